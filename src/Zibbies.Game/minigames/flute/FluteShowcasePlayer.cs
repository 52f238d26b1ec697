/*
 * Drives the FluteController from Update, one timed move every 0.4 seconds, then sets the clock's
 * TimeScale to 0 once freezeAt has passed. No move is made until Ready finds the flute loaded and
 * no curtain covering it.
 */
using Zibbies.Engine;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.Flute;

/// <summary>Plays the flute by itself for screenshots: "start" stops at once, "play" blows and runs up the keys, stopping on the fifth.</summary>
public sealed class FluteShowcasePlayer : Component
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
        if (freezeAt < float.MaxValue || !Ready(out var game) || clock.Time < nextMove || game.Parts.Length < 2) return;
        var now = clock.Time;
        if (script == "start")
        {
            freezeAt = now + 1f;
            return;
        }
        // Step 0 holds the mouthpiece, which is not let go again; step 1 holds the first key with
        // nothing to release; step 2 releases Parts[1] and holds Parts[2]. After step 5, the fifth
        // key, the counter reads 6 and the freeze is set.
        if (step == 0) game.Parts[0].Hold(Holder);
        else
        {
            if (step > 1) game.Parts[step - 1].LetGo(Holder);
            game.Parts[step].Hold(Holder);
        }
        step++;
        nextMove = now + 0.4f;
        if (step > 5) freezeAt = now + 0.3f;
    }

    private static bool Ready(out FluteController game)
    {
        game = null!;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not FluteController controller) return false;
        game = controller;
        return GameObject.FindFirst<TransitionCurtain>() is not { Cover: > 0.01f };
    }
}
