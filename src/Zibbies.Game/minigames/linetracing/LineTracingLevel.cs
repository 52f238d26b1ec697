/*
 * Turns a row of waypoints into a flyable line and carries it from set-up to being passed.
 * ConfigureLevel shifts the waypoints, builds the BezierPath from them, draws it, dresses the
 * planet and sends the rocket to the start. From then on LineTracingRocket drives: on arrival it
 * calls TransitionBeforeNextLevel, which schedules the praise and LevelPassed. The won flag spans
 * that wait, blocking a second win and holding back tutorial hints.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Audio;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.LineTracing;

/// <summary>
/// One flight: a wavy line from the left to a planet. Each line starts at the height where the one before ended;
/// flying the rocket 95 % of the way names the planet, earns a star and moves on.
/// </summary>
public sealed class LineTracingLevel : GameLevel
{
    public const float MaxOffsetY = 3f;
    public const int LinePositions = 40;
    public const int HintPollMilliseconds = 200;
    public const float PraiseDelaySeconds = 2f;
    /// <summary>
    /// Shorter than the 3.5 seconds for which the rocket keeps its collider off after arriving, so
    /// it cannot be picked up again before the level passes.
    /// </summary>
    public const float PassDelaySeconds = 3f;

    public BezierPath? pathCreator;
    public LineRenderer? lineRenderer;
    public Transform? waypointsParent;
    public SpriteRenderer? chosenPlanetRenderer;
    public TextRenderer? planetName;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public LineTracingController? lineTracingController;
    public LineTracingRocket? rocket;
    public List<Transform> waypoints = [];
    public PlanetDatabaseItem? currentPlanet;

    private readonly Vector3[] linePoints = new Vector3[LinePositions];
    private bool won;

    public override void ConfigureLevel()
    {
        lineTracingController = progressionGameController as LineTracingController;
        rocket = lineTracingController?.rocket;
        won = false;
        PlaceWaypoints();
        if (waypoints.Count > 0) pathCreator = new BezierPath([.. waypoints.Select(w => w.Position.ToVector2())]);
        if (pathCreator == null) return;
        DrawLine();
        ShowPlanet();
        var start = pathCreator.PointAt(0f);
        rocket?.Initialize(new Vector3(start, 1f), LineTracingRocket.Facing(pathCreator.AngleAt(0f), false), pathCreator, this);
    }

    /// <summary>
    /// Shifts each waypoint up or down by chance; a line after the first starts exactly where the previous ended.
    /// </summary>
    private void PlaceWaypoints()
    {
        waypoints = waypointsParent == null ? [] : [.. waypointsParent.Children];
        var random = GameRandom.Shared;
        var previous = Transform.SiblingIndex > 0 && lineTracingController is { } controller ? controller.PreviousLevel(this) : null;
        for (var i = 0; i < waypoints.Count; i++)
        {
            var p = waypoints[i].Position;
            // Taking over the earlier line's end needs that line to have been shifted already.
            // Other points move up to 3 units either way, so one at 1.2 lands between -1.8 and
            // 4.2.
            var y = i == 0 && previous != null ? previous.GetLastPointY() : p.Y + random.Range(-MaxOffsetY, MaxOffsetY);
            waypoints[i].Position = p with { Y = y };
        }
    }

    private void DrawLine()
    {
        // The fractions run from 0 in steps of 0.025 to 39/40 = 0.975, so the drawn line stops
        // just short of the planet's centre but past the arrival mark of 0.95.
        for (var i = 0; i < LinePositions; i++) linePoints[i] = new Vector3(pathCreator!.PointAt(i / (float)LinePositions), 1f);
        lineRenderer?.SetPositions(linePoints);
    }

    private void ShowPlanet()
    {
        // Kept as a copy because the controller's currentPlanet moves on with the next draw, while
        // the name clip is read from here on arrival.
        currentPlanet = lineTracingController?.currentPlanet;
        if (chosenPlanetRenderer == null || waypoints.Count == 0) return;
        var holder = chosenPlanetRenderer.Transform;
        holder.Position = waypoints[^1].Position with { Z = holder.Position.Z };
        chosenPlanetRenderer.Sprite = currentPlanet?.Sprite;
        if (planetName != null)
        {
            planetName.Text = currentPlanet?.LocalizedName ?? "";
            // Undoes the shrink to 0.2 that TransitionBeforeNextLevel gives the label.
            planetName.Transform.LocalScale = Vector3.One;
        }
        // The planet stays in the sky behind the camera when this level is switched off.
        if (lineTracingController != null) holder.SetParent(lineTracingController.Transform, true);
    }

    public float GetLastPointY() => waypoints.Count > 0 ? waypoints[^1].Position.Y : 0f;

    /// <summary>
    /// Called by the rocket on arrival. The planet's name is spoken at once, praise follows at 2
    /// seconds and the level passes at 3; a repeated call returns early, so the line earns one
    /// star.
    /// </summary>
    public void TransitionBeforeNextLevel()
    {
        if (won) return;
        won = true;
        lineTracingController?.GainStar();
        StopTutorialEvent.Invoke();
        AudioManager.Instance?.PlayVoiceShotInstant(currentPlanet?.LocalizedNameAudioClip, 1f);
        planetName?.Transform.TweenScale(0.2f, 0.5f).Ease(Ease.InSine);
        Schedule(nameof(PlayMotivationalClip), PraiseDelaySeconds, PlayMotivationalClip);
        Schedule(nameof(LevelPassed), PassDelaySeconds, LevelPassed);
    }

    public void PlayMotivationalClip() => AudioManager.Instance?.PlayMotivationalClipShort(1f);

    public override void LevelPassed()
    {
        lineTracingController?.PlayEndOfLineSound();
        base.LevelPassed();
    }

    public bool IsWon => won;

    /// <summary>A drag from the rocket a tenth of the line further on, once the rocket stands ready.</summary>
    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        // A null rocket does not match the pattern and is left to the check below; cancelling the
        // wait also gives an empty instruction.
        while (rocket is { Initialized: false } || won)
        {
            try
            {
                await GameTasks.Delay(HintPollMilliseconds, token);
            }
            catch (OperationCanceledException)
            {
                return default;
            }
        }
        if (rocket == null || pathCreator == null) return default;
        var from = rocket.Transform.Position;
        // The clamp matters near the end: from 0.93 the hint would aim at 1.03, which PointAt
        // wraps round to 0.03, back at the start.
        var to = pathCreator.PointAt(Math.Clamp(rocket.Fraction + 0.1f, 0f, 1f));
        return new TutorialInstruction(from, new Vector3(to, from.Z), 1f);
    }
}
