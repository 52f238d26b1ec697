/*
 * Checks that TouchFingers gives touch ids small finger numbers starting at 1, stable from frame
 * to frame and reused after a lift.
 */
using Zibbies.Host.Raylib.Input;

namespace Zibbies.Tests.Host;

public class TouchFingersTests
{
    [Fact]
    public void Touches_keep_their_finger_while_down_and_free_it_when_lifted()
    {
        var fingers = new TouchFingers();

        fingers.BeginFrame();
        var first = fingers.FingerFor(900);
        var second = fingers.FingerFor(901);
        fingers.EndFrame();

        // Touch 900 is not asked for in this frame, which counts as lifting it, so finger 1 is
        // free for 902 later.
        fingers.BeginFrame();
        var secondAgain = fingers.FingerFor(901);
        fingers.EndFrame();

        fingers.BeginFrame();
        fingers.FingerFor(901);
        var newcomer = fingers.FingerFor(902);
        fingers.EndFrame();

        Assert.Equal((1, 2, 2), (first, second, secondAgain));
        Assert.Equal(1, newcomer);
    }
}
