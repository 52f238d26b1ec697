namespace Zibbies.Engine.Particles;

/// <summary>A value picked uniformly between two ends for each particle; a single float converts to a fixed range.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Sample(GameRandom random) => Max <= Min ? Min : random.Range(Min, Max);
}
