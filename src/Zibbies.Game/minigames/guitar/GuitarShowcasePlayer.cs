/*
 * Waits until the guitar is loaded and uncovered, runs the chosen script, then sets a freeze time,
 * after which Update holds the clock's time scale at zero.
 */
using Zibbies.Engine;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.Guitar;

/// <summary>Plays the guitar by itself for screenshots: "start" stops at once, "play" strums all strings a few times and stops while they swing.</summary>
public sealed class GuitarShowcasePlayer : Component
{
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
        if (script == "start")
        {
            freezeAt = now + 1f;
            return;
        }
        game.guitarStrings[step % game.guitarStrings.Length].Strum();
        step++;
        nextMove = now + 0.08f;
        // Eighteen strums make three passes over six strings. At the freeze even the oldest of the
        // last six is roughly 0.52 seconds old, under the 0.9 a swing lasts.
        if (step >= 18) freezeAt = now + 0.12f;
    }

    private static bool Ready(out GuitarController game)
    {
        game = null!;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not GuitarController controller) return false;
        game = controller;
        // A missing curtain also counts as ready.
        return GameObject.FindFirst<TransitionCurtain>() is not { Cover: > 0.01f };
    }
}
