/*
 * Exercises the slider, toggle group, text field and column layout through simulated input, and
 * checks their values, their events and the rectangles they produce. MakeSlider and MakeField
 * assemble a widget from plain elements and let the test configure it as the component is added.
 * UiKit's screen matches the reference size, so one canvas unit is one pixel and expected places
 * can be worked out from the centre at (960, 540). Listeners are attached before the input they
 * are meant to record.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.UI;

namespace Zibbies.Tests.Engine.UI;

public class WidgetTests
{
    private static readonly float[] RowHeights = [100f, 50f, 80f];

    /// <summary>A 400-unit track from x -200 to 200 with a fill and a handle, the usual way sliders are built.</summary>
    private static Slider MakeSlider(UiKit kit, Action<Slider> configure)
    {
        var slider = UiKit.Panel("slider", kit.Root, Vector2.Zero, new Vector2(400, 60));
        // With no size of its own, the fill gets its width wholly from the slider, so a test can
        // expect 400 × value / maximum.
        var fill = RectTransform.Create("fill", slider.Transform, r => r.SizeDelta = Vector2.Zero);
        fill.GameObject.AddComponent<Image>();
        var area = RectTransform.Create("handle area", slider.Transform, r => r.StretchToParent());
        var handle = UiKit.Panel("handle", area.Transform, Vector2.Zero, new Vector2(60, 0));
        return slider.GameObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fill;
            s.HandleRect = handle.RectTransform;
            configure(s);
        });
    }

    /// <summary>
    /// From x -200 to 100 is 300 of 400 units, or 0.75 of the range to 10: 7.5, which whole numbers
    /// round to 8. From the right it is 0.25, hence 2.5.
    /// </summary>
    public static TheoryData<SliderDirection, bool, float> SliderCases => new()
    {
        // Dragging from the left end to three quarters of the track.
        { SliderDirection.LeftToRight, false, 7.5f },
        { SliderDirection.LeftToRight, true, 8f },
        { SliderDirection.RightToLeft, false, 2.5f },
    };

    [Theory]
    [MemberData(nameof(SliderCases))]
    public void Dragging_along_the_slider_sets_its_value(SliderDirection direction, bool wholeNumbers, float expected)
    {
        using var kit = new UiKit();
        var slider = MakeSlider(kit, s =>
        {
            s.MaxValue = 10f;
            s.Direction = direction;
            s.WholeNumbers = wholeNumbers;
        });
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);

        // The finger is kept down so that the pressed state can be seen before the release.
        kit.Drag(UiKit.Pixel(-200, 0), UiKit.Pixel(100, 0), release: false);
        Assert.True(slider.IsPressed);
        kit.Release(UiKit.Pixel(100, 0));

        Assert.Equal(expected, slider.Value, 3);
        // A drag may report many values on the way, so only the last one is compared.
        Assert.Equal(expected, changes[^1], 3);
        var fill = slider.FillRect!.ScreenRect;
        var handle = slider.HandleRect!.ScreenRect;
        // The handle's place as a fraction from the left. For right to left, 2.5 gives 0.75 and
        // the handle is at 760 + 300, while the fill is 100 wide. With whole numbers the handle
        // sits at the rounded value, 1080, not under the finger at 1060.
        var at = direction == SliderDirection.LeftToRight ? expected / 10f : 1f - expected / 10f;
        Assert.Equal(760f + 400f * at, handle.Center.X, 2);
        Assert.Equal(400f * expected / 10f, fill.Width, 2);
    }

    [Fact]
    public void A_tap_on_the_track_jumps_to_that_value()
    {
        using var kit = new UiKit();
        var slider = MakeSlider(kit, s => s.MaxValue = 100f);

        kit.Tap(UiKit.Pixel(-100, 0));

        // The tap is 100 units from the left end of the 400-unit track, a quarter of the range up
        // to 100.
        Assert.Equal(25f, slider.Value, 3);
    }

    [Fact]
    public void A_toggle_group_keeps_exactly_one_toggle_on()
    {
        using var kit = new UiKit();
        var group = kit.Root.GameObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        for (var i = 0; i < toggles.Length; i++)
        {
            var image = UiKit.Panel($"toggle {i}", kit.Root, new Vector2(-300 + 300 * i, 0), new Vector2(200, 200));
            var check = UiKit.Panel("check", image.Transform, Vector2.Zero, new Vector2(100, 100));
            toggles[i] = image.GameObject.AddComponent<Toggle>(t =>
            {
                t.Group = group;
                t.Checkmark = check;
            });
        }
        var events = new List<string>();
        for (var i = 0; i < toggles.Length; i++)
        {
            // A for loop shares one variable among its closures, so without this copy the
            // listeners would all report 3.
            var index = i;
            toggles[i].OnValueChanged.AddListener(on => events.Add($"{index}:{on}"));
        }

        // No toggle was switched on, yet after one frame the group has turned on the first and
        // reported it.
        kit.Idle(1);
        Assert.Equal([true, false, false], toggles.Select(t => t.IsOn));
        Assert.Equal(["0:True"], events);
        events.Clear();

        kit.Tap(UiKit.Pixel(300, 0));
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        // Sorted first, so the test does not depend on whether the old toggle goes off before the
        // new one comes on.
        Assert.Equal(["0:False", "2:True"], events.Order());

        // Tapping the toggle that is already on must not leave the group with none.
        kit.Tap(UiKit.Pixel(300, 0));
        Assert.True(toggles[2].IsOn);
        // Half a second for the checkmarks to finish fading; only the chosen one may remain
        // visible.
        kit.Idle(30);
        Assert.Equal([0f, 0f, 1f], toggles.Select(t => t.Checkmark!.FadeAlpha));
    }

    private static InputField MakeField(UiKit kit, Action<InputField> configure)
    {
        var box = UiKit.Panel("field", kit.Root, Vector2.Zero, new Vector2(400, 80));
        var label = RectTransform.Create("text", box.Transform, r => r.StretchToParent(10)).GameObject.AddComponent<Label>();
        var hint = RectTransform.Create("hint", box.Transform, r => r.StretchToParent(10)).GameObject.AddComponent<Label>(l => l.Text = "Year");
        return box.GameObject.AddComponent<InputField>(f =>
        {
            f.TextLabel = label;
            f.Placeholder = hint;
            configure(f);
        });
    }

    private static void Type(UiKit kit, string text) => kit.Step(new InputFrame { TypedText = text });

    /// <summary>
    /// Sends the key in a single frame and follows it with an empty one, so the key does not stay
    /// down into the next step.
    /// </summary>
    private static void PressKey(UiKit kit, Key key)
    {
        var frame = new InputFrame();
        frame.KeysDown.Add(key);
        kit.Step(frame);
        kit.Step();
    }

    [Fact]
    public void A_number_field_takes_digits_only_up_to_its_limit_and_backspace_deletes()
    {
        using var kit = new UiKit();
        var field = MakeField(kit, f =>
        {
            f.ContentType = InputContentType.IntegerNumber;
            f.CharacterLimit = 4;
        });
        var values = new List<string>();
        field.OnValueChanged.AddListener(values.Add);

        // The field has no focus yet, so this text is dropped and raises no event.
        Type(kit, "12");
        Assert.Equal("", field.Text);

        kit.Tap(UiKit.Pixel(0, 0));
        Assert.True(field.IsFocused);
        // Letters and the trailing minus are filtered out, leaving 19. The next text yields 857,
        // of which the limit of four takes 85.
        Type(kit, "1a9-");
        Type(kit, "8x57");
        Assert.Equal("1985", field.Text);
        Assert.Equal("1985", field.TextLabel!.Text);
        Assert.False(field.Placeholder!.Enabled);

        PressKey(kit, Key.Backspace);
        Assert.Equal("198", field.Text);
        // One event per frame that changed the text, not one per character.
        Assert.Equal(["19", "1985", "198"], values);
    }

    [Fact]
    public void Enter_or_a_tap_elsewhere_ends_the_edit()
    {
        using var kit = new UiKit();
        var field = MakeField(kit, _ => { });
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        kit.Tap(UiKit.Pixel(0, 0));
        Type(kit, "Ana");
        Assert.True(field.Caret!.FadeAlpha > 0f);
        PressKey(kit, Key.Enter);
        Assert.False(field.IsFocused);

        // Focus from code, without a touch, must register the field as the runtime's focused one
        // too.
        field.ActivateField();
        Assert.Same(field, InputField.Focused(kit.Runtime));
        // Pixel (1460, 240) lies outside the field, which spans 760 to 1160 across.
        kit.Tap(UiKit.Pixel(500, 300));
        Assert.False(field.IsFocused);
        Assert.Null(InputField.Focused(kit.Runtime));
        // The second edit reports its end although the text did not change.
        Assert.Equal(["Ana", "Ana"], ended);
    }

    [Fact]
    public void Setting_the_text_from_code_applies_the_same_rules()
    {
        using var kit = new UiKit();
        var field = MakeField(kit, f =>
        {
            f.ContentType = InputContentType.Alphanumeric;
            f.CharacterLimit = 5;
        });

        field.Text = "Ivo 2 Šime";

        // The spaces go before the limit of five is applied; cutting first would leave only Ivo2.
        // The letter Š counts as alphanumeric.
        Assert.Equal("Ivo2Š", field.Text);
    }

    [Fact]
    public void A_column_places_its_children_and_the_fitter_grows_it_to_them()
    {
        using var kit = new UiKit();
        var column = RectTransform.Create("column", kit.Root, r =>
        {
            r.SetAnchors(new Vector2(0.5f, 1), new Vector2(0.5f, 1));
            r.Pivot = new Vector2(0.5f, 1);
            r.SizeDelta = new Vector2(300, 10);
        });
        column.GameObject.AddComponent<LayoutGroup>(g =>
        {
            g.Spacing = 10;
            g.Padding = new UiPadding(20, 20, 30, 40);
            g.StretchChildren = true;
        });
        column.GameObject.AddComponent<ContentSizeFitter>(f => f.FitHeight = FitMode.ToContent);
        var rows = RowHeights.Select((h, i) => UiKit.Box($"row {i}", column.Transform, Vector2.Zero, new Vector2(40, h))).ToArray();
        // An inactive child takes no room; counted, it would add 500 units and another gap.
        UiKit.Box("hidden", column.Transform, Vector2.Zero, new Vector2(40, 500)).GameObject.SetActive(false);

        kit.Idle(1);

        // Padding is left, right, top, bottom, so the height is 320: 30 above, rows and two gaps
        // of 250, and 40 below. The width stays 300, since only the height is fitted.
        Assert.Equal(new Vector2(300, 30 + 100 + 10 + 50 + 10 + 80 + 40), column.Size);
        var tops = rows.Select(r => r.ScreenRect.Y).ToArray();
        // The column hangs from the screen's top, so each row starts at the previous top plus its
        // height and the gap of 10: 30, 140, 200.
        Assert.Equal([30f, 140f, 200f], tops);
        // The vector carries left edge and width, not a point. The column starts at 810, so rows
        // start at 830 and stretch from 40 to 300 - 40 = 260.
        Assert.All(rows, r => Assert.Equal(new Vector2(830, 260), new Vector2(r.ScreenRect.X, r.ScreenRect.Width)));
    }
}
