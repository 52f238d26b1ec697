using System.Numerics;

namespace Zibbies.Engine.Input;

/// <summary>Where a finger is at the end of a frame and whether it touches the screen.</summary>
public readonly record struct PointerSample(int FingerId, Vector2 Position, bool Down);
