/*
 * Checks which button a touch reaches and what the button does with it. The tests lay out buttons
 * around the centre of a UiKit canvas, attach listeners that count or log clicks, and send presses
 * through UiKit.Pixel, which takes offsets from that centre. The logged order then tells which
 * button took which tap.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.UI;

namespace Zibbies.Tests.Engine.UI;

public class ButtonTests
{
    [Fact]
    public void A_tap_clicks_the_button_and_gives_press_feedback()
    {
        using var kit = new UiKit();
        var button = UiKit.Button("play", kit.Root, Vector2.Zero, new Vector2(200, 100));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        kit.Press(UiKit.Pixel(0, 0));
        // Holding the press shows the feedback while the click count stays at zero: only the
        // release clicks.
        kit.Idle(10);
        Assert.True(button.IsPressed);
        Assert.True(button.GetComponent<RectTransform>()!.FeedbackScale < 1f);
        Assert.Equal(0, clicks);

        kit.Release(UiKit.Pixel(0, 0));
        Assert.Equal(1, clicks);
        kit.Idle(60);
        Assert.Equal(1f, button.GetComponent<RectTransform>()!.FeedbackScale);
        // The authored scale and colour were never touched.
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    /// <summary>
    /// The string just names the case in the test output; the flag decides whether the front button
    /// gets a canvas of its own.
    /// </summary>
    public static TheoryData<string, bool> FrontCases => new()
    {
        // Later siblings are drawn on top and take the touch.
        { "siblings", false },
        // A canvas with a higher sorting order is in front whatever the enabling order.
        { "canvases", true },
    };

    [Theory]
    [MemberData(nameof(FrontCases))]
    public void The_front_most_of_two_overlapping_buttons_wins(string _, bool separateCanvases)
    {
        using var kit = new UiKit();
        var frontParent = kit.Root;
        if (separateCanvases)
        {
            frontParent = new GameObject("popup canvas").AddComponent<Canvas>(c => c.SortingOrder = 10).Transform;
        }
        var front = UiKit.Button("front", frontParent, Vector2.Zero, new Vector2(200, 200));
        var back = UiKit.Button("back", kit.Root, new Vector2(50, 0), new Vector2(200, 200));
        // The front button was created first and would lie underneath, so it has to be moved to
        // the end.
        if (!separateCanvases) front.Transform.SetAsLastSibling();
        var clicked = new List<string>();
        front.OnClick.AddListener(() => clicked.Add("front"));
        back.OnClick.AddListener(() => clicked.Add("back"));

        // The front button spans -100 to 100 and the back one -50 to 150. The tap at 60 lies in
        // both, and the one at 130 only in the back one, which shows that it can still be clicked.
        kit.Tap(UiKit.Pixel(60, 0));
        kit.Tap(UiKit.Pixel(130, 0));

        Assert.Equal(["front", "back"], clicked);
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_the_tap_through()
    {
        using var kit = new UiKit();
        var back = UiKit.Button("back", kit.Root, Vector2.Zero, new Vector2(200, 200));
        var overlay = UiKit.Box("overlay", kit.Root, Vector2.Zero, new Vector2(400, 400));
        var cover = UiKit.Button("cover", overlay.Transform, Vector2.Zero, new Vector2(400, 400));
        // The group sits on the cover's parent, so its setting has to reach the button below it in
        // the hierarchy.
        var group = overlay.GameObject.AddComponent<CanvasGroup>();
        var clicked = new List<string>();
        back.OnClick.AddListener(() => clicked.Add("back"));
        cover.OnClick.AddListener(() => clicked.Add("cover"));

        kit.Tap(UiKit.Pixel(0, 0));
        group.BlocksRaycasts = false;
        kit.Tap(UiKit.Pixel(0, 0));

        Assert.Equal(["cover", "back"], clicked);
    }

    public static TheoryData<string> SilencedCases => new() { "button", "group" };

    [Theory]
    [MemberData(nameof(SilencedCases))]
    public void A_non_interactable_button_does_not_click(string switchedOff)
    {
        using var kit = new UiKit();
        var button = UiKit.Button("button", kit.Root, Vector2.Zero, new Vector2(200, 200));
        if (switchedOff == "button") button.Interactable = false;
        else kit.Root.GameObject.AddComponent<CanvasGroup>(g => g.Interactable = false);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        kit.Tap(UiKit.Pixel(0, 0));
        kit.Idle(30);

        Assert.Equal(0, clicks);
        Assert.False(button.IsInteractable());
        Assert.True(button.GetComponent<Image>()!.StateTint.A < 1f);
    }

    [Fact]
    public void Touches_follow_rotation_and_stop_at_masks()
    {
        using var kit = new UiKit();
        var viewport = UiKit.Box("viewport", kit.Root, Vector2.Zero, new Vector2(600, 600));
        viewport.GameObject.AddComponent<RectMask>();
        var bar = UiKit.Button("bar", viewport.Transform, Vector2.Zero, new Vector2(400, 40));
        // Turned upright, the bar reaches 200 up and down but only 20 to each side. The tap at (0,
        // 150) hits it, while (150, 0) would hit only an unrotated bar.
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // The button reaches 500 to each side but the mask only 300, so a tap at 250 counts and
        // one at 400 does not, though both lie on the button.
        var wide = UiKit.Button("wide", viewport.Transform, new Vector2(0, -250), new Vector2(1000, 40));
        var clicked = new List<string>();
        bar.OnClick.AddListener(() => clicked.Add("bar"));
        wide.OnClick.AddListener(() => clicked.Add("wide"));

        kit.Tap(UiKit.Pixel(0, 150));
        kit.Tap(UiKit.Pixel(150, 0));
        kit.Tap(UiKit.Pixel(250, -250));
        kit.Tap(UiKit.Pixel(400, -250));

        // The upright bar is hit far above its centre but not beside it; the wide button only inside the mask.
        Assert.Equal(["bar", "wide"], clicked);
    }
}
