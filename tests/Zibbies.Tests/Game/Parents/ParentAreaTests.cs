/*
 * Runs the main scene and checks what a parent sees and changes in the parent area: profile,
 * playtime limit, language, switches, tabs and progress charts. Some tests enter through the gate
 * with taps, while others call DisplayParentArea directly, which shows the area without asking.
 * Results are read both from the screen and from the in-memory store, so a value that is shown but
 * not saved is noticed. The store, the preferences and the clock belong to the test and not to the
 * run, which lets a test dispose the run and start another on the same data.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Engine.UI;
using Zibbies.Game.Audio;
using Zibbies.Game.Menus.ParentArea;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Parents.Device;
using Zibbies.Game.Parents.Localization;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Parents;

/// <summary>The parent area in the running main scene, opened past the gate and used with taps.</summary>
public sealed class ParentAreaTests : IDisposable
{
    /// <summary>
    /// A fixed date, so that the day label on the progress chart can be compared with a plain text.
    /// </summary>
    private static readonly DateTime Morning = new(2026, 12, 24, 9, 0, 0, DateTimeKind.Local);
    private readonly MemoryKeyValueStore store = new();
    private readonly MemoryPreferences preferences = new();
    private readonly ManualWallClock clock = new(Morning);
    /// <summary>
    /// Not read-only, because the restart tests replace it. The old run is disposed before the new
    /// one is built.
    /// </summary>
    private MainSceneRun run;

    public ParentAreaTests() => run = new MainSceneRun(store, clock, preferences);

    public void Dispose() => run.Dispose();

    private static ParentAreaManager Area => ParentAreaManager.Instance!;

    private void Tap(Component target) => run.Host.Tap(target.GetComponent<RectTransform>()!.ScreenRect.Center);

    /// <summary>A tap on a slider at a share of its track.</summary>
    private void TapSlider(Slider slider, float share)
    {
        // A share of 0 is the left edge of the track and 1 the right edge; a track at X 100 that
        // is 600 wide is tapped at 300 for a share of 2/6.
        var track = slider.TrackRect!.ScreenRect;
        run.Host.Tap(new Vector2(track.X + track.Width * share, track.Center.Y));
    }

    /// <summary>
    /// Opens the gate from the menu, enters 1980 key by key and checks that the area is open, so a
    /// later failure in a test is not really a failed entry. The waits give the gate popup time to
    /// appear and to leave.
    /// </summary>
    private void OpenThroughTheGate()
    {
        Tap(MenuManager.Instance!.parentAreaButton!);
        run.Host.RunSeconds(0.6f);
        var keypad = MainSceneRun.Popups.securityPopup!.GetComponentsInChildren<Button>().ToDictionary(b => b.GameObject.Name);
        foreach (var digit in "1980") Tap(keypad["Key " + digit]);
        run.Host.RunSeconds(0.6f);
        Assert.True(Area.IsOpen);
    }

    /// <summary>
    /// Only active tabs are searched, so the area has to be open. The object name is used because
    /// the visible label is translated.
    /// </summary>
    private void SelectTab(string name) => Tap(Area.GetComponentsInChildren<ParentAreaButton>().Single(t => t.GameObject.Name == "Tab " + name).button!);

    private void PressPopupOk(Button button)
    {
        run.Host.RunSeconds(0.6f);
        Tap(button);
        run.Host.RunSeconds(0.6f);
    }

    /// <summary>Grown-ups' fingers too: the tabs, the close button and the send button are at least 64 px across at 1280×720.</summary>
    [Fact]
    public void The_tabs_and_the_main_buttons_are_big_enough_to_tap()
    {
        OpenThroughTheGate();
        SelectTab("feedback");
        run.Host.RunSeconds(0.3f);
        var buttons = Area.GetComponentsInChildren<ParentAreaButton>().Select(t => t.button!)
            .Append(Area.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "Close Button"))
            .Append(Area.feedbackParts!.Send);
        // The shorter side counts: a button of 120×50 is listed although it is wide enough. The
        // failures are gathered into one message, so a single run names each button that is too
        // small.
        var small = buttons.Select(b => (b.GameObject.Name, Rect: b.GetComponent<RectTransform>()!.ScreenRect))
            .Where(b => MathF.Min(b.Rect.Width, b.Rect.Height) < 64f)
            .Select(b => $"{b.Name}: {b.Rect.Width:0}×{b.Rect.Height:0} px").ToList();
        Assert.True(small.Count == 0, "too small to tap:\n" + string.Join('\n', small));
    }

    /// <summary>A send button that cannot be pressed looks off: its face turns pale so the greyed label still reads.</summary>
    [Fact]
    public void The_send_button_face_turns_pale_while_the_form_is_incomplete()
    {
        OpenThroughTheGate();
        SelectTab("feedback");
        // Gives the button's colour time to reach its disabled tint before it is read.
        run.Host.RunSeconds(0.5f);
        var face = (Image)Area.feedbackParts!.Send.TargetGraphic!;
        Assert.False(Area.feedbackParts.Send.Interactable);
        // The three channels must be high together, since one low channel would give a strong
        // colour instead of a pale one.
        Assert.True(face.StateTint.R > 0.8f && face.StateTint.G > 0.8f && face.StateTint.B > 0.8f, $"disabled face tint {face.StateTint}");
    }

    /// <summary>
    /// One long visit, with each change checked on screen or in the store before the next is made.
    /// The language comes last because the check after closing depends on it.
    /// </summary>
    [Fact]
    public void A_parent_changes_everything_with_taps_and_the_menu_then_speaks_the_new_language()
    {
        OpenThroughTheGate();
        var popups = MainSceneRun.Popups;

        Tap(Area.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "Change Name Button"));
        run.Host.RunSeconds(0.6f);
        // The input opens with the current name in it, so its three letters are removed before the
        // new one is typed.
        for (var i = 0; i < "Kid".Length; i++) run.Host.PressKey(Zibbies.Engine.Input.Key.Backspace);
        run.Host.Type("Šime");
        PressPopupOk(popups.okInputButton!);
        Assert.Equal("Šime", store.GetString("PlayerName"));
        Assert.Equal("Šime", Area.playerName!.Text);

        // Just short of the right edge, so the tap still lies on the track while the value rounds
        // to the highest age, 8.
        TapSlider(Area.playerAgeSlider!, 0.99f);
        Assert.Equal(8, store.GetInt("PlayerAge"));
        Assert.Equal("8 years", Area.playerAgeText!.Text);

        var avatar = Area.avatarToggles[5];
        Tap(avatar);
        // The avatar is stored by its sprite's name and not by its place in the list.
        Assert.Equal(avatar.AvatarSprite!.Name, store.GetString("AvatarName"));
        Assert.Same(avatar.AvatarSprite, Area.avatarImage!.Sprite);
        Assert.True(avatar.Toggle!.IsOn);
        // The toggles act as one group: switching this one on must have switched the former one
        // off.
        Assert.Single(Area.avatarToggles, t => t.Toggle!.IsOn);

        SelectTab("playtime");
        // The slider has positions 0 to 6 in steps of half an hour, so 2/6 of the track is
        // position 2, which is 60 minutes.
        TapSlider(Area.dailyPlaytimeLimitSlider!, 2f / 6f);
        Assert.Equal(60, store.GetInt("DailyPlaytimeLimit"));
        Assert.Equal("1:00 h", Area.dailyPlaytimeLimitText!.Text);

        SelectTab("language");
        Tap(Area.GetComponentsInChildren<LanguageButton>().Single(l => l.locale == Locale.Croatian).button!);
        Assert.Equal(Locale.Croatian, LocalizationSystem.Current.SelectedLocale);
        // The title has to change while the area is open, without closing it first.
        Assert.Equal("Jezik", Area.GetComponentsInChildren<Label>().First(l => l.GameObject.Name == "Title").Text);

        Tap(Area.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "Close Button"));
        Assert.False(Area.IsOpen);

        var room = Zibbies.Engine.GameObject.FindAll<RoomButton>().First();
        run.Host.TapWorld(room.GetComponent<Zibbies.Engine.Physics.Collider2D>()!.Bounds.Center);
        // The voice clip is not there at once after the tap, so the host runs until one is set, up
        // to a limit.
        Assert.True(run.Host.RunUntil(() => AudioManager.Instance!.voiceAudioSource!.Clip != null, 120));
        // The clip's folder shows the language. Backslashes are turned round first so that the
        // check holds on Windows paths too.
        Assert.Contains("/hr/", AudioManager.Instance!.voiceAudioSource!.Clip!.Path!.Replace('\\', '/'));
    }

    /// <summary>
    /// The default name is translated only for display. The store keeps "Kid" in both languages, so
    /// changing the language later can still change what is shown.
    /// </summary>
    [Theory]
    [InlineData("en", "Kid")]
    [InlineData("hr", "Dijete")]
    public void Until_a_name_is_set_the_area_shows_the_default_name_in_the_chosen_language(string language, string shown)
    {
        LocalizationSystem.Current.SelectedLocale = language == "hr" ? Locale.Croatian : Locale.English;
        Area.DisplayParentArea();
        Assert.Equal(shown, Area.playerName!.Text);
        Assert.Equal("Kid", store.GetString("PlayerName"));
    }

    /// <summary>
    /// One name for each kind of refusal: too short, a digit, and the same name again. The last one
    /// is "Kid" because that is the default in a fresh store.
    /// </summary>
    [Theory]
    [InlineData("A", "The name must be 2 to 15 characters long.")]
    [InlineData("Ana1", "The name may contain letters only.")]
    [InlineData("Kid", "Please enter a name that differs from the current one.")]
    public void A_refused_name_shows_its_error_changes_nothing_and_ok_goes_back_to_the_name_input(string name, string message)
    {
        Area.DisplayParentArea();
        Area.ChangePlayerName(name);
        var popups = MainSceneRun.Popups;
        Assert.True(popups.errorPopup!.ActiveSelf);
        Assert.Equal("Error", popups.errorTitle!.Text);
        Assert.Equal(message, popups.errorMessage!.Text);
        Assert.Equal("Kid", store.GetString("PlayerName"));

        PressPopupOk(popups.okErrorButton!);
        Assert.True(popups.inputPopup!.ActiveSelf);
        // The input comes back with the stored name, not with the refused one.
        Assert.Equal("Kid", popups.inputText!.Text);

        // The parent can always leave the name as it was.
        PressPopupOk(popups.cancelInputButton!);
        Assert.False(popups.inputPopup.ActiveSelf);
        Assert.Equal("Kid", store.GetString("PlayerName"));
    }

    /// <summary>
    /// Filling the slider from the store must not count as a change by the parent, because a real
    /// change stores the limit and sets today's minutes to 0, as the second half shows.
    /// </summary>
    [Fact]
    public void Opening_the_area_shows_the_stored_limit_without_storing_it_or_clearing_todays_minutes()
    {
        store.SetInt("DailyPlaytimeLimit", 60);
        store.SetInt("TodayMinutesPlayed", 12);
        // The values are put in the store first and the scene is started anew, so the new run
        // begins with them.
        run.Dispose();
        run = new MainSceneRun(store, clock, preferences);

        Area.DisplayParentArea();
        // 60 minutes in steps of 30 is position 2.
        Assert.Equal(2f, Area.dailyPlaytimeLimitSlider!.Value);
        Assert.Equal("1:00 h", Area.dailyPlaytimeLimitText!.Text);
        Assert.Equal(12, store.GetInt("TodayMinutesPlayed"));

        Area.OnDailyPlaytimeLimitChanged(1f);
        Assert.Equal(0, store.GetInt("TodayMinutesPlayed"));
        Assert.Equal(30, store.GetInt("DailyPlaytimeLimit"));
        Assert.Equal("30 m", Area.dailyPlaytimeLimitText.Text);
    }

    /// <summary>
    /// A store with no limit in it counts as unlimited, which is the last position, 6. Moving to 3
    /// gives 3 × 30 minutes, shown as 1:30 h in both languages.
    /// </summary>
    [Theory]
    [InlineData("en", "Unlimited")]
    [InlineData("hr", "Neograničeno")]
    public void An_unlimited_limit_opens_at_the_slider_end_with_the_unlimited_text_of_the_language(string language, string text)
    {
        LocalizationSystem.Current.SelectedLocale = language == "hr" ? Locale.Croatian : Locale.English;
        Area.DisplayParentArea();
        Assert.Equal(6f, Area.dailyPlaytimeLimitSlider!.Value);
        Assert.Equal(text, Area.dailyPlaytimeLimitText!.Text);
        Area.OnDailyPlaytimeLimitChanged(3f);
        Assert.Equal("1:30 h", Area.dailyPlaytimeLimitText.Text);
    }

    /// <summary>
    /// Music is switched off through the audio manager and the other two with taps, so the area has
    /// to show a state it did not set itself as well as its own changes.
    /// </summary>
    [Fact]
    public void The_switches_show_what_is_stored_and_vibration_off_survives_a_restart()
    {
        AudioManager.Instance!.ToggleMusicVolume(false);
        Area.DisplayParentArea();
        Assert.True(Area.soundToggle!.CurrentValue);
        Assert.False(Area.musicToggle!.CurrentValue);
        Assert.True(Area.vibrationToggle!.CurrentValue);

        SelectTab("sound");
        Tap(Area.vibrationToggle);
        Assert.False(Area.vibrationToggle.CurrentValue);
        Assert.False(Vibration.IsEnabled);
        Tap(Area.soundToggle);
        Assert.False(AudioManager.Instance!.SavedMasterVolumePrefs);

        run.Dispose();
        // The same store and preferences are handed on, so whatever was saved before the restart
        // is what the new run reads.
        run = new MainSceneRun(store, clock, preferences);
        Area.DisplayParentArea();
        Assert.False(Area.vibrationToggle!.CurrentValue);
        Assert.False(Vibration.IsEnabled);
        Assert.False(Area.soundToggle!.CurrentValue);
        Assert.False(Area.musicToggle!.CurrentValue);
    }

    /// <summary>
    /// Each of the eight tabs is tapped in turn, and after each tap both the page and the selected
    /// mark of the other seven must be off. The first round may tap a tab that is already selected,
    /// which must leave it selected.
    /// </summary>
    [Fact]
    public void Exactly_one_tab_is_selected_and_its_page_alone_is_shown()
    {
        Area.DisplayParentArea();
        var tabs = Area.GetComponentsInChildren<ParentAreaButton>();
        Assert.Equal(8, tabs.Length);
        foreach (var tab in tabs)
        {
            Tap(tab.button!);
            Assert.Single(tabs, t => t.isSelected);
            Assert.True(tab.isSelected);
            Assert.All(tabs, t => Assert.Equal(t == tab, t.panelToActivate!.ActiveSelf));
            Assert.All(tabs, t => Assert.Equal(t == tab, t.buttonSelected!.ActiveSelf));
        }
    }

    /// <summary>
    /// The headless device offers no notification settings, so the page has to answer with a text
    /// and log no error.
    /// </summary>
    [Fact]
    public void Missing_notification_settings_say_so_instead_of_failing()
    {
        Area.DisplayParentArea();
        SelectTab("notifications");
        Tap(Area.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "Open Settings Button"));
        Assert.StartsWith("Notification settings cannot be opened", Area.notificationsAnswer!.Text);
        Assert.Empty(run.Host.Errors);
    }

    /// <summary>
    /// The fortnight ends with today: of the 14 bars, index 13 is today and index 12 yesterday. The
    /// 20 minutes therefore belong to bar 12, which must be taller than the 5 minutes in bar 13.
    /// </summary>
    [Fact]
    public void The_progress_page_charts_the_fortnight_of_minutes_and_the_badge_levels()
    {
        MainSceneRun.Profile.AddMinutesPlayed(20, clock.LocalNow.AddDays(-1));
        MainSceneRun.Profile.AddMinutesPlayed(5, clock.LocalNow);
        Area.DisplayParentArea();
        SelectTab("progress");
        var bars = Area.minutesChart!.bars;
        Assert.Equal(14, bars.Length);
        Assert.True(bars[12].SizeDelta.Y > bars[13].SizeDelta.Y);
        Assert.Equal("20", Area.minutesChart.values[12]!.Text);
        // The clock stands on the 24th, so the last label is that day's number with a full stop.
        Assert.Equal("24.", Area.minutesDayLabels[13].Text);
        Assert.Equal(8, Area.badgeChart!.bars.Length);
    }

    /// <summary>
    /// The shortcut asks the gate even when it is called from code, and the area opens on the
    /// feedback tab only after the answer.
    /// </summary>
    [Fact]
    public void The_feedback_shortcut_opens_the_feedback_page_only_past_the_gate()
    {
        Area.OpenFeedbackInstant();
        Assert.False(Area.IsOpen);
        run.AnswerGate(1985);
        Assert.True(Area.IsOpen);
        Assert.True(Area.feedbackParentAreaButton!.isSelected);
        Assert.True(Area.feedbackParentAreaButton.panelToActivate!.ActiveSelf);
    }
}
