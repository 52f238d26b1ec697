/*
 * Checks how text is bent along a curve, first on single character quads with plain arithmetic,
 * then on a live text object. The quad tests pass a range from 0 to 10 and a strength of 10, so a
 * character's place in the range picks the point on the curve. The last test needs a host and a
 * camera, because it also looks at what is drawn.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Parents.Localization;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Localization;

public class TextWarperTests
{
    /// <summary>
    /// A unit square centred on centreX and on y = 0.
    /// </summary>
    private static CharacterQuad QuadAt(float centreX) =>
        new("a", true, new Vector3(centreX - 0.5f, -0.5f, 0f), new Vector3(centreX - 0.5f, 0.5f, 0f), new Vector3(centreX + 0.5f, 0.5f, 0f), new Vector3(centreX + 0.5f, -0.5f, 0f), -0.3f);

    /// <summary>
    /// Angle of the bottom edge in degrees; a positive value is a counter-clockwise turn.
    /// </summary>
    private static float Tilt(CharacterQuad quad)
    {
        var edge = quad.BottomRight - quad.BottomLeft;
        return MathF.Atan2(edge.Y, edge.X) * 180f / MathF.PI;
    }

    [Theory]
    [InlineData(0f, 20f)]
    [InlineData(10f, 20f)]
    [InlineData(5f, 0f)]
    public void The_default_curve_raises_the_ends_by_twenty_and_leaves_the_middle(float anchorX, float raise)
    {
        var original = QuadAt(anchorX);
        // At x = 0 or 10 the curve gives 2, and 2 * 10 = 20. At x = 5 it is read at 0.5, where it
        // gives 0.
        var bent = TextWarper.Warp(original, 0f, 10f, WarpCurve.Smile(), 10f);
        Assert.Equal(raise, bent.Center.Y - original.Center.Y, 3);
        if (raise == 0f) Assert.InRange(Tilt(bent), -0.5f, 0.5f);
    }

    [Fact]
    public void Characters_on_a_rising_slope_turn_counter_clockwise_and_on_a_falling_slope_clockwise()
    {
        var curve = WarpCurve.Smile();
        Assert.True(Tilt(TextWarper.Warp(QuadAt(8f), 0f, 10f, curve, 10f)) > 1f);
        Assert.True(Tilt(TextWarper.Warp(QuadAt(2f), 0f, 10f, curve, 10f)) < -1f);
    }

    [Fact]
    public void The_curve_holds_its_end_values_outside_zero_to_one()
    {
        var curve = WarpCurve.Smile();
        Assert.Equal((2f, 2f, 0f), (curve.Evaluate(-1f), curve.Evaluate(1.5f), curve.Evaluate(0.5f)));
        // A straight line from 2 down to 0 would give 1 here; the range leaves room for a curved
        // shape.
        Assert.InRange(curve.Evaluate(0.25f), 0.5f, 1.5f);
    }

    [Fact]
    public void An_empty_text_is_left_untouched_and_a_text_is_bent_again_after_a_language_switch()
    {
        using var host = new HeadlessHost(seed: 1);
        new GameObject("camera").AddComponent<Camera>();
        var sign = new GameObject("sign");
        var text = sign.AddComponent<TextRenderer>(t => t.Text = "");
        var warper = sign.AddComponent<TextWarper>(w => w.textComponent = text);
        host.Step();
        Assert.Empty(warper.WarpedCharacters);
        Assert.True(text.Visible);

        text.Text = "Zibbies";
        // Picks whichever language is not selected, since choosing the current one again would
        // notify nobody.
        LocalizationSystem.Current.SelectedLocale = LocalizationSystem.Current.SelectedLocale == Locale.English ? Locale.Croatian : Locale.English;
        // Seven letters are bent without a host step, so the language change alone triggers the
        // work.
        Assert.Equal(7, warper.WarpedCharacters.Count);
        Assert.False(text.Visible);
        text.Text = "Zibiji";
        // A plain text change is picked up on the next step instead.
        host.Step();
        Assert.Equal(6, warper.WarpedCharacters.Count);
        // The hidden text is replaced by separate draws, one of them holding just its first
        // letter.
        Assert.Contains(host.DrawList.Commands.ToArray(), c => c.Kind == DrawKind.Text && c.Text == "Z");
    }
}
