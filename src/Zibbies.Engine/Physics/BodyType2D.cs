namespace Zibbies.Engine.Physics;

/// <summary>How a <see cref="Rigidbody2D"/> moves.</summary>
public enum BodyType2D
{
    /// <summary>Moved by forces, gravity and collisions; writes its pose back to the transform.</summary>
    Dynamic,

    /// <summary>Moved by code (transform, velocity or <see cref="Rigidbody2D.MovePosition"/>); pushes dynamic bodies, ignores forces.</summary>
    Kinematic,

    /// <summary>Never moves by itself; follows its transform.</summary>
    Static,
}
