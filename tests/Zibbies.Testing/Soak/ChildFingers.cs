/*
 * Each call of Act draws one random gesture, or a pause, and plays it to its end through the
 * headless host, which steps frames as it goes. Choices, points and durations all come from the
 * Random passed in, so a run can be repeated from its seed as long as the host behaves the same.
 * LastGesture is set before the gesture is played, so it still names the right one if the host
 * throws halfway.
 */
using System.Numerics;

namespace Zibbies.Testing.Soak;

/// <summary>
/// Input as a small child produces it: taps anywhere, double taps, long presses, drags, two-finger drags,
/// all at random, fast, over whatever is on the screen.
/// </summary>
public sealed class ChildFingers(HeadlessHost host, Random random)
{
    public string LastGesture { get; private set; } = "";

    public void Act()
    {
        var width = host.Runtime.Screen.Width;
        var height = host.Runtime.Screen.Height;
        Vector2 Point() => new(random.Next(0, width), random.Next(0, height));
        // Ten equally likely numbers set the mix: tap 30%, double tap, long press and two-finger
        // drag 10% each, drag 20%, and a wait for the remaining 8 and 9.
        switch (random.Next(0, 10))
        {
            case 0:
            case 1:
            case 2:
                LastGesture = "tap";
                host.Tap(Point(), holdFrames: random.Next(1, 4));
                break;
            case 3:
                LastGesture = "double tap";
                var at = Point();
                host.Tap(at, holdFrames: 1);
                host.Tap(at, holdFrames: 1);
                break;
            case 4:
                LastGesture = "long press";
                host.Press(Point());
                host.Step(random.Next(30, 90));
                host.Release();
                host.Step();
                break;
            case 5:
            case 6:
                LastGesture = "drag";
                host.Drag(Point(), Point(), frames: random.Next(4, 30));
                break;
            case 7:
                LastGesture = "two-finger drag";
                var a = Point();
                var b = Point();
                var a2 = Point();
                var b2 = Point();
                host.Press(a, 0);
                host.Press(b, 1);
                host.Step();
                var steps = random.Next(5, 20);
                // Counting from 1 up to and including steps makes the last fraction exactly 1, so
                // both fingers reach their targets before release.
                for (var i = 1; i <= steps; i++)
                {
                    host.MoveTo(Vector2.Lerp(a, a2, (float)i / steps), 0);
                    host.MoveTo(Vector2.Lerp(b, b2, (float)i / steps), 1);
                    host.Step();
                }
                host.Release(0);
                host.Release(1);
                host.Step();
                break;
            default:
                LastGesture = "wait";
                host.Step(random.Next(5, 60));
                break;
        }
    }
}
