using Zibbies.Engine;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.SailingRocket;

/// <summary>
/// Flies the rocket by itself for screenshots, turning the wheel and holding the forward button as a child
/// would. Scripts: "start" stops at once, "collect" after two letters, "bump" flies into a rock and stops as it
/// wobbles, "hint" waits for the hint hand, "reveal" stops on the reveal card, "finish" flies every word and
/// stops on the celebration; then the clock stops.
/// </summary>
// Runs after the buttons have read the input, so the thrust it holds stays held through the physics step.
[ExecutionOrder(100)]
public sealed class SailingRocketShowcasePlayer : Component
{
    public string script = "";
    private float freezeAt = float.MaxValue;
    private bool done;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        if (done) return;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not SailingRocketController game) return;
        if (game.levelIndex >= game.gameLevels.Length || game.CurrentLevel is not SailingRocketLevel level || level.SailingBoatPlayer is not SailingRocketPlayer rocket) return;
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
                Bump(level, rocket, now);
                return;
        }
        if (level.passed)
        {
            rocket.StopMoveInput();
            if (script == "reveal") Freeze(now, 1.2f);
            if (script == "finish" && game.levelIndex == game.gameLevels.Length - 1)
            {
                Freeze(now, 6.5f);
                game.canFinishGame = false;
            }
            return;
        }
        if (rocket.Nearest() is { } target) Fly(level, rocket, target.Position);
        if (script == "collect" && level.UILetters.Count(s => s.lit) >= 2) Freeze(now, 0.3f);
    }

    private void Bump(SailingRocketLevel level, SailingRocketPlayer rocket, float now)
    {
        var rock = rocket.balls.MinBy(b => System.Numerics.Vector2.Distance(b.Transform.Position.XY(), rocket.Position));
        if (rock == null) return;
        if (Runtime.Current.Tweens.IsTweening(rock.Transform))
        {
            rocket.StopMoveInput();
            Freeze(now, 0.15f);
            return;
        }
        Fly(level, rocket, rock.Transform.Position.XY());
    }

    private static void Fly(SailingRocketLevel level, SailingRocketPlayer rocket, System.Numerics.Vector2 target)
    {
        var steer = SailingPilot.Steer(rocket, target);
        if (steer.Turn != 0f) level.steeringControl?.TurnBy(steer.Turn);
        if (steer.Throttle) rocket.StartMovingForward();
        else rocket.StopMoveInput();
    }

    private void Freeze(float now, float seconds)
    {
        done = true;
        freezeAt = now + seconds;
    }
}
