using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.DrivingTractor;

/// <summary>
/// Drives the corn field by itself for screenshots, as a held pedal and a turned wheel would. Scripts: "start"
/// stops at once, "collect" after two found letters, "hint" waits for the hint hand, "reveal" stops on the
/// reveal card, "finish" finds every word and stops on the celebration. Then the game's clock stops.
/// </summary>
public sealed class DrivingTractorShowcasePlayer : Component
{
    public string script = "";
    private float freezeAt = float.MaxValue;
    private bool done;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        if (done) return;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not DrivingTractorController game || game.player is not { } tractor) return;
        if (game.levelIndex >= game.gameLevels.Length || game.CurrentLevel is not DrivingTractorLevel level) return;
        if (GameObject.FindFirst<TransitionCurtain>() is { Cover: > 0.01f }) return;
        var now = clock.Time;
        switch (script)
        {
            case "start":
                Freeze(now, 1.2f);
                return;
            case "hint":
                done = true;
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 1.1f);
                return;
        }
        if (level.passed)
        {
            tractor.scriptedForward = false;
            if (script == "reveal") Freeze(now, 1.5f);
            if (script == "finish" && game.levelIndex == game.gameLevels.Length - 1)
            {
                Freeze(now, 6.5f);
                game.canFinishGame = false;
            }
            return;
        }
        if (script == "collect" && level.Word.Caught.Count >= 2)
        {
            tractor.scriptedForward = false;
            Freeze(now, 0.6f);
            return;
        }
        if (level.NearestLetter() is not { } target) return;
        var to = target.Transform.Position.XY() - tractor.Position;
        var heading = MathF.Atan2(-to.X, to.Y) * 180f / MathF.PI;
        var error = (heading - tractor.Heading) % 360f;
        if (error > 180f) error -= 360f;
        if (error < -180f) error += 360f;
        var wanted = Math.Clamp(error * 1.5f, -TractorController.MaxSteerAngle, TractorController.MaxSteerAngle);
        tractor.Steer((wanted - tractor.tireRotation) / TractorController.SteerMultiplier);
        tractor.scriptedForward = true;
    }

    private void Freeze(float now, float after)
    {
        done = true;
        freezeAt = now + after;
    }
}
