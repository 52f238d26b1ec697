/*
 * Steers with real button or key input and steps the host frame by frame until the level reports
 * its word as passed. CatchWord does one word, using Hold to change direction; PlayToTheEnd
 * repeats it and follows the reveal card between levels.
 */
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Tests.Game.Minigames.Shared;

/// <summary>Plays a one-phase catching game as a child does: holding a steering button (or a key) under the letters it needs.</summary>
internal static class CatchingPlay
{
    public static CatchingLevel Level(CatchingLettersGame game) => (CatchingLevel)game.CurrentLevel;

    public static void CatchWord(WordGameRun run, CatchingLettersGame game, bool keyboard = false)
    {
        var level = Level(game);
        var vehicle = level.vehicle!;
        var held = 0;
        // The frame budget ends the loop if the word is never caught, and the assertion after it
        // then fails.
        for (var frame = 0; frame < WordGameRun.Patience * 2 && !level.passed; frame++)
        {
            var target = level.NearestWanted();
            var gap = target == null ? 0f : target.Transform.Position.X - vehicle.CatchPoint.X;
            // Within 0.35 of the letter the vehicle coasts, which keeps it from flipping direction
            // each frame. A gap of -1.4 steers left (-1), a gap of 0.2 gives 0, as does having no
            // target.
            var wanted = MathF.Abs(gap) < 0.35f ? 0 : Math.Sign(gap);
            if (wanted != held)
            {
                // The old direction is released before the new one is pressed; in the other order
                // the release would lift the finger just put down.
                Hold(run, vehicle, held, false, keyboard);
                Hold(run, vehicle, wanted, true, keyboard);
                held = wanted;
            }
            run.Host.Step();
        }
        // Lets go of whatever is still held and steps once, so the input does not carry over into
        // the next word.
        Hold(run, vehicle, held, false, keyboard);
        run.Host.Step();
        Assert.True(level.passed, "the word was never caught");
    }

    public static void Hold(WordGameRun run, CatchingVehicle vehicle, int direction, bool down, bool keyboard)
    {
        // Zero means no direction, so callers can pass the coasting state without a check of their
        // own.
        if (direction == 0) return;
        if (keyboard)
        {
            // Left uses a letter key and right an arrow key, so one run covers both kinds of
            // binding.
            var key = direction < 0 ? Key.A : Key.Right;
            if (down) run.Host.HoldKey(key);
            else run.Host.ReleaseKey(key);
            return;
        }
        var button = direction < 0 ? vehicle.steering.left! : vehicle.steering.right!;
        if (down) run.Host.Press(run.Host.WorldToScreen(button.Transform.Position));
        else run.Host.Release();
    }

    /// <summary>Plays every level to the finish and returns the names shown on the reveal cards.</summary>
    public static List<string> PlayToTheEnd(WordGameRun run, CatchingLettersGame game, bool keyboard = false)
    {
        var card = GameObject.FindFirst<ShowObjectCanvas>()!;
        var shown = new List<string>();
        var levels = game.gameLevels.Length;
        for (var round = 0; round < levels; round++)
        {
            // Read before the word is caught, so a level change during the card can be recognised.
            var index = game.levelIndex;
            CatchWord(run, game, keyboard);
            run.RunUntil(() => card.IsShown, "the reveal card never came");
            shown.Add(card.ObjectName!.Text);
            run.RunUntil(() => run.Finished.Count > 0 || game.levelIndex != index || !card.IsShown, "the card never went");
            // The wait above also ends when the level changes, so a card still showing at that
            // point means the two overlapped.
            Assert.False(card.IsShown && game.levelIndex != index, "the next level started under the card");
            // After the last word there is no next level, so the finish also ends this wait.
            run.RunUntil(() => run.Finished.Count > 0 || game.levelIndex != index, "the next word never came");
        }
        run.RunUntil(() => run.Finished.Count > 0, "the game never finished");
        return shown;
    }
}
