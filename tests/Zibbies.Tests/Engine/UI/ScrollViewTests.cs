/*
 * Drives scroll views with simulated fingers and wheel input, and checks which view takes a
 * gesture and where its content ends up. Page builds the shared scene, a vertical list holding a
 * sideways row with a button, and UiKit feeds it one input sample per frame of 1/60 second.
 * Content positions are read from AnchoredPosition: the list's y is 0 at the top and grows as the
 * content moves up, and the row's x falls as the content moves left. Fixed pixels such as
 * GamePixel match the scene only while the list is at its top and the screen is 1920 × 1080.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;

namespace Zibbies.Tests.Engine.UI;

public class ScrollViewTests
{
    /// <summary>An up-and-down list (800 × 600 window on 800 × 1500 content) with one sideways row of buttons in view.</summary>
    private sealed class Page
    {
        public Page(UiKit kit)
        {
            var list = UiKit.Panel("list", kit.Root, Vector2.Zero, new Vector2(800, 600));
            list.Color = Color.Clear;
            ListContent = TopAnchored("list content", list.Transform, new Vector2(800, 1500));
            List = list.GameObject.AddComponent<ScrollView>(s =>
            {
                s.Horizontal = false;
                s.Content = ListContent;
            });
            var row = RectTransform.Create("row", ListContent.Transform, r =>
            {
                // Anchored to the content's top with its pivot left alone, so -400 places the
                // row's centre, and the row covers 300 to 500 units below the top.
                r.SetAnchors(new Vector2(0.5f, 1), new Vector2(0.5f, 1));
                r.SizeDelta = new Vector2(800, 200);
                r.AnchoredPosition = new Vector2(0, -400);
            });
            row.GameObject.AddComponent<Image>(i => i.Color = Color.Clear);
            RowContent = RectTransform.Create("row content", row.Transform, r =>
            {
                // Anchor and pivot both sit at the left middle, so an x of 0 shows the row's left
                // end and 2200 of the 3000 units lie hidden to the right.
                r.SetAnchors(new Vector2(0, 0.5f), new Vector2(0, 0.5f));
                r.Pivot = new Vector2(0, 0.5f);
                r.SizeDelta = new Vector2(3000, 200);
            });
            // 400 units from the row's left end (the box helper measures from the content's centre).
            Game = UiKit.Button("game", RowContent.Transform, new Vector2(400 - 1500, 0), new Vector2(160, 160));
            Row = row.GameObject.AddComponent<NestedScrollView>(s =>
            {
                s.Vertical = false;
                s.Content = RowContent;
            });
            // Runs a frame before the page is handed over, so tests start from a scene that has
            // been through one update.
            kit.Idle(1);
        }

        public ScrollView List { get; }

        public RectTransform ListContent { get; }

        public NestedScrollView Row { get; }

        public RectTransform RowContent { get; }

        public Button Game { get; }

        /// <summary>The game button's centre in pixels: the row's left edge is at x 560, its middle 400 units below the list top.</summary>
        public static Vector2 GamePixel => UiKit.Pixel(-400 + 400, 300 - 400);
    }

    /// <summary>
    /// Creates an element whose top centre is pinned to its parent's top centre, so its anchored y
    /// is directly the distance it has been scrolled up.
    /// </summary>
    private static RectTransform TopAnchored(string name, Transform parent, Vector2 size) =>
        RectTransform.Create(name, parent, r =>
        {
            r.SetAnchors(new Vector2(0.5f, 1), new Vector2(0.5f, 1));
            r.Pivot = new Vector2(0.5f, 1);
            r.SizeDelta = size;
        });

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_instead_of_clicking()
    {
        using var kit = new UiKit();
        var page = new Page(kit);
        var clicks = 0;
        page.Game.OnClick.AddListener(() => clicks++);

        kit.Press(Page.GamePixel);
        // The press must first land on the button; otherwise the missing click below would prove
        // nothing.
        Assert.Equal(page.Game.GameObject, kit.Runtime.Pointers.ActivePointers.Single().PressTarget);
        // Drag presses again at the same pixel with the same finger, which is still held, so this
        // carries on the press made above.
        kit.Drag(Page.GamePixel, Page.GamePixel - new Vector2(0, 200));

        Assert.Equal(0, clicks);
        // The finger moves 200 pixels up at scale 1, and the range allows up to 50 of them not to
        // reach the content.
        Assert.InRange(page.ListContent.AnchoredPosition.Y, 150f, 200f);
        Assert.False(page.Game.IsPressed);
    }

    [Fact]
    public void A_mostly_vertical_drag_on_a_sideways_row_scrolls_the_list_and_a_sideways_one_the_row()
    {
        using var kit = new UiKit();
        var page = new Page(kit);
        var rowStart = page.RowContent.AnchoredPosition;

        // 30 across against 200 up: the row only scrolls sideways, so the gesture has to reach the
        // list around it while the row stays put.
        kit.Drag(Page.GamePixel, Page.GamePixel + new Vector2(30, -200));
        Assert.InRange(page.ListContent.AnchoredPosition.Y, 150f, 200f);
        Assert.Equal(rowStart, page.RowContent.AnchoredPosition);

        // The list glides on; a finger on the row's button stops the list too.
        kit.Idle(2);
        Assert.NotEqual(Vector2.Zero, page.List.Velocity);
        // The list has carried the button away from GamePixel, so its present place is read from
        // its rectangle.
        var button = page.Game.GetComponent<RectTransform>()!.ScreenRect.Center;
        kit.Press(button);
        Assert.Equal(page.Game.GameObject, kit.Runtime.Pointers.ActivePointers.Single().PressTarget);
        Assert.Equal(Vector2.Zero, page.List.Velocity);
        kit.Release(button);

        // Back to the top, so that GamePixel lies on the button again.
        page.List.VerticalNormalizedPosition = 1f;
        var listAfter = page.ListContent.AnchoredPosition;
        // A drag that begins sideways belongs to the row even when the finger turns downwards later.
        kit.Press(Page.GamePixel);
        // The first move is purely sideways and settles who owns the drag; the later samples end
        // with more downward than sideways travel, 160 against 120, and still must not move the
        // list.
        kit.Step(new PointerSample(0, Page.GamePixel + new Vector2(-40, 0), true));
        kit.Step(new PointerSample(0, Page.GamePixel + new Vector2(-80, -60), true));
        kit.Step(new PointerSample(0, Page.GamePixel + new Vector2(-120, -160), true));
        kit.Release(Page.GamePixel + new Vector2(-120, -160));

        Assert.Equal(listAfter, page.ListContent.AnchoredPosition);
        Assert.InRange(page.RowContent.AnchoredPosition.X, rowStart.X - 120f, rowStart.X - 70f);
    }

    [Fact]
    public void A_flick_glides_on_and_stops_and_an_end_pulled_past_springs_back()
    {
        using var kit = new UiKit();
        var page = new Page(kit);
        // This point is 550 units below the list's top, under the row's lower edge at 500, so
        // neither the row nor its button is touched.
        var start = UiKit.Pixel(0, -250);

        // 240 pixels in 4 frames is 60 per frame, fast enough to leave the list with speed when
        // the finger lifts.
        kit.Drag(start, start - new Vector2(0, 240), frames: 4);
        var atRelease = page.ListContent.AnchoredPosition.Y;
        kit.Idle(5);
        Assert.True(page.ListContent.AnchoredPosition.Y > atRelease + 20f, "the content should keep moving after the flick");
        // A finger put down on the gliding list stops it at once.
        kit.Press(UiKit.Pixel(0, -250));
        Assert.Equal(Vector2.Zero, page.List.Velocity);
        kit.Release(UiKit.Pixel(0, -250));

        kit.Drag(start, start - new Vector2(0, 240), frames: 4);
        // Ten seconds of frames let the glide run out, after which the content must rest within
        // its two ends.
        kit.Idle(600);
        Assert.Equal(Vector2.Zero, page.List.Velocity);
        Assert.InRange(page.List.VerticalNormalizedPosition, 0f, 1f);

        page.List.VerticalNormalizedPosition = 1f;
        // The list is at its top, so pulling down drags it past the end. The finger stays down,
        // because letting go would start the spring back before the pull is measured.
        kit.Drag(start, start + new Vector2(0, 200), release: false);
        Assert.True(page.ListContent.AnchoredPosition.Y < -20f, "pulled past the top");
        Assert.True(page.ListContent.AnchoredPosition.Y > -180f, "the pull gives way less than the finger moved");
        kit.Release(start + new Vector2(0, 200));
        // Two seconds are enough for the content to return to 0 within the rounding of the check.
        kit.Idle(120);
        Assert.Equal(0f, page.ListContent.AnchoredPosition.Y, 2);
    }

    /// <summary>
    /// Pairs of normalised position and content y. The content can travel 1500 - 600 = 900 units,
    /// so y is (1 - normalised) × 900, and 0.5 gives 450.
    /// </summary>
    public static TheoryData<float, float> NormalizedCases => new() { { 1f, 0f }, { 0f, 900f }, { 0.5f, 450f } };

    [Theory]
    [MemberData(nameof(NormalizedCases))]
    public void The_normalized_position_runs_from_the_bottom_to_the_top(float normalized, float contentY)
    {
        using var kit = new UiKit();
        var page = new Page(kit);

        page.List.VerticalNormalizedPosition = normalized;

        Assert.Equal(contentY, page.ListContent.AnchoredPosition.Y, 2);
        Assert.Equal(normalized, page.List.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_even_over_a_sideways_row()
    {
        using var kit = new UiKit();
        var page = new Page(kit);

        // A negative wheel value moves the content up, by one WheelStep per unit.
        kit.Step(new InputFrame { Wheel = -1f, MousePosition = UiKit.Pixel(0, -250) });
        Assert.Equal(page.List.WheelStep, page.ListContent.AnchoredPosition.Y, 2);
        kit.Step(new InputFrame { Wheel = -1f, MousePosition = Page.GamePixel });
        Assert.Equal(2 * page.List.WheelStep, page.ListContent.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void The_viewport_clips_the_content()
    {
        using var kit = new UiKit();
        var page = new Page(kit);

        var commands = kit.Draw().Commands.ToArray();

        // The list encloses the row, so its clip is pushed first. The 800 × 600 window centred on
        // the screen starts at (960 - 400, 540 - 300).
        var push = commands.First(c => c.Kind == DrawKind.PushClip);
        Assert.Equal(new RectF(560, 240, 800, 600), push.Clip);
        // Matching counts mean that the clips pushed while drawing are popped again.
        Assert.Equal(commands.Count(c => c.Kind == DrawKind.PushClip), commands.Count(c => c.Kind == DrawKind.PopClip));
    }
}
