/*
 * Checks the figures of the real content and the code that turns their stroke texts into pieces,
 * pictures and traceable geometry. The main test builds each figure on a TraceStage and plays a
 * finger along its sampled points, then requires full progress and a mask opened at each point.
 * The others look at the library's sets, at the painted picture of strokes that leave the box, and
 * at the path parser.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Tracing;

namespace Zibbies.Tests.Game.Tracing;

public sealed class TraceFigureTests
{
    // Marks above a capital (a háček) reach 0.3 heights over it: the figure fits the 4-unit-high picture.
    private const float Height = 2.4f;

    private static TraceFigureLibrary Library(TraceStage stage) => TraceFigureLibrary.Read(stage.Host.Runtime.Content);

    /// <summary>Every figure of the content: digits, and the letters of both alphabets.</summary>
    public static TheoryData<string> Figures()
    {
        // The names are gathered outside the test body, where there is no stage to ask, so the
        // content folder is looked up beside the program. If it is missing, this throws and does
        // not pass on an empty list.
        var root = Zibbies.Engine.Assets.ContentLibrary.FindBesideProgram() ?? throw new DirectoryNotFoundException("content");
        var library = TraceFigureLibrary.Read(new Zibbies.Engine.Assets.ContentLibrary(root));
        var names = new TheoryData<string>();
        foreach (var name in library.Figures.Keys) names.Add(name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Figures))]
    public void Tracing_a_figure_stroke_by_stroke_finishes_it_and_reveals_every_stroke(string digit)
    {
        TraceFigureData? figure = null;
        using var stage = new TraceStage(root =>
        {
            // This callback runs while the stage is still being constructed, so the variable stage
            // cannot be used yet and the content comes from the current runtime.
            var library = TraceFigureLibrary.Read(Runtime.Current.Content);
            Assert.True(library.TryGet(digit, out var found));
            figure = found;
            return TraceFigureBuilder.Build(root.Transform, found, Height);
        });
        var segments = stage.Container.SegmentsData;
        Assert.NotEmpty(segments);

        for (var s = 0; s < segments.Count; s++)
        {
            // A stroke that continues the one before it is traced in the same drag. For any other
            // the finger is lifted and put down again where the pen now stands; the first stroke
            // has nothing to lift from.
            if (!segments[s].Object.ShouldContinue)
            {
                if (s > 0) stage.Lift();
                stage.Press(stage.PenAt);
            }
            // Starting at the pen and passing through all sampled points keeps the finger on the
            // path, with no jump that could cut a corner.
            stage.DragThrough([stage.PenAt, .. segments[s].Points.Select(p => p.XY())]);
        }
        stage.Lift();

        Assert.True(stage.Input.Finished, $"{digit} is not finished at stroke {stage.Input.GeometryIndex}, point {stage.Input.PointIndex}");
        Assert.Equal(1f, stage.Input.GetProgress(), 2);
        // Progress alone does not show that the brush was wide enough or went everywhere, so the
        // mask is read at the sampled points too.
        var hidden = segments.SelectMany(g => g.Points).Select(p => p.XY()).Where(p => !stage.Revealed(p)).ToList();
        Assert.True(hidden.Count == 0, $"{digit}: {hidden.Count} points of its strokes stay hidden, e.g. {hidden.FirstOrDefault()}");
    }

    [Fact]
    public void Every_figure_has_strokes_and_the_sets_name_only_figures_that_exist()
    {
        using var stage = new TraceStage(_ => []);
        var library = Library(stage);
        // Parse answers an empty list for a path it cannot read, so a count above zero also proves
        // that the text is well formed.
        Assert.All(library.Figures.Values, f => Assert.True(f.Strokes.Count > 0 && f.Strokes.All(s => TracePath.Parse(s).Count > 0), f.Name));
        Assert.All(library.Sets.Values.SelectMany(s => s), name => Assert.True(library.TryGet(name, out _), name));
        Assert.Equal(10, library.Sets["digits"].Length);
        // Each alphabet has its small letters in the order of its capitals, digraphs included.
        foreach (var language in new[] { "en", "hr" })
        {
            Assert.Equal(library.Sets["letters." + language].Select(l => l.ToLowerInvariant()), library.Sets["small." + language]);
        }
    }

    /// <summary>
    /// The figure's own box is 0.4 wide and 1 high. The first three points lie above, below and to
    /// the left of it, and the last sits right on its top edge.
    /// </summary>
    [Theory]
    [InlineData("M 0.2 -0.3 L 0.2 1.3", 0.2f, -0.3f)]
    [InlineData("M 0.2 -0.3 L 0.2 1.3", 0.2f, 1.3f)]
    [InlineData("M -0.14 0.5 L 0.26 0.5", -0.14f, 0.5f)]
    [InlineData("M 0.2 0 L 0.2 1", 0.2f, 0f)]
    public void The_picture_keeps_marks_above_tails_below_and_bars_beside_the_box(string stroke, float x, float y)
    {
        var figure = new TraceFigureData("reach", 0.4f, [stroke]);
        var box = TraceFigurePicture.BoxSize(figure);
        var picture = TraceFigurePicture.Paint(figure, Color.White, Color.White, "reach");

        // The picture is centred on the figure's box, as the strokes are when they are built.
        var column = (int)((x - (0.2f - box.X / 2f)) / box.X * picture.Width);
        // Rows grow with y, from the top edge at half a box height above the centre, y = 0.5. With
        // a box 2 high, say, the top is at -0.5, and y = -0.3 falls a tenth of the way down.
        var row = (int)((y - (0.5f - box.Y / 2f)) / box.Y * picture.Height);
        // Both indices are checked before the pixel is read, so a box that is too small fails here
        // with a clear message.
        Assert.InRange(column, 0, picture.Width - 1);
        Assert.InRange(row, 0, picture.Height - 1);
        // Pixels take four bytes each and the fourth is the alpha, so this asks for a nearly
        // opaque pixel whatever its colour.
        Assert.True(picture.Pixels![(row * picture.Width + column) * 4 + 3] > 200, $"({x}, {y}) is not painted");
    }

    /// <summary>
    /// A corner gives two joined lines, a full turn from 270 to -90 gives four pieces, and a second
    /// M starts a piece that is not joined. An M with nothing after it is a dot, and an unreadable
    /// number leaves no pieces at all.
    /// </summary>
    [Theory]
    [InlineData("M 0 0 L 1 0 L 1 1", 2, true)]
    [InlineData("A 0.5 0.5 0.5 0.5 270 -90", 4, true)]
    [InlineData("M 0 0 L 1 0 M 2 0 L 3 0", 2, false)]
    [InlineData("M 0.5 0.2", 1, false)]
    [InlineData("M 0 zero", 0, false)]
    public void Paths_become_pieces_joined_where_the_pen_runs_on(string path, int pieces, bool secondJoined)
    {
        var parsed = TracePath.Parse(path);
        Assert.Equal(pieces, parsed.Count);
        if (pieces > 0) Assert.False(parsed[0].Joined);
        if (pieces > 1) Assert.Equal(secondJoined, parsed[1].Joined);
        if (path == "M 0.5 0.2") Assert.Equal(Geometry.Type.Dot, parsed[0].Kind);
    }
}
