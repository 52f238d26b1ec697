/*
 * Holds the rotating puzzle to a memory budget per frame and checks that its content check reports
 * missing material. The first test measures a running game frame by frame; the second writes a
 * small catalogue into a temporary folder, which Dispose removes.
 */
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Minigames.RotatingPuzzle;

namespace Zibbies.Tests.Game.Minigames.RotatingPuzzle;

public sealed class RotatingPuzzleQualityTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the GUID gives each its own folder.
    /// </summary>
    private readonly string top = Path.Combine(Path.GetTempPath(), "zibbies-puzzle-lint-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The measuring test does not create the folder, and deleting a missing one would throw.
        if (Directory.Exists(top)) Directory.Delete(top, recursive: true);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 256)]
    public void A_frame_allocates_nothing_at_rest_and_within_budget_while_a_finger_turns_a_piece(bool turning, int budget)
    {
        using var run = new PlayRun(3, RotatingPuzzleScene.Name);
        var game = run.PressGameButton<RotatingPuzzleController>(RotatingPuzzleScene.Name);
        var piece = PuzzleHands.SettledLevel(run, game).ActivePiece!;
        run.Host.CollectDrawLists = true;
        if (turning) PuzzleHands.TurnTo(run, piece, 90f, lift: false);

        var bytes = new List<long>();
        for (var frame = 0; frame < 30; frame++)
        {
            // Moved before the first reading, so that only the step is measured; 7 degrees a frame
            // keeps the piece turning.
            if (turning) run.Host.MoveTo(run.Host.WorldToScreen(PuzzleHands.At(piece.Transform.Position, frame * 7f)));
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Host.Step();
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        bytes.Sort();
        // Takes the median, entry 15 of 30 sorted values, so a few frames with one-off allocations
        // do not fail the test.
        Assert.InRange(bytes[bytes.Count / 2], 0, budget);
    }

    [Fact]
    public void The_content_check_asks_for_the_snap_sound_and_enough_pictures_for_the_longest_game()
    {
        var root = Path.Combine(top, "content");
        Directory.CreateDirectory(Path.Combine(root, "catalogue"));
        // Three pictures fall short of the five the longest game needs, and no sound file is
        // written, so both errors are due.
        var items = Enumerable.Range(0, 3).Select(i => $$"""{ "id": "A{{i}}", "kind": "Animal", "subtype": "Land", "picture": "p.png" }""");
        File.WriteAllText(Path.Combine(root, "catalogue", "items.json"), "[" + string.Join(",", items) + "]");

        var errors = ContentLint.Check(root, [], allowUnbuiltGames: true, new RotatingPuzzleModule().ContentChecks).Errors;

        Assert.Contains("content/catalogue/games.json: error: the sound 'snap' of the scene 'RotatingPuzzle' is missing (content/audio/sfx/snap.ogg)", errors);
        Assert.Contains("content/catalogue/items.json: error: the scene 'RotatingPuzzle' shows 5 different animal and plant pictures in its longest game, but there are only 3", errors);
    }
}
