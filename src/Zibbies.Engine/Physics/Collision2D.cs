using System.Numerics;

namespace Zibbies.Engine.Physics;

/// <summary>What a collision callback receives: the other collider, where they touch and how fast they met.</summary>
public sealed class Collision2D
{
    internal Collision2D(Collider2D own, Collider2D other, Rigidbody2D? otherBody, ContactPoint2D[] contacts, Vector2 relativeVelocity)
    {
        OwnCollider = own;
        Collider = other;
        Rigidbody = otherBody;
        Contacts = contacts;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider2D Collider { get; }

    /// <summary>This side's collider (the one on the receiving object or its body).</summary>
    public Collider2D OwnCollider { get; }

    /// <summary>The other collider's body, or null for a static collider.</summary>
    public Rigidbody2D? Rigidbody { get; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>Touching points; empty on exit.</summary>
    public IReadOnlyList<ContactPoint2D> Contacts { get; }

    /// <summary>The other body's velocity minus this one's, as they were before the step that reported it.</summary>
    public Vector2 RelativeVelocity { get; }
}
