using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.SailingBoat;

/// <summary>
/// Sails the boat by itself for screenshots, turning the wheel and holding the throttle as a child would.
/// Scripts: "start" stops at once, "collect" after two letters, "bump" sails into a ball and stops as it
/// wobbles, "hint" waits for the hint hand, "reveal" stops
/// on the reveal card, "finish" sails every word and stops on the celebration; then the clock stops.
/// </summary>
// Runs after the controls have read the input, so the lever it holds stays held through the physics step.
[ExecutionOrder(100)]
public sealed class SailingBoatShowcasePlayer : Component
{
    public string script = "";
    private float freezeAt = float.MaxValue;
    private bool done;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        if (done) return;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not SailingBoatController game) return;
        if (game.levelIndex >= game.gameLevels.Length || game.CurrentLevel is not SailingBoatLevel level || level.SailingBoatPlayer is not { } boat) return;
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
            case "bump":
                Bump(level, boat, now);
                return;
        }
        if (level.passed)
        {
            level.throttle?.StopRb();
            if (script == "reveal") Freeze(now, 1.2f);
            if (script == "finish" && game.levelIndex == game.gameLevels.Length - 1)
            {
                Freeze(now, 6.5f);
                game.canFinishGame = false;
            }
            return;
        }
        if (boat.Nearest() is { } target) Sail(level, boat, target.Position);
        if (script == "collect" && level.UILetters.Count(s => s.lit) >= 2) Freeze(now, 0.3f);
    }

    private void Bump(SailingBoatLevel level, SailingBoatPlayer boat, float now)
    {
        var ball = boat.balls.MinBy(b => Vector2.Distance(b.Transform.Position.XY(), boat.Position));
        if (ball == null) return;
        if (Runtime.Current.Tweens.IsTweening(ball.Transform))
        {
            level.throttle?.StopRb();
            Freeze(now, 0.15f);
            return;
        }
        Sail(level, boat, ball.Transform.Position.XY());
    }

    private static void Sail(SailingBoatLevel level, SailingBoatPlayer boat, Vector2 target)
    {
        var steer = SailingPilot.Steer(boat, target);
        if (steer.Turn != 0f) level.steeringControl?.TurnBy(steer.Turn);
        if (steer.Throttle) level.throttle?.MoveRb(level.throttle.travel);
        else level.throttle?.StopRb();
    }

    private void Freeze(float now, float seconds)
    {
        done = true;
        freezeAt = now + seconds;
    }
}
