/*
 * Builds the four settings pages, each as a stretched page with a title and its controls at fixed
 * offsets. Playtime, sound and notifications put their controls into the manager's fields;
 * WireControls later connects the slider and the switches, and ShowStoredValues sets them at each
 * opening. The language page needs no manager, as its buttons carry their own locale.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.UI;
using Zibbies.Game.Menus.Popups;
using Zibbies.Game.Parents.Localization;
using Zibbies.Game.Parents.Playtime;
using static Zibbies.Game.Menus.ParentArea.ParentAreaStyle;

namespace Zibbies.Game.Menus.ParentArea;

/// <summary>The pages of the settings tabs: playtime, sound, notifications and language.</summary>
internal static class SettingsPagesBuilder
{
    public static GameObject Playtime(Transform pages, ParentAreaManager manager)
    {
        var page = ParentAreaSetup.Page(pages, "Playtime Page");
        Title(page, "parent.playtime.title");
        Line(page, "Description", new Vector2(60f, -150f), new Vector2(1280f, 160f), "parent.playtime.description", colour: Soft);
        // The slider's values are step numbers and not minutes: the manager turns a step into a
        // limit with PlaytimeSteps.LimitFor and a stored limit back into a step with StepFor. The
        // range has to end at the last step those methods know.
        manager.dailyPlaytimeLimitSlider = Slider(page, "Playtime Slider", UiLayout.Pinned(UiAnchor.TopLeft, new Vector2(80f, -380f), new Vector2(860f, 80f)), 0f, PlaytimeSteps.Unlimited);
        // Made without a text; ShowPlaytimeLabel writes it when the area opens and whenever the
        // slider moves.
        manager.dailyPlaytimeLimitText = Framework.UI.Ui.Text(page, "Playtime Limit", UiLayout.Pinned(UiAnchor.TopLeft, new Vector2(990f, -375f), new Vector2(360f, 90f)), Text(52f, Ink));
        return page.GameObject;
    }

    public static GameObject Sound(Transform pages, ParentAreaManager manager)
    {
        var page = ParentAreaSetup.Page(pages, "Sound Page");
        Title(page, "parent.sound.title");
        // The row numbers only set the height on the page: rows 0, 1 and 2 start at -170, -310 and
        // -450.
        manager.soundToggle = SwitchRow(page, 0, "parent.sound.sound");
        manager.musicToggle = SwitchRow(page, 1, "parent.sound.music");
        manager.vibrationToggle = SwitchRow(page, 2, "parent.sound.vibration");
        return page.GameObject;
    }

    public static GameObject Notifications(Transform pages, ParentAreaManager manager)
    {
        var page = ParentAreaSetup.Page(pages, "Notifications Page");
        Title(page, "parent.notifications.title");
        Line(page, "Description", new Vector2(60f, -150f), new Vector2(1280f, 160f), "parent.notifications.description", colour: Soft);
        // Connected here because WireControls deals with sliders and switches only.
        TextButton(page, "Open Settings Button", UiLayout.Pinned(UiAnchor.TopLeft, new Vector2(60f, -340f), new Vector2(460f, 100f)), "parent.notifications.openSettings", Accent)
            .OnClick.AddListener(manager.OnNotificationsButtonPressed);
        // Stays empty until the button is pressed and the device's settings could not be opened.
        // ShowSwitches empties it again at the next opening, so an old answer does not linger.
        manager.notificationsAnswer = Framework.UI.Ui.Text(page, "Answer", UiLayout.Pinned(UiAnchor.TopLeft, new Vector2(60f, -480f), new Vector2(1280f, 140f)), Wrapped(Body, Soft));
        return page.GameObject;
    }

    public static GameObject Language(Transform pages)
    {
        var page = ParentAreaSetup.Page(pages, "Language Page");
        Title(page, "parent.language.title");
        // A further language needs a row of its own here, with its locale and text key; row 2
        // would start at -470.
        LanguageChoice(page, 0, Locale.English, "parent.language.en");
        LanguageChoice(page, 1, Locale.Croatian, "parent.language.hr");
        return page.GameObject;
    }

    /// <summary>A label and an on/off switch: a pill track with a round knob sliding from left (off) to right (on).</summary>
    private static ToggleSwitch SwitchRow(Transform page, int row, string key)
    {
        var top = -170f - row * 140f;
        Line(page, "Label " + key, new Vector2(60f, top), new Vector2(600f, 90f), key);
        var size = new Vector2(150f, 80f);
        var root = Framework.UI.Ui.Rect(page, "Switch " + key, UiLayout.Pinned(UiAnchor.TopLeft, new Vector2(720f, top + 5f), size));
        var hit = Framework.UI.Ui.Panel(root, new PanelStyle(ParentAreaStyle.Track, size.Y / 2f));
        hit.RaycastPadding = 16f;
        var fill = RectTransform.Create("Fill", root.Transform, r => r.StretchToParent());
        Framework.UI.Ui.Panel(fill, PanelStyle.Flat(On, size.Y / 2f));
        // The side padding of 40 keeps the knob inside the pill. Its centre travels from 40 to 110
        // and its radius is 34, so at either end it stops 6 units from the edge, the same as above
        // and below.
        var area = RectTransform.Create("Knob Area", root.Transform, r => r.StretchToParent(new UiPadding(size.Y / 2f, size.Y / 2f, 6f, 6f)));
        // The slider stretches the knob over its area's height; only its width is its own.
        var knob = RectTransform.Create("Knob", area.Transform, r => r.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(size.Y - 12f, 0f)));
        Framework.UI.Ui.Panel(knob, PanelStyle.Smooth(Color.White, (size.Y - 12f) / 2f));
        // The slider only draws the state, with 0 as off and 1 as on. It is not interactable, so
        // the knob cannot be dragged to a place in between; ToggleSwitch gets the slider and moves
        // it.
        var slider = root.GameObject.AddComponent<Slider>(s =>
        {
            s.MinValue = 0f;
            s.MaxValue = 1f;
            s.FillRect = fill;
            s.HandleRect = knob;
            s.TrackRect = area;
            s.Interactable = false;
            s.ShowsFeedback = false;
        });
        return root.GameObject.AddComponent<ToggleSwitch>(t => t.slider = slider);
    }

    /// <summary>
    /// Gives the button its locale and its tick, and leaves it to LanguageButton to work with them.
    /// The label ends at 460 and the tick starts at 620 - 30 - 76 = 514, so a long language name
    /// shrinks before it can reach the tick.
    /// </summary>
    private static void LanguageChoice(Transform page, int row, Locale locale, string key)
    {
        var layout = UiLayout.Pinned(UiAnchor.TopLeft, new Vector2(60f, -170f - row * 150f), new Vector2(620f, 120f));
        var button = Framework.UI.Ui.Button(page, "Language " + locale.Code, layout, new ButtonStyle(TabIdle, Darker(TabIdle), 30f, 6f));
        Framework.UI.Ui.Text(button.Root.Transform, "Label", UiLayout.Pinned(UiAnchor.Left, new Vector2(40f, 0f), new Vector2(420f, 90f)), Text(48f, Ink), Ui(key));
        var check = Framework.UI.Ui.Circle(button.Root.Transform, "Checkmark", UiLayout.Pinned(UiAnchor.Right, new Vector2(-30f, 0f), new Vector2(76f)), On);
        Icon(check.Transform, 48f, IconShape.Check);
        button.Root.GameObject.AddComponent<LanguageButton>(l =>
        {
            l.locale = locale;
            l.button = button.Button;
            l.checkmark = check;
        });
    }
}
