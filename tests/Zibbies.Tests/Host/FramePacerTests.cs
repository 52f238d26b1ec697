/*
 * Checks the two decisions of FramePacer: how long a frame should last (Interval) and whether its
 * picture must be drawn again (ShouldDraw). Times are plain seconds handed in by the tests, so no
 * real clock runs. Start and NoteInput set the moment from which idle time counts, and Invalidate
 * asks for one more draw. The pacer remembers earlier calls, so their order within a test matters.
 */
using Zibbies.Host.Raylib.Pacing;

namespace Zibbies.Tests.Host;

public class FramePacerTests
{
    /// <summary>
    /// Resting and being in the background give the same intervals: 0.25 seconds in silence, 0.1
    /// with sound.
    /// </summary>
    [Theory]
    [InlineData(1.0, true, false, 1.0 / 60, "touched a moment ago")]
    [InlineData(59.0, true, true, 1.0 / 60, "still within the idle minute")]
    [InlineData(61.0, true, false, 0.25, "a minute without input rests")]
    [InlineData(61.0, true, true, 0.1, "resting but sound plays and must be fed")]
    [InlineData(1.0, false, false, 0.25, "in the background")]
    [InlineData(1.0, false, true, 0.1, "in the background with sound")]
    public void Frame_interval_follows_input_focus_and_sound(double secondsSinceInput, bool foreground, bool sound, double expected, string because)
    {
        var pacer = new FramePacer();
        // Starting at 100 instead of 0 shows that idle time is a difference: at 161 the pacer has
        // been idle for 61 seconds.
        pacer.Start(100);

        var interval = pacer.Interval(100 + secondsSinceInput, foreground, sound);

        Assert.True(Math.Abs(expected - interval) < 1e-9, $"{because}: {interval}");
    }

    [Theory]
    [InlineData(true, 1.0, 1.0 / 60, "touched a moment ago")]
    [InlineData(true, 6.0, 1.0 / FramePacer.CalmFrameRate, "ambient motion untouched for a few seconds calms")]
    [InlineData(false, 6.0, 1.0 / 60, "a scene that is not only ambient keeps its full rate")]
    [InlineData(true, 61.0, 0.1, "resting still wins over calm")]
    public void Ambient_scenes_calm_down_a_few_seconds_after_the_last_touch(bool ambientOnly, double secondsSinceInput, double expected, string because)
    {
        var pacer = new FramePacer { AmbientOnly = ambientOnly };
        pacer.Start(100);

        // Sound plays in every row, so the last one expects the resting interval of 0.1, not 0.25,
        // and calming is shown to happen despite sound.
        var interval = pacer.Interval(100 + secondsSinceInput, true, soundPlaying: true);

        Assert.True(Math.Abs(expected - interval) < 1e-9, $"{because}: {interval}");
    }

    [Fact]
    public void Input_on_a_calm_scene_brings_back_the_full_rate_and_a_slower_wish_is_kept()
    {
        var pacer = new FramePacer { AmbientOnly = true };
        pacer.Start(0);
        // Without this input the scene would be ten seconds idle at time 10, and so already calm.
        pacer.NoteInput(10);
        Assert.Equal(1.0 / 60, pacer.Interval(10, true, false), 9);

        pacer.TargetFrameRate = 10;
        // Twenty seconds after the input the scene is calm but not yet resting, and the target of
        // 10 frames per second decides.
        Assert.Equal(1.0 / 10, pacer.Interval(30, true, false), 9);
    }

    [Fact]
    public void Input_after_a_rest_brings_back_the_full_rate_at_once()
    {
        var pacer = new FramePacer();
        pacer.Start(0);
        Assert.True(pacer.IsResting(90));

        pacer.NoteInput(90);

        Assert.Equal(1.0 / 60, pacer.Interval(90, true, false), 9);
    }

    [Fact]
    public void A_faster_wish_than_the_cap_allows_is_held_to_sixty_and_a_slower_one_kept()
    {
        // A target of 0 yields the cap of sixty.
        var pacer = new FramePacer { TargetFrameRate = 0 };
        Assert.Equal(1.0 / 60, pacer.ActiveInterval, 9);
        pacer.TargetFrameRate = 30;
        // Start was not called; at time 0 a new pacer still counts as active, so the target rate
        // applies.
        Assert.Equal(1.0 / 30, pacer.Interval(0, true, false), 9);
    }

    [Fact]
    public void A_still_frame_is_drawn_once_then_only_after_a_change_a_while_or_an_invalidation()
    {
        var pacer = new FramePacer();

        // The second argument is the frame's hash. The draws are at 0.0 as the first frame, at 0.2
        // because 7 became 8, and once StillRedrawSeconds have passed since then. The hidden frame
        // at 0.3 is skipped, and 2.4 comes too soon after the last draw.
        var drawn = new[]
        {
            pacer.ShouldDraw(0.0, 7, visible: true),
            pacer.ShouldDraw(0.1, 7, visible: true),
            pacer.ShouldDraw(0.2, 8, visible: true),
            pacer.ShouldDraw(0.3, 8, visible: false),
            pacer.ShouldDraw(0.3 + FramePacer.StillRedrawSeconds, 8, visible: true),
            pacer.ShouldDraw(2.4, 8, visible: true),
        };
        pacer.Invalidate();
        var afterInvalidate = pacer.ShouldDraw(2.5, 8, visible: true);
        // Force wins even though the window is hidden and the hash unchanged.
        var forced = pacer.ShouldDraw(2.6, 8, visible: false, force: true);

        Assert.Equal([true, false, true, false, true, false], drawn);
        Assert.True(afterInvalidate);
        Assert.True(forced);
    }

    [Fact]
    public void A_resting_game_holds_its_picture_until_input_or_an_invalidation()
    {
        var pacer = new FramePacer();
        pacer.Start(0);
        // At 59 seconds the game is not resting yet, so this draw gives it a picture to hold.
        Assert.True(pacer.ShouldDraw(59.0, 1, visible: true));

        // The hash differs each time, and the third call comes ten redraw periods later, yet a
        // resting game draws none of them.
        var drawn = new[]
        {
            pacer.ShouldDraw(61.0, 2, visible: true),
            pacer.ShouldDraw(62.0, 3, visible: true),
            pacer.ShouldDraw(61.0 + 10 * FramePacer.StillRedrawSeconds, 4, visible: true),
        };
        var mayCollect = pacer.MayDraw(90);
        pacer.Invalidate();
        // The invalidation is good for one draw: MayDraw sees it without using it up, the draw at
        // 91 spends it, and the new hash at 92 is refused.
        var afterInvalidate = (pacer.MayDraw(91), pacer.ShouldDraw(91, 4, visible: true), pacer.ShouldDraw(92, 5, visible: true));
        var forced = pacer.ShouldDraw(93, 6, visible: true, force: true);
        pacer.NoteInput(94);
        var afterInput = (pacer.MayDraw(94), pacer.ShouldDraw(94, 7, visible: true));

        Assert.Equal([false, false, false], drawn);
        Assert.False(mayCollect);
        Assert.Equal((true, true, false), afterInvalidate);
        Assert.True(forced);
        Assert.Equal((true, true), afterInput);
    }
}
