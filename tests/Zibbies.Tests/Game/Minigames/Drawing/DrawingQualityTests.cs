/*
 * Checks two qualities of the drawing game: how much memory a frame allocates, and which missing
 * content the lint reports. The allocation test plays a real page through PlayRun and DrawHands
 * and measures single host steps. The lint test runs ContentLint on a nearly empty folder under
 * the temp path, which Dispose removes afterwards.
 */
using System.Numerics;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Minigames.Drawing;
using Zibbies.Tests.Game.Minigames.RotatingPuzzle;

namespace Zibbies.Tests.Game.Minigames.Drawing;

public sealed class DrawingQualityTests : IDisposable
{
    /// <summary>
    /// The random part of the name keeps test instances apart. The folder is created by the lint
    /// test alone, which is why Dispose first checks that it exists.
    /// </summary>
    private readonly string top = Path.Combine(Path.GetTempPath(), "zibbies-drawing-lint-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(top)) Directory.Delete(top, recursive: true);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 256)]
    public void A_frame_allocates_nothing_at_rest_and_within_budget_while_a_line_is_drawn(bool drawing, int budget)
    {
        using var run = new PlayRun(3, DrawScene.Name);
        var game = run.PressGameButton<DrawController>(DrawScene.Name);
        var page = DrawHands.ReadyPage(run, game);
        var tube = page.coloringColors[0];
        run.Host.CollectDrawLists = true;
        // Raises the stroke's time limit so that it outlasts the wait for the speech and the 30
        // measured frames.
        page.drawTimeLimit = 10f;
        if (drawing)
        {
            DrawHands.Draw(run, tube, DrawScene.BookCentre, lift: false);
            // The tube's colour is spoken as the line starts; the clip decodes inline headless, so let it end.
            run.Host.RunSeconds(2.5f);
        }

        var bytes = new List<long>();
        for (var frame = 0; frame < 30; frame++)
        {
            // The finger swings 0.4 to either side and climbs 0.05 a frame, so it never rests.
            // Moving it happens before the first reading and is not counted.
            if (drawing) run.Host.MoveTo(run.Host.WorldToScreen(DrawScene.BookCentre + new Vector3(frame % 2 == 0 ? 0.4f : -0.4f, frame * 0.05f, 0f)));
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Host.Step();
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        if (drawing) Assert.True(page.canDraw);
        bytes.Sort();
        // Judges the median, the 16th of 30 sorted values, so up to 14 frames may exceed the
        // budget without failing the test.
        Assert.InRange(bytes[bytes.Count / 2], 0, budget);
    }

    [Fact]
    public void The_content_check_asks_for_the_books_sounds_and_pictures()
    {
        var root = Path.Combine(top, "content");
        Directory.CreateDirectory(Path.Combine(root, "catalogue"));

        var errors = ContentLint.Check(root, [], allowUnbuiltGames: true, new DrawModule().ContentChecks).Errors;

        Assert.Contains("content/catalogue/games.json: error: the sound 'drawing' of the scene 'Drawing' is missing (content/audio/sfx/drawing.ogg)", errors);
        Assert.Contains("content/catalogue/games.json: error: a picture of the scene 'Drawing' has no picture (content/pictures/objects/Crayon.png is missing)", errors);
    }
}
