/*
 * Checks tweens of single values: where they end, and how loops, delays, inversion and unscaled
 * time change their course. The end values are table-driven: a case starts its tween in the given
 * world and returns a reader, which the theory calls once the frames have run. The remaining tests
 * sample values part-way or on each frame. The world has to exist before a tween starts, and
 * values move only while it is stepped.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;

namespace Zibbies.Tests.Engine.Tweening;

public class ValueTweenTests
{
    /// <summary>
    /// The smallest possible fill target, so TweenFill is exercised through the interface without a
    /// UI component.
    /// </summary>
    private sealed class Bar : IFillable
    {
        public float FillAmount { get; set; }
    }

    // Each case starts a one-second tween and returns a reader of (expected, actual) for after it ends.
    private static readonly Dictionary<string, Func<TweenWorld, Func<(Vector4 Expected, Vector4 Actual)>>> Cases = new()
    {
        ["position"] = w =>
        {
            var t = w.Object().Transform;
            t.TweenPosition(new Vector3(3, -2, 1), 1f);
            return () => (V(3, -2, 1), V(t.Position));
        },
        ["local position under a moved parent"] = w =>
        {
            var parent = w.Object("parent").Transform;
            parent.LocalPosition = new Vector3(10, 0, 0);
            var t = new GameObject("child", parent).Transform;
            t.TweenLocalPosition(new Vector3(1, 2, 0), 1f);
            // W carries the world X as a second check: the parent's 10 plus the local 1 gives 11,
            // so the tween must have moved the child in its parent's space.
            return () => (V(1, 2, 0, 11), V(t.LocalPosition, t.Position.X));
        },
        ["scale"] = w =>
        {
            var t = w.Object().Transform;
            // OutBack overshoots its target on the way, so this case also shows that the curve
            // settles on the end value.
            t.TweenScale(2.5f, 1f).Ease(Ease.OutBack);
            return () => (V(2.5f, 2.5f, 2.5f), V(t.LocalScale));
        },
        ["rotation"] = w =>
        {
            var t = w.Object().Transform;
            t.TweenRotation(new Vector3(0, 0, 90), 1f);
            return () => (V(0, 0, 90), V(t.EulerAngles));
        },
        ["local rotation of a card"] = w =>
        {
            var t = w.Object().Transform;
            t.TweenLocalRotation(new Vector3(0, 180, 0), 1f).Ease(Ease.InOutSine);
            return () => (V(0, 180, 0), V(t.LocalEulerAngles));
        },
        ["rotate by"] = w =>
        {
            var t = w.Object().Transform;
            t.LocalEulerAngles = new Vector3(0, 0, 30);
            // The turn is added to the starting angle: 30 + 45 = 75.
            t.RotateBy(45f, 1f);
            return () => (V(0, 0, 75), V(t.LocalEulerAngles));
        },
        ["shortest-way orientation"] = w =>
        {
            var t = w.Object().Transform;
            t.LocalEulerAngles = new Vector3(0, 0, 350);
            // Passing an orientation instead of Euler angles takes the short way, 20 degrees up
            // through 360, and the angle then reads 10, not 370.
            t.TweenRotation(MathUtil.FromEulerDegrees(new Vector3(0, 0, 10)), 1f);
            return () => (V(0, 0, 10), V(t.EulerAngles));
        },
        ["alpha"] = w =>
        {
            var sprite = w.Object().AddComponent<SpriteRenderer>();
            sprite.TweenAlpha(0.25f, 1f);
            // The three ones check that fading leaves red, green and blue as they were.
            return () => (new Vector4(1, 1, 1, 0.25f), C(sprite.Color));
        },
        ["colour"] = w =>
        {
            var text = w.Object().AddComponent<TextRenderer>();
            text.TweenColor(new Color(0.2f, 0.4f, 0.6f, 0.8f), 1f);
            return () => (new Vector4(0.2f, 0.4f, 0.6f, 0.8f), C(text.Color));
        },
        ["fill"] = w =>
        {
            var bar = new Bar();
            // Nothing here uses the world, yet the tween still advances with the frames that the
            // world steps.
            bar.TweenFill(0.7f, 1f);
            return () => (V(0.7f), V(bar.FillAmount));
        },
        ["volume"] = w =>
        {
            var source = w.Object().AddComponent<AudioSource>();
            source.TweenVolume(0f, 1f);
            return () => (V(0f), V(source.Volume));
        },
        ["camera size"] = w =>
        {
            var camera = w.Object().AddComponent<Camera>();
            camera.TweenOrthoSize(1f, 1f).Ease(Ease.InOutSine);
            return () => (V(1f), V(camera.OrthographicSize));
        },
        ["float from-to"] = w =>
        {
            // The setter and the returned reader capture the same local, so the reader sees the
            // last value the tween wrote.
            var speed = 0f;
            Tween.Float(1f, 15f, 1f, v => speed = v);
            return () => (V(15f), V(speed));
        },
        ["vector2 by getter and setter"] = w =>
        {
            var anchor = new Vector2(1, 1);
            Tween.To(() => anchor, v => anchor = v, new Vector2(-4, 8), 1f).Ease(Ease.OutBounce);
            return () => (V(-4, 8), V(anchor.X, anchor.Y));
        },
    };

    /// <summary>
    /// Only the names go to the theory, which looks the delegates up itself. A new entry in the
    /// table therefore becomes a test case without further changes.
    /// </summary>
    public static TheoryData<string> CaseNames() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_tween_ends_exactly_on_its_end_value(string name)
    {
        using var world = new TweenWorld();
        var read = Cases[name](world);
        // The extra 0.1 s takes the one-second tweens safely past their end, so rounding in the
        // frame times cannot leave one unfinished.
        world.Run(1.1f);
        var (expected, actual) = read();
        // One distance covers the four components, and a case leaves those it does not use at zero
        // on both sides.
        Assert.True(Vector4.Distance(expected, actual) < 1e-3f, $"{name}: expected {expected}, got {actual}");
    }

    [Fact]
    public void Rotation_to_720_winds_through_360_and_ends_at_720()
    {
        using var world = new TweenWorld();
        var t = world.Object().Transform;
        t.TweenRotation(new Vector3(0, 0, 720), 2f).Ease(Ease.Linear);
        var seen = new List<float>();
        // At 360 degrees a second a frame turns 6 degrees, so some frame must land between 355 and
        // 365. The angle has to be reported unwrapped: a jump from 360 to 0 would break the
        // growing order.
        world.Run(2.1f, () => seen.Add(t.EulerAngles.Z));
        Assert.Contains(seen, z => z > 355f && z < 365f);
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second >= p.First), "the angle only grows");
        Assert.Equal(720f, t.EulerAngles.Z, 3);
    }

    [Fact]
    public void Incremental_loops_add_the_change_again_each_loop()
    {
        using var world = new TweenWorld();
        var slide = world.Object().Transform;
        // Three loops of 0.5 s end at 1.5 s, well before the check, and each adds 1.
        slide.TweenLocalPosition(new Vector3(1, 0, 0), 0.5f).Relative().Loops(3, LoopMode.Incremental);
        var hand = world.Object().Transform;
        // A count of -1 loops without end, so after 2.5 s the hand has made two and a half turns,
        // 900 degrees.
        hand.TweenLocalRotation(new Vector3(0, 0, 360), 1f).Ease(Ease.Linear).Loops(-1, LoopMode.Incremental);
        world.Run(2.5f);
        Assert.Equal(3f, slide.LocalPosition.X, 3);
        Assert.InRange(hand.LocalEulerAngles.Z, 895f, 905f);
    }

    [Fact]
    public void Ping_pong_goes_there_and_comes_back_to_the_start()
    {
        using var world = new TweenWorld();
        var t = world.Object().Transform;
        t.LocalScale = new Vector3(1f);
        var tween = t.TweenScale(0.75f, 0.75f).Ease(Ease.OutSine).Loops(2, LoopMode.PingPong);
        // Runs 46 whole frames, about 0.767 s, which is just past the turning point. OutSine is
        // flat near its end, so the scale still rounds to 0.75.
        world.Run(0.76f);
        Assert.Equal(0.75f, t.LocalScale.X, 2);
        world.Run(0.8f);
        Assert.Equal(1f, t.LocalScale.X, 4);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_delay_holds_the_start_value_and_a_from_value_shows_at_once()
    {
        using var world = new TweenWorld();
        var late = world.Object().Transform;
        late.TweenLocalPosition(new Vector3(5, 0, 0), 1f).Delay(0.5f);
        var hand = world.Object().Transform;
        hand.TweenLocalPosition(new Vector3(0, 4, 0), 1f).From(new Vector3(0, -4, 0)).Delay(0.5f);
        // Read before any frame has run: From writes its value at once, even though the delay has
        // not started to count down.
        Assert.Equal(-4f, hand.LocalPosition.Y);
        // Stops at 27 frames, short of the 0.5 s delay. The next run brings the total to 1.55 s,
        // past the 1.5 s that delay and tween take together.
        world.Run(0.45f);
        Assert.Equal(0f, late.LocalPosition.X);
        Assert.Equal(-4f, hand.LocalPosition.Y);
        world.Run(1.1f);
        Assert.Equal(5f, late.LocalPosition.X, 4);
        Assert.Equal(4f, hand.LocalPosition.Y, 4);
    }

    [Fact]
    public void An_inverted_tween_runs_its_curve_backwards()
    {
        using var world = new TweenWorld();
        var values = new List<float>();
        // The setter is the list's own Add, so the list holds the values in the order they were
        // written: from near 10 down to exactly 0.
        Tween.Float(0f, 10f, 1f, values.Add).Ease(Ease.InQuad).Inverted();
        world.Run(1.1f);
        Assert.True(values[0] > 9f, $"first value {values[0]}");
        Assert.Equal(0f, values[^1]);
    }

    [Fact]
    public void Unscaled_tweens_play_while_game_time_is_stopped()
    {
        using var world = new TweenWorld();
        GameTime.TimeScale = 0f;
        var menu = world.Object().Transform;
        var game = world.Object().Transform;
        // The two tweens differ only in Unscaled, so the difference in the results comes from the
        // time scale alone.
        menu.TweenLocalPosition(Vector3.One, 0.5f).Unscaled();
        game.TweenLocalPosition(Vector3.One, 0.5f);
        world.Run(0.6f);
        Assert.Equal(Vector3.One, menu.LocalPosition);
        Assert.Equal(Vector3.Zero, game.LocalPosition);
    }

    /// <summary>
    /// The V and C helpers pack numbers, vectors and colours into one type, so that a single
    /// comparison serves all the cases.
    /// </summary>
    private static Vector4 V(float x, float y = 0, float z = 0, float w = 0) => new(x, y, z, w);

    private static Vector4 V(Vector3 v, float w = 0) => new(v, w);

    private static Vector4 C(Color c) => new(c.R, c.G, c.B, c.A);
}
