using System.Numerics;

namespace Zibbies.Tests.Engine.Physics;

/// <summary>Treats vectors as equal within a distance, for positions the solver settles only approximately.</summary>
internal sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

    public int GetHashCode(Vector2 v) => 0;
}
