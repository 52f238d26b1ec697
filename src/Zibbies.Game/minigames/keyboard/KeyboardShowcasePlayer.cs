using Zibbies.Engine;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.Keyboard;

/// <summary>
/// Plays the keyboard by itself for screenshots: "start" stops at once, "play" runs up the white keys with the
/// second beat on, "chord" holds C, E and G and stops while they are lit.
/// </summary>
public sealed class KeyboardShowcasePlayer : Component
{
    private const int Holder = -200;

    public string script = "";
    private float freezeAt = float.MaxValue;
    private float nextMove;
    private int step;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        if (freezeAt < float.MaxValue || !Ready(out var game) || clock.Time < nextMove) return;
        var now = clock.Time;
        switch (script)
        {
            case "start":
                freezeAt = now + 1f;
                break;
            case "chord":
                foreach (var index in new[] { 0, 2, 4 }) game.keys[index].Hold(Holder);
                game.BeatTriggerPressedHandler(game.beatTriggers[0]);
                freezeAt = now + 1.2f;
                break;
            default:
                if (step == 0) game.BeatTriggerPressedHandler(game.beatTriggers[1]);
                if (step > 0) game.keys[(step - 1) % 8].LetGo(Holder);
                game.keys[step % 8].Hold(Holder);
                step++;
                nextMove = now + 0.25f;
                if (step >= 11) freezeAt = now + 0.1f;
                break;
        }
    }

    private static bool Ready(out KeyboardController game)
    {
        game = null!;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not KeyboardController controller) return false;
        game = controller;
        return GameObject.FindFirst<TransitionCurtain>() is not { Cover: > 0.01f };
    }
}
