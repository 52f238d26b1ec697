/*
 * Drives a level progress bar in a headless host and checks its line length, colours and dot
 * animation at chosen points of simulated time. xUnit makes a new instance for each case, so every
 * case gets its own host and bar, and Dispose ends that host. The tests read the bar's transforms
 * directly, and two helpers count the active circles and the dots that have grown to full size.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.Game;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Framework;

public sealed class LevelProgressionTests : IDisposable
{
    private static readonly Color Background = Color.FromHex("#FFF8E1");
    private static readonly Color Filling = Color.FromHex("#FFB300");
    private readonly HeadlessHost host = new();
    private readonly LevelProgression bar;

    public LevelProgressionTests()
    {
        bar = LevelProgression.Create(null);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private int ShownCircles => Enumerable.Range(0, bar.circlesHolderTransform!.ChildCount).Count(i => bar.circlesHolderTransform.GetChild(i).GameObject.ActiveSelf);

    /// <summary>
    /// Looks only at the first ShownCircles indices, so it relies on active circles coming before
    /// inactive ones. The 0.99 threshold allows for a scale that ends just short of 1.
    /// </summary>
    private int FilledDots => Enumerable.Range(0, ShownCircles).Count(i => bar.Dot(i)!.LocalScale.X > 0.99f);

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void The_bar_shows_one_ringed_circle_per_level_on_a_line_joining_them(int levels)
    {
        Assert.False(bar.IsShown);
        bar.InitializeLevelProgression(levels, Background, Filling);
        host.Step();

        Assert.True(bar.IsShown);
        Assert.Equal(levels, ShownCircles);
        // Circles stand 135 units apart and the line spans the gaps: 3 levels give 270, 5 give
        // 540.
        Assert.Equal(new Vector2((levels - 1) * 135f, 20f), bar.emptyLineTransform!.SizeDelta);
        var images = bar.circlesHolderTransform!.GameObject.GetComponentsInChildren<Image>(includeInactive: true);
        // Rings sit at the even positions of the image list, inactive circles included.
        Assert.All(images.Where((_, i) => i % 2 == 0), ring => Assert.Equal(Background, ring.Color));
        host.RunSeconds(0.3f);
        Assert.Equal(1, FilledDots);
        Assert.Equal(Filling, bar.Dot(0)!.GameObject.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void Passing_levels_fills_the_line_and_pops_each_dot_in_when_the_line_arrives()
    {
        bar.InitializeLevelProgression(3, Background, Filling);
        host.RunSeconds(0.5f);

        bar.UpdateLevelProgression(1);
        host.RunSeconds(1.1f);
        Assert.Equal(new Vector2(135f, 20f), bar.lineTransform!.SizeDelta);
        Assert.Equal(2, FilledDots);

        bar.UpdateLevelProgression(2);
        host.RunSeconds(0.75f);
        // The dot waits for the line: still at zero after 0.75 s, full by 1.1 s in total.
        Assert.Equal(0f, bar.Dot(2)!.LocalScale.X);
        host.RunSeconds(0.35f);
        Assert.Equal(new Vector2(270f, 20f), bar.lineTransform.SizeDelta);
        Assert.Equal(3, FilledDots);

        // Index 3 lies past the last of three levels, so the index stays at 2 and the line at 2 *
        // 135 = 270.
        bar.UpdateLevelProgression(3);
        host.RunSeconds(1.1f);
        Assert.Equal(2, bar.currentLevelIndex);
        Assert.Equal(new Vector2(270f, 20f), bar.lineTransform.SizeDelta);

        bar.DeactivateLevelProgression();
        Assert.False(bar.IsShown);
    }
}
