namespace Zibbies.Engine.Physics;

/// <summary>Two colliders touching in a step, with the bodies they were on at the time.</summary>
internal readonly record struct ContactPair(Collider2D A, Rigidbody2D? BodyA, Collider2D B, Rigidbody2D? BodyB, bool IsTrigger);
