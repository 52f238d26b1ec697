using System.Numerics;

namespace Zibbies.Engine.Input;

/// <summary>The state of one finger as pointer events see it.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    /// <summary>Screen pixels, origin top-left, y down.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public float PressTime { get; internal set; }

    /// <summary>The world point under the finger through the main camera (depth 0).</summary>
    public Vector3 WorldPosition { get; internal set; }

    /// <summary>The front-most object under the finger now.</summary>
    public GameObject? CurrentTarget { get; internal set; }

    /// <summary>The object that received the press.</summary>
    public GameObject? PressTarget { get; internal set; }

    /// <summary>The object that receives drag events.</summary>
    public GameObject? DragTarget { get; internal set; }

    public GameObject? Hovered { get; internal set; }

    public bool IsDragging { get; internal set; }

    public bool IsPressed { get; internal set; }

    public float ScrollDelta { get; internal set; }

    /// <summary>A handler that sets this keeps the event from later handlers of the same frame.</summary>
    public bool Used { get; set; }
}
