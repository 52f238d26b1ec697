using System.Numerics;

namespace Zibbies.Engine.Input;

/// <summary>One finger this frame, in screen pixels (origin top-left, y down). The mouse is finger 0.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);
