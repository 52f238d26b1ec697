/*
 * Checks when PicturePreparePolicy lets a frame decode another picture. The answer depends on the
 * time the frame and its decoding have taken, on the pictures already decoded, and on a count of
 * refused frames kept inside the policy. That count stops frames that always run long from putting
 * pictures off for ever.
 */
using Zibbies.Host.Raylib.Rendering;

namespace Zibbies.Tests.Host;

public class PicturePreparePolicyTests
{
    /// <summary>
    /// With nothing decoded yet the limit lies between 24 ms, allowed, and 25 ms, refused.
    /// </summary>
    [Theory]
    // frame spent ms, decoding spent ms, pictures decoded this frame, allowed
    [InlineData(5, 0, 0, true)]
    [InlineData(24, 0, 0, true)]
    [InlineData(25, 0, 0, false)] // a frame that built a scene
    [InlineData(90, 0, 0, false)]
    [InlineData(15, 10, 1, true)]
    [InlineData(20, 15, 2, false)] // decoding budget used up
    [InlineData(40, 5, 1, false)] // the frame as a whole ran long
    public void A_picture_is_decoded_only_while_the_frame_has_time(double frameMs, double prepareMs, int prepared, bool allowed)
    {
        var policy = new PicturePreparePolicy();

        Assert.Equal(allowed, policy.MayPrepare(TimeSpan.FromMilliseconds(frameMs), TimeSpan.FromMilliseconds(prepareMs), prepared));
    }

    [Fact]
    public void Frames_that_always_run_long_still_decode_a_picture_now_and_then()
    {
        var policy = new PicturePreparePolicy();
        var longFrame = TimeSpan.FromMilliseconds(60);

        var allowedAt = new List<int>();
        // The loop spans two full rounds. Were the constant 3, frames 1 to 3 would be refused and
        // 4 allowed, then 5 to 7 refused and 8 allowed.
        for (var frame = 1; frame <= 2 * (PicturePreparePolicy.FramesPassedOverAtMost + 1); frame++)
        {
            if (policy.MayPrepare(longFrame, TimeSpan.Zero, 0)) allowedAt.Add(frame);
        }

        var every = PicturePreparePolicy.FramesPassedOverAtMost + 1;
        Assert.Equal([every, 2 * every], allowedAt);
    }

    [Fact]
    public void A_quiet_frame_starts_the_count_of_passed_over_frames_again()
    {
        var policy = new PicturePreparePolicy();
        var longFrame = TimeSpan.FromMilliseconds(60);
        // This uses up all permitted refusals, so one more long frame would be allowed. The quiet
        // frame below clears the count, which is why the long frame after it is refused.
        for (var i = 0; i < PicturePreparePolicy.FramesPassedOverAtMost; i++) Assert.False(policy.MayPrepare(longFrame, TimeSpan.Zero, 0));

        Assert.True(policy.MayPrepare(TimeSpan.FromMilliseconds(3), TimeSpan.Zero, 0));

        Assert.False(policy.MayPrepare(longFrame, TimeSpan.Zero, 0));
    }
}
