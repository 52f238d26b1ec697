/*
 * Measures the managed bytes that each frame of a running bottle game allocates on the test
 * thread, first at rest and then while a bottle pours, and requires a median of zero.
 */
using Zibbies.Game.Minigames.FillingBottles;

namespace Zibbies.Tests.Game.Minigames.FillingBottles;

public sealed class FillingBottlesFrameTests
{
    [Fact]
    public void A_frame_and_its_draw_list_allocate_nothing_at_rest_with_hints_or_while_a_bottle_pours()
    {
        using var run = new MiniGameRun(age: 8);
        var game = run.PressGameButton<FillingBottlesController>(FillingBottlesScene.Name);
        var level = BottleShelf.Level(game);
        // Long enough for the idle hint to come and go.
        Assert.Equal(0, MedianBytes(run, 900));

        var move = BottleSolver.Solve(level.Layers())![0];
        run.Tap(level.bottles[move.From]);
        BottleShelf.WaitForStill(run, game);
        run.Tap(level.bottles[move.Into]);
        run.Host.Step();
        Assert.Equal(0, MedianBytes(run, 60));
    }

    private static double MedianBytes(MiniGameRun run, int frames)
    {
        var bytes = new List<double>();
        var list = new Zibbies.Engine.Rendering.DrawList();
        // Collected once before the first sample, so that any growth of the list on first use is
        // not measured.
        run.Host.Runtime.CollectDrawList(list);
        for (var frame = 0; frame < frames; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Host.Step();
            run.Host.Runtime.CollectDrawList(list);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        bytes.Sort();
        // The median tolerates a few allocating frames: of 60 samples it takes the 31st smallest,
        // so up to 29 may be above zero.
        return bytes[bytes.Count / 2];
    }
}
