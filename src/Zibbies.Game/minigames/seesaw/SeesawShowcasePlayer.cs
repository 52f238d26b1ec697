using Zibbies.Engine;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.Seesaw;

/// <summary>
/// Plays the seesaw game by itself for screenshots, moving items between the pans as a finger would.
/// Scripts: "start" waits, "carry" stops with an item in mid-air, "mistake" moves one the wrong way, "hint"
/// waits for the hint hand, "level" balances a seesaw and stops in its wobble, "finish" balances every one.
/// Shortly after the last move the game's clock stops.
/// </summary>
public sealed class SeesawShowcasePlayer : Component
{
    public string script = "";
    private float nextMove;
    private bool done;
    private float freezeAt = float.MaxValue;
    private TransitionCurtain? curtain;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        var now = clock.Time;
        if (done || now < nextMove || !GameReady(out var game)) return;
        if (game.levelIndex >= game.gameLevels.Length || game.CurrentLevel is not SeesawLevel level) return;
        if (level.IsPassed || level.IsCarrying || level.leftStack == null || level.rightStack == null || level.seesawDraggable == null) return;
        var (heavy, light) = level.leftStack.Amount > level.rightStack.Amount ? (level.leftStack, level.rightStack) : (level.rightStack, level.leftStack);
        switch (script)
        {
            case "start":
                Freeze(now, 0.5f);
                break;
            case "hint":
                done = true;
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 0.9f);
                break;
            case "carry":
                level.CarryForShow(heavy, (heavy.DropCentre + light.DropCentre) / 2f);
                Freeze(now, 0.1f);
                break;
            case "mistake":
                level.MoveForShow(light, heavy);
                Freeze(now, 0.3f);
                break;
            case "level":
            case "finish":
                level.MoveForShow(heavy, light);
                nextMove = now + 0.9f;
                if (level.IsPassed && (script == "level" || game.levelIndex == game.gameLevels.Length - 1)) Freeze(now, script == "level" ? 0.9f : 1.6f);
                break;
        }
    }

    private void Freeze(float now, float after)
    {
        done = true;
        freezeAt = now + after;
    }

    private bool GameReady(out SeesawController game)
    {
        game = null!;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not SeesawController found) return false;
        game = found;
        if (curtain == null || curtain.IsDestroyed) curtain = GameObject.FindFirst<TransitionCurtain>();
        return curtain is not { Cover: > 0.01f };
    }
}
