/*
 * Checks how the painter stamps lines into the mask and how a filler reveals a figure by progress
 * instead of by finger. Each test builds its own TraceStage around the same letter L and steps the
 * host so that queued drawing reaches the mask before it is read. Stamp counts are taken as
 * differences, because the renderer's counter runs on. Two tests compare whole masks at a
 * threshold of 128, the limit TraceStage.Revealed uses.
 */
using System.Numerics;
using Zibbies.Game.Tracing;
using static Zibbies.Tests.Game.Tracing.TraceStage;

namespace Zibbies.Tests.Game.Tracing;

public sealed class TracePainterTests
{
    private static readonly Vector2 Top = new(-2f, 1f);
    private static readonly Vector2 Corner = new(-2f, -1f);
    private static readonly Vector2 Right = new(1f, -1f);

    /// <summary>
    /// The down stroke is 2 units long and the foot 3, so progress 0.2 of these 5 units is the
    /// middle of the first stroke, (-2, 0).
    /// </summary>
    private static TraceStage LetterL(bool glide = false) => new(root =>
    [
        Stroke<Line>(root, Top, Corner),
        Stroke<Line>(root, Corner, Right),
    ], glide);

    [Fact]
    public void A_path_longer_than_one_batch_is_drawn_whole_in_consecutive_batches()
    {
        using var stage = LetterL();
        // 41 points make 40 segments, each 460 pixels wide and 5 high: one stamp per pixel of the
        // longer axis gives 18400. A joint stamped twice, or a segment lost between batches, would
        // change the count.
        var zigzag = Enumerable.Range(0, 41).Select(i => new Vector2(i % 2 == 0 ? 10f : 470f, 5f + i * 5f)).ToArray();
        var stamps = stage.Painter.Renderer.StampCount;

        stage.Painter.Renderer.DrawLines(zigzag);

        Assert.Equal(40 * 460, stage.Painter.Renderer.StampCount - stamps);
        Assert.True(stage.Mask[400, stage.Mask.Height - 1 - 200] > 0, "the end of the path was not drawn");
    }

    [Fact]
    public void A_path_of_two_equal_points_is_one_dot_and_fill_then_clear_shows_all_then_nothing()
    {
        using var stage = LetterL();
        var stamps = stage.Painter.Renderer.StampCount;
        stage.Painter.AddToRenderQueue([new Vector2(0f, 0f), new Vector2(0f, 0f)]);
        stage.Host.Step();
        Assert.Equal(1, stage.Painter.Renderer.StampCount - stamps);
        Assert.True(stage.Revealed(Vector2.Zero));

        stage.Painter.Fill();
        Assert.Equal(stage.Mask.Width * stage.Mask.Height, stage.Mask.CountAtLeast(255));
        stage.Painter.Clear();
        stage.Host.Step();
        Assert.Equal(0, stage.Mask.CountAtLeast(1));
    }

    [Fact]
    public void The_filler_reaches_the_mask_of_a_full_trace_and_parks_the_pen_by_progress()
    {
        using var traced = LetterL();
        traced.Trace(Corner);
        traced.Trace(Right);
        using var filled = LetterL();
        var filler = filled.Picture.AddComponent<TraceFiller>(f =>
        {
            f.TracePainter = filled.Painter;
            f.GeometryContainer = filled.Container;
        });

        filler.UpdateProgress(0f);
        filled.Host.Step();
        Assert.Equal(Top, filled.PenAt);
        Assert.False(filled.Revealed(new Vector2(-2f, 0f)));

        filler.UpdateProgress(0.2f, out var geometry, out _);
        filled.Host.Step();
        Assert.Equal(0, geometry);
        Assert.Equal(new Vector2(-2f, 0f), filled.PenAt);

        filler.UpdateProgress(1f);
        filled.Host.Step();
        Assert.Equal(Right, filled.PenAt);
        // A pixel differs when one mask shows it and the other hides it; one such pixel per
        // hundred shown is tolerated, so edges need not match exactly.
        var differing = traced.Mask.Pixels.Zip(filled.Mask.Pixels).Count(p => p.First >= 128 != p.Second >= 128);
        Assert.True(differing <= traced.Mask.CountAtLeast(128) / 100, $"{differing} pixels differ");
    }

    [Fact]
    public void A_glide_of_no_length_ends_at_once()
    {
        using var stage = LetterL(glide: true);
        stage.Press(stage.PenAt);
        // The second stroke starts where the first ends, so the glide has zero distance to cover.
        // Dividing by that length would make the angle NaN, which IsFinite catches.
        stage.DragThrough(Top, Corner);
        stage.Host.Step();

        Assert.False(stage.Mover!.IsBusy);
        Assert.Equal(Corner, stage.PenAt);
        Assert.True(float.IsFinite(stage.Pen.Transform.LocalEulerAngles.Z));
    }

    [Fact]
    public void A_filler_advanced_a_little_every_frame_stamps_only_what_is_new_and_ends_on_the_same_mask()
    {
        using var whole = LetterL();
        var once = Filler(whole);
        once.UpdateProgress(1f);
        whole.Host.Step();
        using var stepped = LetterL();
        var filler = Filler(stepped);
        var stamps = new List<long>();
        for (var frame = 1; frame <= 120; frame++)
        {
            var before = stepped.Painter.Renderer.StampCount;
            // Each frame moves the front by 5 / 120 units, about 2.5 mask pixels.
            filler.UpdateProgress(frame / 120f);
            stepped.Host.Step();
            stamps.Add(stepped.Painter.Renderer.StampCount - before);
        }

        Assert.Equal(Right, stepped.PenAt);
        // The whole path is about 330 mask pixels long: a redraw every frame would stamp thousands by the end.
        Assert.True(stamps.Max() <= 10, $"a frame stamped {stamps.Max()} times");
        var differing = whole.Mask.Pixels.Zip(stepped.Mask.Pixels).Count(p => p.First >= 128 != p.Second >= 128);
        Assert.True(differing <= whole.Mask.CountAtLeast(128) / 100, $"{differing} pixels differ");

        // The front returns to (-2, 0). The point (0, -1) lies 4 of 5 units along, at progress
        // 0.8, so it must be hidden again; (-2, 0.5), at 0.1, must stay.
        filler.UpdateProgress(0.2f);
        stepped.Host.Step();
        Assert.False(stepped.Revealed(new Vector2(0f, -1f)), "going back must wipe what lies past the new front");
        Assert.True(stepped.Revealed(new Vector2(-2f, 0.5f)));
    }

    private static TraceFiller Filler(TraceStage stage) => stage.Picture.AddComponent<TraceFiller>(f =>
    {
        f.TracePainter = stage.Painter;
        f.GeometryContainer = stage.Container;
    });
}
