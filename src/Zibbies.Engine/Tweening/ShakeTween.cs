using System.Numerics;

namespace Zibbies.Engine.Tweening;

/// <summary>
/// Shakes a vector (position, Euler rotation or scale) around the value it had when the shake began,
/// and puts it back there at the end. Each extreme of the shake points roughly opposite the previous one,
/// turned by up to <c>randomness</c> degrees; depth swings back and forth on its own.
/// </summary>
public sealed class ShakeTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private Vector3[] path = [];

    internal ShakeTween(Func<Vector3> getter, Action<Vector3> setter, float seconds, Vector3 strength, float vibrato, float randomness, bool fadeOut, bool snapping)
        : base(seconds)
    {
        this.getter = getter;
        this.setter = setter;
        Strength = strength;
        Vibrato = MathF.Max(0f, vibrato);
        Randomness = Math.Clamp(randomness, 0f, 180f);
        FadeOut = fadeOut;
        Snapping = snapping;
        Easing = Ease.Linear;
    }

    /// <summary>Largest offset per axis.</summary>
    public Vector3 Strength { get; }

    /// <summary>Changes of direction per second.</summary>
    public float Vibrato { get; }

    /// <summary>How far, in degrees, each swing may stray from straight back.</summary>
    public float Randomness { get; }

    /// <summary>The swings shrink to nothing over the shake instead of keeping their size.</summary>
    public bool FadeOut { get; }

    /// <summary>Rounds the shaken value to whole units (pixel-art positions).</summary>
    public bool Snapping { get; }

    /// <summary>The value the shake moves around and returns to.</summary>
    public Vector3 Origin { get; private set; }

    private protected override void Begin()
    {
        Origin = getter();
        var extremes = Math.Max(1, (int)MathF.Round(Vibrato * Duration));
        if (path.Length != extremes + 2) path = new Vector3[extremes + 2];
        path[0] = Vector3.Zero;
        path[^1] = Vector3.Zero;
        var random = Runtime.Random;
        var angle = (MathF.Abs(Strength.X) >= MathF.Abs(Strength.Y) ? 0f : 90f) + random.Range(-Randomness, Randomness);
        var depthSign = random.Chance(0.5f) ? 1f : -1f;
        for (var k = 1; k <= extremes; k++)
        {
            var size = FadeOut ? 1f - (k - 1f) / extremes : 1f;
            var radians = angle * MathUtil.Deg2Rad;
            var depth = depthSign * (1f - random.Range(0f, Randomness / 360f));
            path[k] = new Vector3(MathF.Cos(radians) * Strength.X, MathF.Sin(radians) * Strength.Y, depth * Strength.Z) * size;
            angle += 180f + random.Range(-Randomness, Randomness);
            depthSign = -depthSign;
        }
    }

    private protected override void Render(int loop, float fraction, bool fire)
    {
        var along = Math.Clamp(Progress(loop, fraction), 0f, 1f) * (path.Length - 1);
        var index = Math.Min((int)along, path.Length - 2);
        var s = along - index;
        // Smooth between extremes, so the shake slows at each turn like a real wobble.
        s = s * s * (3f - 2f * s);
        var value = Origin + Vector3.Lerp(path[index], path[index + 1], s);
        if (Snapping) value = new Vector3(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z));
        setter(value);
    }
}
