/*
 * Plays one rocket level through a headless run in two stages. CatchWord steers until the level
 * leaves its catching phase and asserts that placing has begun; PlaceWord then waits for the
 * letters to come out and drags them home one by one. CatchWord has to run first. Both read the
 * level's state afresh on each turn of their loops and act on the game through the host's touches
 * and keys.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Game.Minigames.RocketLetters;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Tests.Game.Minigames.Shared;

namespace Zibbies.Tests.Game.Minigames.RocketLetters;

/// <summary>Plays the rocket game as a child does: holding a steering button (or a key) and dragging letters with a finger.</summary>
internal static class RocketLettersPlay
{
    public static RocketLettersLevel Level(RocketLettersController game) => (RocketLettersLevel)game.CurrentLevel;

    /// <summary>Steers under the lowest wanted letter until the word is caught, by the on-screen buttons or by the keys.</summary>
    public static void CatchWord(WordGameRun run, RocketLettersController game, bool keyboard = false)
    {
        var level = Level(game);
        var rocket = level.rocket!;
        var held = 0;
        // The frame cap makes a word that cannot be caught end in the failed phase assertion below
        // instead of an endless loop.
        for (var frame = 0; frame < WordGameRun.Patience * 2 && level.phase == RocketLettersPhase.Catching; frame++)
        {
            var target = level.NearestWanted();
            var gap = target == null ? 0f : target.Transform.Position.X - rocket.CatchPoint.X;
            // A gap under 0.35 gives 0, which lets go of the steering, as does having no wanted
            // letter; a gap of 0.5 gives 1 and -0.5 gives -1.
            var wanted = MathF.Abs(gap) < 0.35f ? 0 : Math.Sign(gap);
            if (wanted != held)
            {
                // The old direction is released before the new one is pressed, so the two are not
                // held together.
                Hold(run, rocket, held, false, keyboard);
                Hold(run, rocket, wanted, true, keyboard);
                held = wanted;
            }
            run.Host.Step();
        }
        // Lets go of whatever is still held, or it would carry over into the dragging of letters.
        Hold(run, rocket, held, false, keyboard);
        run.Host.Step();
        Assert.Equal(RocketLettersPhase.Placing, level.phase);
    }

    private static void Hold(WordGameRun run, RocketLettersRocket rocket, int direction, bool down, bool keyboard)
    {
        if (direction == 0) return;
        if (keyboard)
        {
            // The key depends on the direction alone, so the release names the same key as the
            // press.
            var key = direction < 0 ? Key.Left : Key.D;
            if (down) run.Host.HoldKey(key);
            else run.Host.ReleaseKey(key);
            return;
        }
        var button = direction < 0 ? rocket.steering.left! : rocket.steering.right!;
        if (down) run.Host.Press(run.Host.WorldToScreen(button.Transform.Position));
        else run.Host.Release();
    }

    /// <summary>Waits until the rocket spat every letter out, then drags each onto its place.</summary>
    public static void PlaceWord(WordGameRun run, RocketLettersController game)
    {
        var level = Level(game);
        run.RunUntil(() => level.canShowTutorial, "the rocket never let the letters out");
        run.Host.RunSeconds(1.5f);
        // The pattern matches a non-null move, so the loop ends when NextMove returns null.
        while (level.NextMove() is var (letter, place))
        {
            Drag(run, letter, place.Transform.Position);
            // Failing here also keeps a letter that missed its place from being offered again and
            // again.
            Assert.True(place.lit, $"'{letter.letterChar}' did not go into its place");
        }
        Assert.Equal(level.NumberOfLetters, level.LettersCorrectlyPut);
    }

    public static void Drag(WordGameRun run, CatchingLetter letter, Vector3 to)
    {
        run.Host.DragWorld(letter.Transform.Position.XY(), to.XY(), frames: 10);
        run.Host.RunSeconds(0.3f);
    }
}
