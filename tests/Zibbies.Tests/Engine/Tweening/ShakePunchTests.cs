/*
 * Runs each kind of shake and punch on a transform with a known pose and checks that it really
 * moves and then restores that pose. A table maps case names to functions that start a tween; the
 * theory receives only the name and looks the function up. Deviation measures the distance from
 * the start on each frame.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Tweening;

namespace Zibbies.Tests.Engine.Tweening;

public class ShakePunchTests
{
    /// <summary>
    /// Each entry lasts 0.5 s, which the test's running time relies on.
    /// </summary>
    private static readonly Dictionary<string, Func<Transform, Tween>> Kinds = new()
    {
        ["shake position"] = t => t.ShakePosition(4.5f, 0.5f, 10, 40),
        ["shake position, snapped"] = t => t.ShakePosition(new Vector3(3, 3, 0), 0.5f, 10, 40, snapping: true),
        ["shake rotation"] = t => t.ShakeRotation(4.5f, 0.5f, 10, 40),
        ["shake scale"] = t => t.ShakeScale(0.3f, 0.5f, 10, 40),
        ["camera shake, eased and inverted"] = t => t.ShakePosition(0.5f, 0.5f, 20, 90).Ease(Ease.InQuart).Inverted(),
        ["shake without fading"] = t => t.ShakeRotation(8f, 0.5f, 15, 90, fadeOut: false),
        ["punch position"] = t => t.PunchPosition(new Vector3(1, 0, 0), 0.5f),
        ["punch rotation"] = t => t.PunchRotation(20f, 0.5f, 10, 0.5f),
        ["punch scale"] = t => t.PunchScale(0.1f, 0.5f, 10, 1).Ease(Ease.InOutSine),
    };

    public static TheoryData<string> KindNames() => new(Kinds.Keys);

    [Theory]
    [MemberData(nameof(KindNames))]
    public void Shakes_and_punches_move_away_and_end_exactly_where_they_began(string kind)
    {
        using var world = new TweenWorld();
        var t = world.Object().Transform;
        // None of the three start values is a neutral one, so a tween that ended at zero or at
        // scale 1 would be caught.
        var position = new Vector3(2, -1, 0);
        var euler = new Vector3(0, 0, 30);
        var scale = new Vector3(1.5f);
        t.LocalPosition = position;
        t.LocalEulerAngles = euler;
        t.LocalScale = scale;
        var tween = Kinds[kind](t);
        var farthest = 0f;
        // The run outlasts the 0.5 s tween, and the callback keeps the largest deviation seen on
        // the way.
        world.Run(0.6f, () => farthest = MathF.Max(farthest, Deviation(t, position, euler, scale)));
        // Without this a tween that did nothing would pass the checks below.
        Assert.True(farthest > 0.05f, $"{kind} hardly moved ({farthest})");
        Assert.True(tween.IsComplete);
        // These comparisons allow no tolerance, so leftover rounding from the motion would fail.
        Assert.Equal(position, t.LocalPosition);
        Assert.Equal(euler, t.LocalEulerAngles);
        Assert.Equal(scale, t.LocalScale);
    }

    /// <summary>
    /// The sum mixes units and degrees, which is enough to show movement in whichever property the
    /// tween changes.
    /// </summary>
    private static float Deviation(Transform t, Vector3 position, Vector3 euler, Vector3 scale) =>
        Vector3.Distance(t.LocalPosition, position) + Vector3.Distance(t.LocalEulerAngles, euler) + Vector3.Distance(t.LocalScale, scale);
}
