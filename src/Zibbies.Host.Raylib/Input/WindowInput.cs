using System.Numerics;
using System.Text;
using Raylib_cs;
using Zibbies.Engine.Input;
using MouseButton = Raylib_cs.MouseButton;
using Native = Raylib_cs.Raylib;

namespace Zibbies.Host.Raylib.Input;

/// <summary>
/// Reads the window's mouse, touch points, keys, typed characters and wheel into one reused <see cref="InputFrame"/>.
/// Positions are in render pixels, the same space the draw list uses. The window's events may be polled several
/// times between two frames (while the host waits for the next one); <see cref="Observe"/> runs after every poll
/// and keeps what a single poll would forget: clicks and key taps, typed characters and wheel turns.
/// </summary>
internal sealed class WindowInput
{
    private readonly InputFrame frame = new();
    private readonly TouchFingers fingers = new();
    private readonly StringBuilder typed = new();
    private readonly ButtonLatch mouseButton = new();
    private readonly HashSet<Key> keysTapped = [];
    private float wheel;
    private bool fullscreenToggle;
    private Vector2 lastMouse;

    /// <summary>
    /// Takes note of the events of the poll just made. True when the child did anything new: a key held down
    /// since an earlier poll does not count again.
    /// </summary>
    public bool Observe()
    {
        var down = Native.IsMouseButtonDown(MouseButton.Left);
        var pressed = Native.IsMouseButtonPressed(MouseButton.Left);
        var released = Native.IsMouseButtonReleased(MouseButton.Left);
        mouseButton.Observe(down, pressed, released);
        var active = down || pressed || released || Native.GetTouchPointCount() > 0;
        var mouse = Native.GetMousePosition();
        active |= mouse != lastMouse;
        lastMouse = mouse;
        // The poll's queue of pressed keys is cheaper to read than every key, and the window polls often.
        for (var native = (KeyboardKey)Native.GetKeyPressed(); native != KeyboardKey.Null; native = (KeyboardKey)Native.GetKeyPressed())
        {
            active = true;
            if (native == KeyboardKey.F11) fullscreenToggle = true;
            if (KeyMap.ByNative.TryGetValue(native, out var key)) keysTapped.Add(key);
        }
        var turn = Native.GetMouseWheelMove();
        wheel += turn;
        var typedBefore = typed.Length;
        ReadTypedText();
        return active || turn != 0f || typed.Length != typedBefore;
    }

    /// <summary>A click has been seen that the game has not been given in full yet.</summary>
    public bool HasPendingClick => mouseButton.HasPending;

    /// <summary>True once after F11 went down since the last call.</summary>
    public bool TakeFullscreenToggle()
    {
        var toggle = fullscreenToggle;
        fullscreenToggle = false;
        return toggle;
    }

    /// <summary>The frame's input from everything observed since the previous frame.</summary>
    public InputFrame Read(float pixelsPerPoint)
    {
        frame.Clear();
        var mouse = Native.GetMousePosition() * pixelsPerPoint;
        var mouseDown = Native.IsMouseButtonDown(MouseButton.Left);
        frame.MousePosition = mouse;
        frame.Pointers.Add(new PointerSample(0, mouse, mouseButton.NextFrame()));
        ReadTouches(mouse, mouseDown, pixelsPerPoint);
        foreach (var (native, key) in KeyMap.Keys)
        {
            if (Native.IsKeyDown(native)) frame.KeysDown.Add(key);
        }
        // A key let go again before this frame is still held for it, so the game sees the tap.
        foreach (var tapped in keysTapped) frame.KeysDown.Add(tapped);
        keysTapped.Clear();
        if (typed.Length > 0) frame.TypedText = typed.ToString();
        typed.Clear();
        frame.Wheel = wheel;
        wheel = 0f;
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
        Span<char> units = stackalloc char[2];
        for (var codePoint = Native.GetCharPressed(); codePoint != 0; codePoint = Native.GetCharPressed())
        {
            if (!Rune.IsValid(codePoint)) continue;
            var length = new Rune(codePoint).EncodeToUtf16(units);
            typed.Append(units[..length]);
        }
    }
}
