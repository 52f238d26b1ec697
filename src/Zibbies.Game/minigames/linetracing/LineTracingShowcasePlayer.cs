using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.LineTracing;

/// <summary>
/// Flies the rocket trip by itself for screenshots: "start" waits for the rocket to stand ready, "half" puts it
/// halfway along the line, "hint" waits for the hint hand, "finish" flies every line to its planet. The clock
/// stops shortly after, so a later screenshot shows that moment.
/// </summary>
public sealed class LineTracingShowcasePlayer : Component
{
    public const float SettleSeconds = 1.5f;

    public string script = "";
    private float readyAt = -1f;
    private float freezeAt = float.MaxValue;
    private bool done;
    private LineTracingLevel? flown;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        if (done || LevelManager.Instance?.currentlyLoadedGame?.GameController is not LineTracingController game) return;
        if (game.gameLevels.Length == 0 || game.levelIndex >= game.gameLevels.Length) return;
        if (game.CurrentLevel is not LineTracingLevel { IsWon: false, pathCreator: { } path } level || game.rocket is not { Initialized: true } rocket) return;
        if (readyAt < 0f) readyAt = clock.Time + SettleSeconds;
        if (clock.Time < readyAt) return;
        switch (script)
        {
            case "start":
                Freeze(clock.Time, 0f);
                break;
            case "half":
                Place(rocket, path, 0.5f);
                Freeze(clock.Time, 0.1f);
                break;
            case "hint":
                done = true;
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 0.9f);
                break;
            case "finish" when level != flown:
                flown = level;
                Place(rocket, path, LineTracingRocket.ArrivalFraction);
                level.TransitionBeforeNextLevel();
                if (game.levelIndex == game.gameLevels.Length - 1) Freeze(clock.Time, 0.6f);
                else readyAt = clock.Time + LineTracingLevel.PassDelaySeconds + 1.2f;
                break;
        }
    }

    private void Freeze(float now, float seconds)
    {
        done = true;
        freezeAt = now + seconds;
    }

    private static void Place(LineTracingRocket rocket, BezierPath path, float fraction)
    {
        rocket.Transform.Position = new Vector3(path.PointAt(fraction), rocket.Transform.Position.Z);
        rocket.Transform.Rotation = LineTracingRocket.Facing(path.AngleAt(fraction), false);
    }
}
