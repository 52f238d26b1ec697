namespace Zibbies.Engine.Physics;

/// <summary>One callback to deliver after a step, seen from <see cref="Self"/>'s side.</summary>
internal readonly record struct ContactEvent(
    Collider2D Self,
    Rigidbody2D? SelfBody,
    Collider2D Other,
    ContactPhase Phase,
    bool IsTrigger,
    Collision2D? Collision);
