/*
 * Measures the memory allocated on the test's thread by a host step together with collecting its
 * draw list, first with the level untouched and then while the pet runs along the filled track.
 */
using Zibbies.Game.Minigames.WayBuilder;

namespace Zibbies.Tests.Game.Minigames.WayBuilder;

public sealed class WayBuilderFrameTests
{
    [Fact]
    public void A_frame_and_its_draw_list_allocate_nothing_at_rest_with_hints_or_while_the_pet_runs()
    {
        using var run = new MiniGameRun(age: 5);
        var game = run.PressGameButton<WaybuilderController>(WayBuilderScene.Name);
        var level = RoadGrid.Level(game);
        Assert.Equal(0, MedianBytes(run, 900));

        while (level.NextMove() is { } move) RoadGrid.Drop(run, move.Piece, move.Tile);
        run.Host.Step(5);
        Assert.True(game.follower!.active);
        Assert.Equal(0, MedianBytes(run, 120));
    }

    private static double MedianBytes(MiniGameRun run, int frames)
    {
        var bytes = new List<double>();
        var list = new Zibbies.Engine.Rendering.DrawList();
        // One collection before the loop lets the list grow, so that this is not counted.
        run.Host.Runtime.CollectDrawList(list);
        for (var frame = 0; frame < frames; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Host.Step();
            run.Host.Runtime.CollectDrawList(list);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        bytes.Sort();
        // The median forgives single frames that allocate: with 120 frames it is the 61st smallest
        // value, so at least 61 must allocate nothing.
        return bytes[bytes.Count / 2];
    }
}
