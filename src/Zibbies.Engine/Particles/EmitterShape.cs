using System.Numerics;

namespace Zibbies.Engine.Particles;

/// <summary>Where particles start and which way they fly, in the emitter's local space; rotate the object to aim.</summary>
public sealed class EmitterShape
{
    public EmitterShapeKind Kind { get; set; }

    /// <summary>Circle radius, or half the width of a cone's base.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Half-angle of a cone in degrees.</summary>
    public float Angle { get; set; } = 25f;

    public Vector2 BoxSize { get; set; } = Vector2.One;

    public float EdgeLength { get; set; } = 1f;

    /// <summary>Circles emit from the rim only.</summary>
    public bool FromEdge { get; set; }

    /// <summary>0 keeps the shape's direction, 1 sends every particle a random way (smoke, sparkles).</summary>
    public float RandomizeDirection { get; set; }

    internal void Sample(GameRandom random, out Vector2 position, out Vector2 direction)
    {
        switch (Kind)
        {
            case EmitterShapeKind.Circle:
                var unit = RandomUnit(random);
                position = FromEdge ? unit * Radius : random.InsideUnitCircle() * Radius;
                direction = position.LengthSquared() > 1e-12f ? Vector2.Normalize(position) : unit;
                break;
            case EmitterShapeKind.Cone:
                position = new Vector2(random.Range(-Radius, Radius), 0f);
                var angle = random.Range(-Angle, Angle) * MathUtil.Deg2Rad;
                direction = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
                break;
            case EmitterShapeKind.Box:
                position = new Vector2(random.Range(-BoxSize.X / 2f, BoxSize.X / 2f), random.Range(-BoxSize.Y / 2f, BoxSize.Y / 2f));
                direction = Vector2.UnitY;
                break;
            case EmitterShapeKind.Edge:
                position = new Vector2(random.Range(-EdgeLength / 2f, EdgeLength / 2f), 0f);
                direction = Vector2.UnitY;
                break;
            default:
                position = Vector2.Zero;
                direction = RandomUnit(random);
                break;
        }
        if (RandomizeDirection > 0f)
        {
            var mixed = Vector2.Lerp(direction, RandomUnit(random), MathUtil.Clamp01(RandomizeDirection));
            direction = mixed.LengthSquared() > 1e-12f ? Vector2.Normalize(mixed) : direction;
        }
    }

    private static Vector2 RandomUnit(GameRandom random)
    {
        var angle = random.Range(0f, MathF.Tau);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }
}
