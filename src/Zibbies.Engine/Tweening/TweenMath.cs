using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.Tweening;

/// <summary>
/// Interpolation and addition per value type, as cached delegates so creating a tween allocates no new ones.
/// Interpolation is not clamped: incremental loops and overshooting curves go past the end value.
/// </summary>
internal static class TweenMath
{
    public static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<float, float, float> AddFloat = static (a, b) => a + b;

    public static readonly Func<Vector2, Vector2, float, Vector2> LerpVector2 = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector2, Vector2, Vector2> AddVector2 = static (a, b) => a + b;

    public static readonly Func<Vector3, Vector3, float, Vector3> LerpVector3 = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector3, Vector3, Vector3> AddVector3 = static (a, b) => a + b;

    public static readonly Func<Color, Color, float, Color> LerpColor = static (a, b, t) => Color.Lerp(a, b, t);
    public static readonly Func<Color, Color, Color> AddColor = static (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    // Slerp takes the shortest way between two orientations; "adding" a rotation turns further by it.
    public static readonly Func<Quaternion, Quaternion, float, Quaternion> SlerpQuaternion = static (a, b, t) => Quaternion.Slerp(a, b, t);
    public static readonly Func<Quaternion, Quaternion, Quaternion> AddQuaternion = static (a, b) => Quaternion.Concatenate(a, b);
}
