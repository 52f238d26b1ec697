using System.Numerics;

namespace Zibbies.Game.Tracing;

/// <summary>A cubic Bézier stroke; the tangents are control points in the same space as the ends, not directions.</summary>
public sealed class Curve : Geometry
{
    public Vector3 StartTangent = new(0f, -1f, 0f);

    public Vector3 EndTangent = new(0f, 1f, 0f);

    public override Type CurveType => Type.Curve;
}
