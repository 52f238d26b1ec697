namespace Zibbies.Game.Tracing;

/// <summary>A dot (the one on an i, say): authored with its end on its start, finished by a single tap.</summary>
public sealed class Dot : Geometry
{
    public override Type CurveType => Type.Dot;
}
