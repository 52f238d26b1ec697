/*
 * Measures the managed bytes that one engine step plus one draw list collection allocates on this
 * thread, and expects a median of zero both at rest and while a solid fills.
 */
using Zibbies.Game.Minigames.Shapes;

namespace Zibbies.Tests.Game.Minigames.Shapes;

public sealed class ShapesFrameTests
{
    [Fact]
    public void A_frame_and_its_draw_list_allocate_nothing_at_rest_with_hints_or_while_a_solid_fills()
    {
        using var run = new MiniGameRun(age: 5);
        var game = run.PressGameButton<TwoDThreeDController>(ShapesScene.Name);
        var level = ShapesBoard.Level(game);
        ShapesBoard.WaitForTarget(run, level);
        Assert.Equal(0, MedianBytes(run, 900));

        var other = Enum.GetValues<TwoDThreeDShape>().First(s => s != level.CurrentTask!.currentShape);
        ShapesBoard.Press(run, ShapesBoard.ShapeButton(level, other));
        run.Host.TapObject(ShapesBoard.ColourButton(level, 0).GameObject);
        // Sampling starts straight after the tap and stays short, so the frames fall in the fill
        // rather than in the rest after it.
        Assert.Equal(0, MedianBytes(run, 12));
    }

    private static double MedianBytes(MiniGameRun run, int frames)
    {
        var bytes = new List<double>();
        var list = new Zibbies.Engine.Rendering.DrawList();
        // Collected once before measuring, so the list's first growth is not counted.
        run.Host.Runtime.CollectDrawList(list);
        for (var frame = 0; frame < frames; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Host.Step();
            run.Host.Runtime.CollectDrawList(list);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        bytes.Sort();
        // The upper median tolerates occasional allocating frames: of 12 sorted samples index 6 is
        // read, so at least seven must be zero.
        return bytes[bytes.Count / 2];
    }
}
