/*
 * Runs the tracing demo scene without a window and checks its choice of figures, its hint, its
 * automatic fill and its stepping by key; one more test rescales a layout around a hand-built
 * stage. Open registers and loads the scene, then steps until the demo can be found and used.
 * Passing the same host again keeps its preferences, which is how the hint test counts starts.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Game.Previews;
using Zibbies.Game.Tracing;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Tracing;

public sealed class TraceDemoTests
{
    /// <summary>
    /// The scene is registered on a new host, or on a reused one that does not know it yet, so
    /// repeated calls simply load it again. The caller disposes the returned host.
    /// </summary>
    private static (HeadlessHost Host, TraceDemo Demo) Open(HeadlessHost? reuse = null)
    {
        var host = reuse ?? new HeadlessHost();
        if (reuse == null || !host.Runtime.Scenes.IsRegistered(TraceDemoScene.SceneName)) host.Runtime.Scenes.Register(TraceDemoScene.SceneName, 0, TraceDemoScene.Build);
        host.Runtime.Scenes.LoadScene(TraceDemoScene.SceneName);
        host.Step(3);
        return (host, GameObject.FindFirst<TraceDemo>()!);
    }

    [Theory]
    [InlineData(null, "1 2 3 4 5")]
    [InlineData("  ", "1 2 3 4 5")]
    [InlineData("small", "a b")]
    [InlineData("A,a", "A a")]
    [InlineData(" a  A ", "a A")]
    [InlineData("a, x, A", "a A")]
    [InlineData("x", "1 2 3 4 5")]
    public void The_preview_names_a_set_or_lists_figures_and_falls_back_to_the_digits(string? preview, string expected)
    {
        // A name of a set yields its members; otherwise the text is split at commas and spaces,
        // unknown names are dropped and case matters. If nothing is left the answer is 1 to 5,
        // although this library holds no set of digits and only the figure 1.
        var library = TraceFigureLibrary.Parse("""
            { "figures": { "1": { "width": 0.5, "strokes": ["M 0 0 L 0 1"] }, "A": { "width": 0.5, "strokes": ["M 0 0 L 0 1"] }, "a": { "width": 0.5, "strokes": ["M 0 0.5 L 0 1"] }, "b": { "width": 0.5, "strokes": ["M 0 0 L 0 1"] } },
              "sets": { "small": ["a", "b"] } }
            """);

        Assert.Equal(expected.Split(' '), TraceDemoScene.ChooseParts(library, preview));
    }

    [Fact]
    public void The_hint_shows_on_the_first_three_starts_only()
    {
        using var host = new HeadlessHost();
        var shown = new List<bool>();
        for (var start = 0; start < 4; start++)
        {
            // The host is shared by the four starts, so the count kept in its preferences grows
            // from one load to the next.
            var (_, demo) = Open(host);
            shown.Add(demo.Tutorial!.ActiveSelf);
        }
        Assert.Equal([true, true, true, false], shown);
        Assert.Equal(4, host.Runtime.Preferences.GetInt(TraceDemo.RunningCount));
    }

    [Fact]
    public void Automatic_fill_ignores_the_finger_and_sweeps_to_full_in_twenty_seconds_and_back()
    {
        var (host, demo) = Open();
        using var _ = host;
        demo.OnAutoFillToggle(true);
        var pen = demo.TraceFiller!.TracePainter!.BrushObject!;
        var before = pen.Position;
        // A drag from the pen along x, which must not count while the fill is automatic.
        host.Drag(host.WorldToScreen(before), host.WorldToScreen(before + new Vector3(3f, 0f, 0f)));

        host.RunSeconds(10f);
        // Half of the sweep after 10 seconds, nearly full after 20, and about half again after 30,
        // on the way back down. The ranges leave room for the frames spent around the timed runs.
        Assert.InRange(demo.Progress, 0.45f, 0.6f);
        host.RunSeconds(10f);
        Assert.True(demo.Progress > 0.95f);
        host.RunSeconds(10f);
        Assert.InRange(demo.Progress, 0.4f, 0.6f);
        Assert.False(demo.Input!.Enabled);
    }

    [Fact]
    public void Space_walks_through_the_parts_and_starts_again_after_the_last()
    {
        var (host, demo) = Open();
        using var _ = host;
        var geometry = new List<int>();
        // One press more than there are steps, to see the walk wrap round. With steps 0, 2, 5 and
        // 7, say, five presses give 2, 5, LastGeometryIndex, 0 and 2.
        for (var press = 0; press < demo.geometrySteps.Length + 1; press++)
        {
            host.PressKey(Key.Space);
            geometry.Add(demo.Input!.GeometryIndex);
        }
        // The last part is not stepped into: the step after the one before it fills the whole figure.
        var steps = demo.geometrySteps;
        Assert.Equal([.. steps[1..^1], demo.Input!.LastGeometryIndex, steps[0], steps[1]], geometry);
    }

    [Fact]
    public void Rescaling_the_layout_rebuilds_the_figure_and_keeps_the_pen_on_the_point_reached()
    {
        using var stage = new TraceStage(root => [TraceStage.Stroke<Line>(root, new Vector2(-1f, 0f), new Vector2(1f, 0f))]);
        var layout = new GameObject("Layout");
        stage.Container.GameObject.AddComponent<TraceCanvasScaler>(s =>
        {
            s.Canvas = layout.Transform;
            s.Container = stage.Container;
            s.Input = stage.Input;
            s.PixelsPerUnit = 1f;
        });
        stage.Host.Step(2);
        stage.Press(stage.PenAt);
        // The stroke runs from x = -1 to 1, so stopping at 0 leaves it half traced.
        stage.DragThrough(stage.PenAt, new Vector2(0f, 0f));
        stage.Lift();
        var progress = stage.Input.GetProgress();

        layout.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        stage.Host.Step();

        // Doubling the layout takes the start from -1 to -2. Length traced and total length grow
        // alike, so the progress below must stay the same.
        Assert.Equal(new Vector3(-2f, 0f, 0f), stage.Container.SegmentsData[0].Points[0]);
        Assert.Equal(progress, stage.Input.GetProgress(), 2);
        // A missing TraceFiller is logged and does not keep the rebuild from happening.
        Assert.True(stage.Host.HasLog("Can't find TraceFiller Component!"));
    }
}
