using System.Numerics;

namespace Zibbies.Engine.UI;

/// <summary>Small helpers shared by the widgets.</summary>
internal static class UiMath
{
    /// <summary>Moves towards a target like a critically damped spring that settles in about <paramref name="smoothTime"/>.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        // Never overshoot the target.
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = deltaTime > 0f ? (result - target) / deltaTime : 0f;
        }
        return result;
    }

    /// <summary>The share of a step towards a target that a per-frame exponential ease covers, independent of frame rate.</summary>
    public static float EaseFactor(float speed, float deltaTime) => 1f - MathF.Exp(-speed * deltaTime);

    public static float Component(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    public static Vector2 WithComponent(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    public static bool Near(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < 1e-4f && MathF.Abs(a.Y - b.Y) < 1e-4f;

    /// <summary>Whether a point lies inside a convex quad given in order around its edge.</summary>
    public static bool InQuad(Vector2 p, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var s1 = Cross(b - a, p - a);
        var s2 = Cross(c - b, p - b);
        var s3 = Cross(d - c, p - c);
        var s4 = Cross(a - d, p - d);
        var hasNegative = s1 < 0 || s2 < 0 || s3 < 0 || s4 < 0;
        var hasPositive = s1 > 0 || s2 > 0 || s3 > 0 || s4 > 0;
        return !(hasNegative && hasPositive);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
