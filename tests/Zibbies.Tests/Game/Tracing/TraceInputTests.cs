/*
 * Plays finger gestures on small hand-built figures and checks how the trace input advances. Each
 * test builds its strokes on a TraceStage, which supplies the pen position, the gestures and the
 * mask, then compares the stroke index, the progress, the events and the revealed points. The
 * gestures start at the pen, except where a test shows that starting elsewhere does nothing. Later
 * tests cover the glide between strokes, figures with no length and the tasks told of completion.
 */
using System.Numerics;
using Zibbies.Game.Tracing;
using static Zibbies.Tests.Game.Tracing.TraceStage;

namespace Zibbies.Tests.Game.Tracing;

public sealed class TraceInputTests
{
    private static readonly Vector2 Top = new(-2f, 1f);
    private static readonly Vector2 Corner = new(-2f, -1f);
    private static readonly Vector2 Right = new(1f, -1f);

    /// <summary>An L: down, then (pen lifted) to the right.</summary>
    private static TraceStage LetterL(bool glide = false) => new(root =>
    [
        Stroke<Line>(root, Top, Corner),
        Stroke<Line>(root, Corner, Right),
    ], glide);

    [Fact]
    public void Tracing_each_stroke_in_order_finishes_the_figure_and_reveals_its_strokes()
    {
        using var stage = LetterL();
        var events = new List<string>();
        // The start's y tells the strokes apart: 1 for the downstroke and -1 for the one to the
        // right.
        stage.Input.OnGeometryStart += g => events.Add("start " + g.Start.Y);
        stage.Input.OnGeometryFinish += g => events.Add("finish " + g.Start.Y);
        stage.Input.OnGeometryCancel += g => events.Add("cancel " + g.Start.Y);
        stage.Input.OnAllGeometryFinish += _ => events.Add("all");

        Assert.Equal(Top, stage.PenAt);
        stage.Trace(Corner);
        Assert.Equal(1, stage.Input.GeometryIndex);
        Assert.Equal(Corner, stage.PenAt);
        // Progress goes by length: the downstroke is 2 units and the other 3, so 2 / 5 = 0.4 is
        // done.
        Assert.InRange(stage.Input.GetProgress(), 0.39f, 0.41f);

        stage.Trace(Right);

        Assert.True(stage.Input.Finished);
        Assert.Equal(1f, stage.Input.GetProgress(), 3);
        // When the first gesture ends, the pen already stands on the second stroke, so a cancel
        // for that stroke arrives before its start. Listeners must bear a cancel without a start.
        Assert.Equal(["start 1", "finish 1", "cancel -1", "start -1", "finish -1", "all"], events);
        Assert.All(new[] { new Vector2(-2f, 0.5f), new Vector2(-2f, -0.5f), new Vector2(-1f, -1f), new Vector2(0.5f, -1f) },
            p => Assert.True(stage.Revealed(p), $"{p} is hidden"));
        Assert.All(new[] { new Vector2(0f, 1f), new Vector2(-3.5f, 1.5f), new Vector2(2.5f, 0f) },
            p => Assert.False(stage.Revealed(p), $"{p} shows"));
    }

    /// <summary>
    /// The second row first leaves the path by 1.5 units and then moves slightly in the right
    /// direction, which must not count from so far away. The third presses on the other stroke
    /// while the pen waits at Top.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2[]> WrongMoves => new()
    {
        { "backward, above the start", Top, [Top + new Vector2(0f, 0.8f)] },
        { "sideways off the path", Top, [Top + new Vector2(1.5f, 0f), Top + new Vector2(1.5f, -0.1f)] },
        { "along the next stroke, not grabbing the pen", new Vector2(-0.5f, -1f), [Right] },
    };

    [Theory]
    [MemberData(nameof(WrongMoves))]
    public void Dragging_backward_sideways_or_on_another_stroke_does_not_advance(string what, Vector2 from, Vector2[] path)
    {
        using var stage = LetterL();
        stage.Press(from);
        stage.DragThrough([from, .. path]);
        stage.Lift();

        // A little progress is tolerated, as the finger may nudge the pen near the start; the
        // stroke index and the mask must show no real advance.
        Assert.True(stage.Input.GetProgress() < 0.05f, what);
        Assert.Equal(0, stage.Input.GeometryIndex);
        Assert.False(stage.Revealed(new Vector2(-2f, -0.5f)), what);
        Assert.False(stage.Revealed(new Vector2(0f, -1f)), what);
    }

    [Fact]
    public void A_finger_that_jumps_ahead_takes_the_pen_to_where_the_path_turns_away_from_it()
    {
        var corner = new Vector2(0f, 0f);
        using var stage = new TraceStage(root =>
        [
            Stroke<Line>(root, new Vector2(-3f, 0f), corner),
            Stroke<Line>(root, corner, new Vector2(0f, 1.5f), joined: true),
        ]);

        stage.Press(stage.PenAt);
        // One move within a single step, from x = -3 to 2 units beyond the corner. The second
        // stroke leads up, away from that finger, so the corner is as far as the pen can follow.
        stage.Host.MoveTo(stage.Host.WorldToScreen(new Vector2(2f, 0f)));
        stage.Host.Step();

        Assert.Equal(corner, stage.PenAt);
        // The pen has passed on to the first point of the second stroke, and the drag stays alive,
        // so the finger can go on from there without a new press.
        Assert.Equal((1, 0), (stage.Input.GeometryIndex, stage.Input.PointIndex));
        Assert.True(stage.Input.DragStarted);
    }

    [Fact]
    public void Joined_strokes_are_traced_in_one_drag_and_a_dot_is_finished_by_a_tap()
    {
        using var stage = new TraceStage(root =>
        [
            Stroke<Line>(root, Top, Corner),
            Stroke<Line>(root, Corner, Right, joined: true),
            Stroke<Dot>(root, new Vector2(2f, 1f), new Vector2(2f, 1f)),
        ]);
        var finished = new List<float>();
        stage.Input.OnGeometryFinish += g => finished.Add(g.Start.X);

        stage.Trace(Corner, Right);
        Assert.Equal(2, stage.Input.GeometryIndex);
        // Top and Corner share x = -2, so two equal entries mean that both lines are finished and
        // the dot is not.
        Assert.Equal([-2f, -2f], finished);
        Assert.Equal(new Vector2(2f, 1f), stage.PenAt);

        // A dot has no length to drag along, so press and release on the spot must complete it.
        stage.Host.TapWorld(new Vector2(2f, 1f));

        Assert.True(stage.Input.Finished);
        Assert.Equal(1f, stage.Input.GetProgress(), 3);
        Assert.True(stage.Revealed(new Vector2(2f, 1f)));
    }

    [Fact]
    public void A_glide_to_the_next_stroke_lasts_one_over_speed_seconds_and_paints_nothing()
    {
        var next = new Vector2(0f, 1f);
        using var stage = new TraceStage(root =>
        [
            Stroke<Line>(root, Top, Corner),
            Stroke<Line>(root, next, new Vector2(0f, -1f)),
        ], glide: true);
        stage.Press(stage.PenAt);
        stage.DragThrough(Top, Corner);
        // Counted as the glide begins and compared at the end: an equal count means that the mask
        // gained nothing on the way.
        var revealed = stage.Mask.CountAtLeast(128);
        Assert.True(stage.Mover!.IsBusy);

        // The checks at 0.25 and 0.55 seconds bracket the end of the glide. The finger is not
        // lifted meanwhile, so the pen arrives by itself.
        stage.Host.RunSeconds(0.25f);
        Assert.True(stage.Mover.IsBusy);
        stage.Host.RunSeconds(0.3f);

        Assert.False(stage.Mover.IsBusy);
        Assert.Equal(next, stage.PenAt);
        Assert.True(stage.Painter.CanDraw);
        Assert.Equal(revealed, stage.Mask.CountAtLeast(128));
    }

    [Fact]
    public void A_figure_without_strokes_reports_no_progress_and_warns_once()
    {
        using var stage = new TraceStage(_ => []);
        stage.Press(Vector2.Zero);
        stage.DragThrough(Vector2.Zero, Right);
        stage.Lift();

        Assert.Equal(0f, stage.Input.GetProgress());
        Assert.Empty(stage.Host.Errors);
        // The log is locked while it is searched, so that an entry added under the same lock
        // cannot disturb the enumeration. One warning must do for the press, the drag, the lift
        // and the progress query together.
        lock (stage.Host.Logs) Assert.Single(stage.Host.Logs, l => l.Message == "Can't find segments data!");
    }

    [Fact]
    public void A_lone_dot_shows_no_progress_until_tapped_and_full_progress_after()
    {
        var at = new Vector2(0.5f, 0.5f);
        using var stage = new TraceStage(root => [Stroke<Dot>(root, at, at)]);
        // The total length is zero here, so progress cannot come from a ratio of lengths; it has
        // to be 0 before the tap and 1 after it.
        Assert.Equal(0f, stage.Input.GetProgress());

        stage.Host.TapWorld(at);

        Assert.True(stage.Input.Finished);
        Assert.Equal(1f, stage.Input.GetProgress());
    }

    [Fact]
    public void Tasks_hear_of_the_figure_from_95_percent_and_only_the_players_race_task()
    {
        using var stage = new TraceStage(root => [Stroke<Line>(root, new Vector2(-3f, 0f), new Vector2(3f, 0f))]);
        var counting = new CountingTask();
        var rival = new RaceTask(isPlayer: false);
        stage.Input.animalCountingTask = counting;
        stage.Input.raceLineTracingTask = rival;

        stage.Press(stage.PenAt);
        // The line is 6 units long from x = -3. Stopping at 2.6 makes 5.6 / 6, about 93 percent,
        // and 2.8 makes 5.8 / 6, about 97, so the 95 percent mark at 2.7 lies between the two
        // drags.
        stage.DragThrough(stage.PenAt, new Vector2(2.6f, 0f));
        Assert.Equal(0, counting.Completed);
        stage.DragThrough(new Vector2(2.6f, 0f), new Vector2(2.8f, 0f));

        // More than one report is accepted, so a task must cope with hearing of its completion
        // again.
        Assert.True(counting.Completed > 0);
        Assert.Equal(0, rival.Completed);
    }

    private class CountingTask : ITraceTask
    {
        public int Completed { get; private set; }

        public void TaskComplete() => Completed++;
    }

    /// <summary>
    /// Adds the player flag to the counter, so that the test can pose as a rival whose count must
    /// stay at zero.
    /// </summary>
    private sealed class RaceTask(bool isPlayer) : CountingTask, IRaceTraceTask
    {
        public bool IsPlayer => isPlayer;
    }
}
