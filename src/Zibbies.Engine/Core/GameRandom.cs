namespace Zibbies.Engine;

/// <summary>
/// The engine's random source. R(a, b) is a uniform integer a ≤ v &lt; b (a when a ≥ b); the float form includes both ends.
/// </summary>
public sealed class GameRandom(int? seed = null)
{
    private Random random = seed.HasValue ? new Random(seed.Value) : new Random();

    public static GameRandom Shared => Runtime.Current.Random;

    /// <summary>For tests only: makes the sequence repeatable.</summary>
    public void Seed(int seed) => random = new Random(seed);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive) return minInclusive;
        // NextDouble never returns 1, so scale by the next representable step to include the top end.
        var t = random.Next(0, 1 << 24) / (float)((1 << 24) - 1);
        return minInclusive + (maxInclusive - minInclusive) * t;
    }

    public float Value => Range(0f, 1f);

    public bool Chance(float probability) => random.NextDouble() < probability;

    public System.Numerics.Vector2 InsideUnitCircle()
    {
        var angle = Range(0f, MathF.PI * 2f);
        var radius = MathF.Sqrt(Value);
        return new System.Numerics.Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }
}
