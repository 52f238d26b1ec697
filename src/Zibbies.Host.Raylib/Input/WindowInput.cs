using System.Numerics;
using System.Text;
using Zibbies.Engine.Input;
using Native = Raylib_cs.Raylib;
using MouseButton = Raylib_cs.MouseButton;

namespace Zibbies.Host.Raylib.Input;

/// <summary>
/// Reads the window's mouse, touch points, keys, typed characters and wheel into one reused <see cref="InputFrame"/>.
/// Positions are in render pixels, the same space the draw list uses.
/// </summary>
internal sealed class WindowInput
{
    private readonly InputFrame frame = new();
    private readonly TouchFingers fingers = new();
    private readonly StringBuilder typed = new();
    private readonly ButtonLatch mouseButton = new();

    /// <summary>A click seen by <see cref="Observe"/> has not reached the game yet.</summary>
    public bool HasPendingClick => mouseButton.HasPending;

    /// <summary>
    /// Takes note of the mouse button after each poll of the window's events, so a click shorter than the time
    /// between two frames still reaches the game.
    /// </summary>
    public void Observe() => mouseButton.Observe(
        Native.IsMouseButtonDown(MouseButton.Left),
        Native.IsMouseButtonPressed(MouseButton.Left),
        Native.IsMouseButtonReleased(MouseButton.Left));

    public InputFrame Read(float pixelsPerPoint)
    {
        frame.Clear();
        var mouse = Native.GetMousePosition() * pixelsPerPoint;
        var mouseDown = Native.IsMouseButtonDown(MouseButton.Left);
        Observe();
        frame.MousePosition = mouse;
        frame.Pointers.Add(new PointerSample(0, mouse, mouseButton.NextFrame()));
        ReadTouches(mouse, mouseDown, pixelsPerPoint);
        foreach (var (native, key) in KeyMap.Keys)
        {
            if (Native.IsKeyDown(native)) frame.KeysDown.Add(key);
        }
        ReadTypedText();
        frame.Wheel = Native.GetMouseWheelMove();
        return frame;
    }

    private void ReadTouches(Vector2 mouse, bool mouseDown, float pixelsPerPoint)
    {
        fingers.BeginFrame();
        var count = Native.GetTouchPointCount();
        for (var i = 0; i < count; i++)
        {
            var position = Native.GetTouchPosition(i) * pixelsPerPoint;
            // Raylib reports a held mouse button as touch point 0 on desktops; that finger is already the mouse.
            if (mouseDown && Vector2.DistanceSquared(position, mouse) < 1f) continue;
            var finger = fingers.FingerFor(Native.GetTouchPointId(i));
            frame.Pointers.Add(new PointerSample(finger, position, true));
        }
        fingers.EndFrame();
    }

    private void ReadTypedText()
    {
        typed.Clear();
        Span<char> units = stackalloc char[2];
        for (var codePoint = Native.GetCharPressed(); codePoint != 0; codePoint = Native.GetCharPressed())
        {
            if (!Rune.IsValid(codePoint)) continue;
            var length = new Rune(codePoint).EncodeToUtf16(units);
            typed.Append(units[..length]);
        }
        if (typed.Length > 0) frame.TypedText = typed.ToString();
    }
}
