using System.Numerics;

namespace Zibbies.Engine.Rigging;

/// <summary>A bone's posed values relative to its parent: rest plus what the animations added.</summary>
public readonly record struct RigBonePose(Vector2 Position, float Rotation, Vector2 Scale);
