using System.Numerics;

namespace Zibbies.Engine.Physics;

/// <summary>One touching point of a collision; the normal points from the other collider towards this one.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);
