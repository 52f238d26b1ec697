using Zibbies.Engine;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.FluidBalance;

/// <summary>
/// Plays the balancing game by itself for screenshots, squeezing pumps through their press handlers. Scripts:
/// "start" waits on the first puzzle, "squeeze" squeezes the right pump once, "mistake" squeezes the emptier
/// tube until it is empty, "hint" waits for the hint hand, "balanced" balances one puzzle, "finish" balances
/// every puzzle and stops on the open door, never reporting the finish.
/// </summary>
public sealed class FluidBalanceShowcasePlayer : Component
{
    public string script = "";
    private TransitionCurtain? curtain;
    private float nextPress;
    private float freezeAt = float.MaxValue;
    private bool done;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        var now = clock.Time;
        if (script == "finish" && !done && GameObject.FindFirst<SpaceshipDoor>() is { IsOpen: true })
        {
            // The finish waits in real time, which a stopped clock does not hold: keep the game on the open door.
            if (LevelManager.Instance?.currentlyLoadedGame?.GameController is { } game) game.canFinishGame = false;
            FreezeAfter(now, 1.6f);
        }
        if (done || now < nextPress || !GameReady() || Level() is not { } level || !level.isInteractable) return;
        nextPress = now + 0.7f;
        var fuller = level.leftAmount > level.rightAmount ? level.leftPump : level.rightPump;
        var emptier = level.leftAmount > level.rightAmount ? level.rightPump : level.leftPump;
        switch (script)
        {
            case "start":
                FreezeAfter(now, 1f);
                break;
            case "squeeze":
                fuller?.OnPointerDown(new());
                FreezeAfter(now, 0.3f);
                break;
            case "mistake":
                emptier?.OnPointerDown(new());
                if (level.leftAmount == 0 || level.rightAmount == 0) FreezeAfter(now, 0.75f);
                break;
            case "hint":
                done = true;
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 0.9f);
                break;
            case "balanced":
                if (Math.Abs(level.leftAmount - level.rightAmount) == 2) FreezeAfter(now, 1.2f);
                fuller?.OnPointerDown(new());
                break;
            case "finish":
                fuller?.OnPointerDown(new());
                break;
        }
    }

    private void FreezeAfter(float now, float seconds)
    {
        done = true;
        freezeAt = now + seconds;
    }

    private static FluidBalanceLevel? Level() =>
        LevelManager.Instance?.currentlyLoadedGame?.GameController is FluidBalanceController game && game.levelIndex < game.gameLevels.Length
            ? game.CurrentLevel as FluidBalanceLevel
            : null;

    private bool GameReady()
    {
        if (LevelManager.Instance?.currentlyLoadedGame == null) return false;
        if (curtain == null || curtain.IsDestroyed) curtain = GameObject.FindFirst<TransitionCurtain>();
        return curtain is not { Cover: > 0.01f };
    }
}
