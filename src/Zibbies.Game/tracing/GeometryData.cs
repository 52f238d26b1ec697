using System.Numerics;

namespace Zibbies.Game.Tracing;

/// <summary>One stroke sampled into world points (at least two).</summary>
public sealed record GeometryData(Geometry Object, Vector3[] Points);
