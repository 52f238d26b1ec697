/*
 * Checks the easing curves by value: end points and limits for each member of Ease, known
 * midpoints for a few, and the overshoot of OutBack.
 */
using Zibbies.Engine.Tweening;

namespace Zibbies.Tests.Engine.Tweening;

public class EaseCurveTests
{
    /// <summary>
    /// The cases come from the enum itself, so a new ease is covered without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_zero_ends_at_one_and_stays_finite(Ease ease)
    {
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f));
        for (var i = 1; i < 100; i++)
        {
            var value = EaseCurves.Evaluate(ease, i / 100f);
            // The range is wider than 0 to 1 because some curves overshoot.
            Assert.True(float.IsFinite(value) && value > -1f && value < 2f, $"{ease} at {i / 100f} gave {value}");
        }
    }

    /// <summary>
    /// InQuad gives 0.5 squared, OutQuad mirrors it as 1 - 0.25, and InQuart gives 0.5 to the
    /// fourth power, 0.0625.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    public void Curves_have_their_textbook_shape(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseCurves.Evaluate(ease, t), 4);

    /// <summary>
    /// One sample above 1 is enough; the end points are left out.
    /// </summary>
    [Fact]
    public void Out_back_overshoots_before_settling() =>
        Assert.Contains(Enumerable.Range(1, 99), i => EaseCurves.Evaluate(Ease.OutBack, i / 100f) > 1f);
}
