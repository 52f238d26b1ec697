/*
 * Checks the draw commands that canvases emit: their order, geometry, colour and clipping. A test
 * builds elements under a UiKit canvas, calls Draw and filters the resulting list by the graphic
 * type that produced the commands. Expected corners are in screen pixels with Y growing downwards,
 * and the centre of the default screen is at (960, 540). One test also taps, to check that touches
 * follow the drawing order.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;

namespace Zibbies.Tests.Engine.UI;

public class CanvasDrawingTests
{
    [Fact]
    public void Elements_draw_in_sibling_order_skipping_inactive_objects_and_disabled_graphics()
    {
        using var kit = new UiKit();
        var a = UiKit.Panel("a", kit.Root, Vector2.Zero, new Vector2(100, 100));
        var b = UiKit.Panel("b", kit.Root, Vector2.Zero, new Vector2(100, 100));
        var c = UiKit.Panel("c", kit.Root, Vector2.Zero, new Vector2(100, 100));
        var child = UiKit.Panel("a.child", a.Transform, Vector2.Zero, new Vector2(50, 50));
        var hidden = UiKit.Panel("hidden", kit.Root, Vector2.Zero, new Vector2(100, 100));
        var off = UiKit.Panel("off", kit.Root, Vector2.Zero, new Vector2(100, 100));
        hidden.GameObject.SetActive(false);
        off.Enabled = false;
        // Moving c to the front of the sibling list makes it draw first, so it ends up underneath.
        // The child of a follows its parent directly, before the next sibling b.
        c.Transform.SetAsFirstSibling();

        var drawn = kit.Draw().From<Image>().Select(d => ((Image)d.Source!).Name).ToArray();

        Assert.Equal(["c", "a", "a.child", "b"], drawn);
    }

    [Fact]
    public void A_quad_has_the_elements_screen_corners_and_faded_colour()
    {
        using var kit = new UiKit();
        var group = UiKit.Box("group", kit.Root, Vector2.Zero, new Vector2(400, 400)).GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        var image = UiKit.Panel("image", group.Transform, new Vector2(100, 0), new Vector2(200, 100));
        image.Color = new Color(1, 0, 0, 0.8f);

        var quad = Assert.Single(kit.Draw().From<Image>());

        Assert.Equal(DrawKind.Quad, quad.Kind);
        // The centre is at 960 + 100 = 1060, and half the size of 200 by 100 on either side gives
        // 960 to 1160 and 490 to 590. P0 is the top left corner and P2 the one opposite.
        Assert.Equal(new Vector2(960, 490), quad.P0);
        Assert.Equal(new Vector2(1160, 590), quad.P2);
        // The group's alpha multiplies the image's own: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, quad.Color.A, 4);
    }

    /// <summary>
    /// With 48 segments for a full circle, a quarter gives 12 triangles, and an empty fill must
    /// draw none.
    /// </summary>
    public static TheoryData<float, int> RadialCases => new() { { 0.25f, 12 }, { 0.5f, 24 }, { 1f, 48 }, { 0f, 0 } };

    [Theory]
    [MemberData(nameof(RadialCases))]
    public void A_radial_fill_emits_triangles_in_proportion_to_the_fill(float fill, int triangles)
    {
        using var kit = new UiKit();
        var ring = UiKit.Panel("ring", kit.Root, Vector2.Zero, new Vector2(200, 200));
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.Segments = 48;
        ring.FillAmount = fill;

        var list = kit.Draw();
        // The vertices form separate triangles, three to each, and the sum allows for a fill split
        // over several commands.
        var drawn = list.From<Image>().Sum(d => d.VertexCount) / 3;

        Assert.Equal(triangles, drawn);
        // Every vertex lies inside the image's circle.
        foreach (var command in list.From<Image>())
        {
            for (var i = command.VertexStart; i < command.VertexStart + command.VertexCount; i++)
            {
                // The radius is half the 200-unit box; the extra 0.01 absorbs rounding.
                Assert.True(Vector2.Distance(list.Vertices[i].Position, new Vector2(960, 540)) <= 100.01f);
            }
        }
    }

    [Fact]
    public void A_horizontal_fill_shows_that_share_of_the_picture()
    {
        using var kit = new UiKit();
        var bar = UiKit.Panel("bar", kit.Root, Vector2.Zero, new Vector2(200, 20));
        bar.Sprite = new Sprite("bar", new Texture("bar", 100, 10));
        // No fill method is set, so this relies on the default being a horizontal fill from the
        // left.
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.25f;

        var quad = Assert.Single(kit.Draw().From<Image>());

        // A quarter of 200 is 50, so the quad runs from 860 to 910. The texture coordinates stop
        // at 0.25 as well, which means the picture is cropped and not squeezed.
        Assert.Equal(new Vector2(860, 530), quad.P0);
        Assert.Equal(new Vector2(910, 550), quad.P2);
        Assert.Equal(new Vector2(0.25f, 1f), quad.Uv1);
    }

    [Fact]
    public void A_sliced_image_draws_nine_pieces_with_fixed_corners()
    {
        using var kit = new UiKit();
        var panel = UiKit.Panel("panel", kit.Root, Vector2.Zero, new Vector2(300, 200));
        panel.Sprite = new Sprite("frame", new Texture("frame", 64, 64)) { Border = new Vector4(16, 16, 16, 16) };
        panel.Type = ImageType.Sliced;

        var pieces = kit.Draw().From<Image>().ToArray();

        Assert.Equal(9, pieces.Length);
        // The panel's top left is (960 - 150, 540 - 100). The corner keeps its border size of 16
        // however large the panel is, and covers 16 / 64 = 0.25 of the texture.
        var topLeft = pieces.Single(p => p.P0 == new Vector2(810, 440));
        Assert.Equal(new Vector2(826, 456), topLeft.P2);
        Assert.Equal(new Vector2(0.25f, 0.25f), topLeft.Uv1);
    }

    [Fact]
    public void A_mask_clips_its_children_and_culls_what_lies_outside()
    {
        using var kit = new UiKit();
        var viewport = UiKit.Box("viewport", kit.Root, Vector2.Zero, new Vector2(200, 200));
        viewport.GameObject.AddComponent<RectMask>();
        UiKit.Panel("inside", viewport.Transform, Vector2.Zero, new Vector2(50, 50));
        UiKit.Panel("outside", viewport.Transform, new Vector2(500, 0), new Vector2(50, 50));

        var commands = kit.Draw().Commands.ToArray();

        // The outer panel starts 475 from the centre, far beyond the mask's 100, so it yields no
        // command at all. The push and pop must enclose what is clipped, or the clip would leak
        // into later elements.
        Assert.Equal([DrawKind.PushClip, DrawKind.Quad, DrawKind.PopClip], commands.Select(c => c.Kind));
        Assert.Equal(new RectF(860, 440, 200, 200), commands[0].Clip);
    }

    [Fact]
    public void Canvases_are_overlays_while_enabled_and_draw_in_sorting_order()
    {
        using var kit = new UiKit();
        // The front canvas gets its panel before the back one does, so the expected order can come
        // only from the sorting order.
        var front = new GameObject("front").AddComponent<Canvas>(c => c.SortingOrder = 5);
        UiKit.Panel("front panel", front.Transform, Vector2.Zero, new Vector2(10, 10));
        UiKit.Panel("back panel", kit.Root, Vector2.Zero, new Vector2(10, 10));
        Assert.Contains(front, kit.Runtime.Renderers.Overlays);

        Assert.Equal(["back panel", "front panel"], kit.Draw().From<Image>().Select(d => ((Image)d.Source!).Name));

        // Disabling takes the canvas out of the overlay list as well as out of the drawing.
        front.Enabled = false;
        Assert.DoesNotContain(front, kit.Runtime.Renderers.Overlays);
        Assert.Equal(["back panel"], kit.Draw().From<Image>().Select(d => ((Image)d.Source!).Name));
    }

    [Fact]
    public void A_nested_canvas_with_its_own_sorting_draws_and_takes_touches_in_that_order()
    {
        using var kit = new UiKit();
        var middle = new GameObject("middle").AddComponent<Canvas>(c => c.SortingOrder = 2);
        var middleButton = UiKit.Button("middle panel", middle.Transform, Vector2.Zero, new Vector2(100, 100));
        // The popup is a child of the root canvas, but with its own sorting it is ordered at 5
        // among the canvases, above the middle one at 2.
        var popup = UiKit.Box("popup", kit.Root, Vector2.Zero, new Vector2(400, 400)).GameObject.AddComponent<Canvas>(c =>
        {
            c.OwnSorting = true;
            c.SortingOrder = 5;
        });
        var popupButton = UiKit.Button("popup panel", popup.Transform, Vector2.Zero, new Vector2(100, 100));
        UiKit.Panel("root panel", kit.Root, Vector2.Zero, new Vector2(100, 100));
        var clicked = new List<string>();
        middleButton.OnClick.AddListener(() => clicked.Add("middle"));
        popupButton.OnClick.AddListener(() => clicked.Add("popup"));

        Assert.Equal(["root panel", "middle panel", "popup panel"], kit.Draw().From<Image>().Select(d => ((Image)d.Source!).Name));
        kit.Tap(UiKit.Pixel(0, 0));
        // Without its own sorting the popup falls back to its sibling place in the root canvas,
        // below the later root panel. The middle canvas is now in front and takes the second tap
        // at the same point.
        popup.OwnSorting = false;
        Assert.Equal(["popup panel", "root panel", "middle panel"], kit.Draw().From<Image>().Select(d => ((Image)d.Source!).Name));
        kit.Tap(UiKit.Pixel(0, 0));

        Assert.Equal(["popup", "middle"], clicked);
    }

    [Fact]
    public void A_label_sends_its_box_in_pixels_and_shrinks_to_fit_when_asked()
    {
        // This smaller screen scales the canvas by 2/3, so the font goes from 48 to 32 pixels and
        // the box from 300 by 60 to 200 by 40.
        using var kit = new UiKit(1280, 720);
        var label = UiKit.Box("label", kit.Root, Vector2.Zero, new Vector2(300, 60)).GameObject.AddComponent<Label>(l =>
        {
            l.Text = "A rather long caption";
            l.FontSize = 48;
        });

        var text = Assert.Single(kit.Draw().From<Label>());
        Assert.Equal(32f, text.FontSize, 3);
        Assert.Equal(new Vector2(200, 40), text.BoxSize);

        label.AutoShrink = true;
        var shrunk = Assert.Single(kit.Draw().From<Label>());
        // EffectiveFontSize is in canvas units, so the measured width is compared with the
        // authored 300, while the drawn font size is compared in pixels.
        var needed = kit.Runtime.Text.Measure(label.Text, null, label.EffectiveFontSize).X;
        Assert.True(shrunk.FontSize < 32f && needed <= 300.01f, $"size {label.EffectiveFontSize}, width {needed}");
    }
}
