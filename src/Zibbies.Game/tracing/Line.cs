namespace Zibbies.Game.Tracing;

/// <summary>A straight stroke, sampled as its two end points.</summary>
public sealed class Line : Geometry
{
    public override Type CurveType => Type.Line;
}
