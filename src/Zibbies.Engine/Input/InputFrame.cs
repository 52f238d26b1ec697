using System.Numerics;

namespace Zibbies.Engine.Input;

/// <summary>
/// What the host saw this frame: every finger's position and contact, keys, typed text and the mouse wheel.
/// Phases are derived by the engine from one frame to the next.
/// </summary>
public sealed class InputFrame
{
    public static readonly InputFrame Empty = new();

    public List<PointerSample> Pointers { get; } = [];

    /// <summary>The mouse position even when no button is held (for hover and parallax).</summary>
    public Vector2? MousePosition { get; set; }

    public HashSet<Key> KeysDown { get; } = [];

    public string TypedText { get; set; } = "";

    public float Wheel { get; set; }

    public InputFrame Clear()
    {
        Pointers.Clear();
        KeysDown.Clear();
        TypedText = "";
        Wheel = 0f;
        MousePosition = null;
        return this;
    }
}
