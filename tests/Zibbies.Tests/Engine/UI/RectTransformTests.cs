/*
 * Checks how canvas units become screen pixels: first the canvas scale against a 1920 × 1080
 * reference, then the rectangles that anchors, pivot, size and transform give an element. The
 * tests build their own UiKit, place elements under its root and compare ScreenRect with
 * hand-worked rectangles through AssertRect. Anchored positions have y pointing up while screen
 * rectangles have y pointing down, so a negative anchored y means a larger pixel y.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;

namespace Zibbies.Tests.Engine.UI;

public class RectTransformTests
{
    public static TheoryData<int, int, float> ScaleCases => new()
    {
        { 1920, 1080, 1f },
        { 1280, 720, 2f / 3f },
        { 3840, 2160, 2f },
        // A square window: the geometric mean of the width and height ratios.
        { 1000, 1000, 1000f / 1440f },
    };

    [Theory]
    [MemberData(nameof(ScaleCases))]
    public void The_canvas_fits_the_reference_resolution_to_the_screen(int width, int height, float expected)
    {
        using var kit = new UiKit(width, height);
        Assert.Equal(expected, kit.Canvas.ScaleFactor, 4);
        // The canvas measures the screen in its own units, pixels divided by scale: 1280 × 720 at
        // 2/3 is again 1920 × 1080, and 1000 × 1000 is 1440 × 1440.
        Assert.Equal(new Vector2(width, height) / expected, kit.Canvas.CanvasSize);
    }

    [Fact]
    public void Matching_the_width_only_follows_the_width()
    {
        using var kit = new UiKit(1000, 1000);
        // A height weight of 0 leaves the width ratio alone, 1000 / 1920 ≈ 0.52, where the default
        // blend gives 1000 / 1440 ≈ 0.69 for the same window.
        kit.Canvas.HeightWeight = 0f;
        Assert.Equal(1000f / 1920f, kit.Canvas.ScaleFactor, 4);
    }

    [Fact]
    public void Anchors_and_pivot_place_elements_at_every_screen_size()
    {
        using var kit = new UiKit();
        // Pinned to the top-right corner by its own top-right corner, 20 units in.
        var badge = RectTransform.Create("badge", kit.Root, r =>
        {
            r.SetAnchors(Vector2.One, Vector2.One);
            r.Pivot = Vector2.One;
            r.SizeDelta = new Vector2(200, 100);
            r.AnchoredPosition = new Vector2(-20, -20);
        });
        // The padding reads left, right, top, bottom: at 1920 × 1080 the panel starts at (10, 40)
        // and measures 1920 - 40 by 1080 - 60.
        var panel = RectTransform.Create("panel", kit.Root, r => r.StretchToParent(new UiPadding(10, 30, 40, 20)));

        // (screen, badge rect in pixels, panel rect in pixels)
        var cases = new (int W, int H, RectF Badge, RectF Panel)[]
        {
            (1920, 1080, new RectF(1700, 20, 200, 100), new RectF(10, 40, 1880, 1020)),
            (1280, 720, new RectF(1700 / 1.5f, 20 / 1.5f, 200 / 1.5f, 100 / 1.5f), new RectF(10 / 1.5f, 40 / 1.5f, 1880 / 1.5f, 1020 / 1.5f)),
            // 1440 × 1440 canvas units at 1000/1440 pixels each.
            (1000, 1000, Scaled(new RectF(1220, 20, 200, 100), 1000f / 1440f), Scaled(new RectF(10, 40, 1400, 1380), 1000f / 1440f)),
        };
        // The same two elements live through all the sizes, so this also checks that a resize
        // moves existing elements.
        foreach (var (width, height, expectedBadge, expectedPanel) in cases)
        {
            kit.Runtime.Screen.SetSize(width, height);
            AssertRect(expectedBadge, badge.ScreenRect);
            AssertRect(expectedPanel, panel.ScreenRect);
            // The anchored position is kept while the transform follows the moving anchor.
            Assert.Equal(new Vector2(-20, -20), badge.AnchoredPosition);
        }
    }

    [Fact]
    public void Transform_rotation_scale_and_position_move_the_element_about_its_pivot()
    {
        using var kit = new UiKit();
        var bar = UiKit.Box("bar", kit.Root, Vector2.Zero, new Vector2(200, 40));
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // The 200 × 40 bar turns about its centre at (960, 540), so width and height swap and the
        // corner lands at (960 - 20, 540 - 100).
        AssertRect(new RectF(940, 440, 40, 200), bar.ScreenRect);

        bar.Transform.LocalEulerAngles = Vector3.Zero;
        bar.Transform.LocalScale = new Vector3(2, 2, 1);
        bar.Transform.LocalPosition = new Vector3(100, 50, 0);
        // Doubled to 400 × 80 about a pivot now at pixel (1060, 490), since 50 units up lowers the
        // pixel y.
        AssertRect(new RectF(860, 450, 400, 80), bar.ScreenRect);
        Assert.Equal(new Vector2(100, 50), bar.AnchoredPosition);
    }

    [Fact]
    public void A_child_keeps_its_anchored_place_when_the_parent_grows()
    {
        using var kit = new UiKit();
        var parent = UiKit.Box("parent", kit.Root, Vector2.Zero, new Vector2(400, 400));
        var child = RectTransform.Create("child", parent.Transform, r =>
        {
            r.SetAnchors(new Vector2(0, 1), new Vector2(0, 1));
            r.Pivot = new Vector2(0, 1);
            r.SizeDelta = new Vector2(50, 50);
            r.AnchoredPosition = new Vector2(10, -10);
        });
        AssertRect(new RectF(770, 350, 50, 50), child.ScreenRect);
        parent.SizeDelta = new Vector2(600, 600);
        // The parent's top-left corner moves from (760, 340) to (660, 240), and the child stays 10
        // units in from it on both axes.
        AssertRect(new RectF(670, 250, 50, 50), child.ScreenRect);
        Assert.Equal(new Vector2(10, -10), child.AnchoredPosition);
    }

    private static RectF Scaled(RectF rect, float scale) => new(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale);

    /// <summary>
    /// Compares within a hundredth of a pixel, because scales such as 2/3 have no exact float
    /// value.
    /// </summary>
    private static void AssertRect(RectF expected, RectF actual)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
            && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, got {actual}");
    }
}
