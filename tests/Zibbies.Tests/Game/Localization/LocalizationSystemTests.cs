/*
 * Exercises the localization system against the game's own tables: switching language, missing
 * entries, voice clip paths, asynchronous loads, preloading and the components that keep labels
 * translated. Most tests go through LocalizationSystem.Current, which is shared state, so each
 * makes its own host first and sets the locale explicitly where the expected text depends on it.
 * Loads finish only when the host steps, while language changes reach their handlers at once.
 */
using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Engine.UI;
using Zibbies.Game.Parents.Localization;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Localization;

public class LocalizationSystemTests
{
    [Fact]
    public void Switching_the_language_changes_texts_notifies_once_and_is_remembered()
    {
        using var host = new HeadlessHost(seed: 1);
        var system = LocalizationSystem.Current;
        // Set before the handler is attached, so this assignment is not counted among the changes.
        system.SelectedLocale = Locale.English;
        var changes = new List<string>();
        system.SelectedLocaleChanged += locale => changes.Add(locale.Code);
        var dog = new LocalizedString("items", "Dog");
        var delivered = new List<string>();
        // Adding a handler delivers the current text immediately, which is why "dog" heads the
        // list below.
        dog.AddChangeHandler(delivered.Add);

        system.SelectedLocale = Locale.Croatian;
        // Selecting the locale already in use does nothing, so there is one change and no third
        // delivery.
        system.SelectedLocale = Locale.Croatian;

        Assert.Equal(["hr"], changes);
        Assert.Equal(["dog", "pas"], delivered);
        Assert.Equal("pas", dog.GetLocalizedString());
        Assert.Equal("dog", dog.GetLocalizedString(Locale.English));
        // A second system over the same preferences stands for the next start of the game and must
        // find the saved choice.
        var nextRun = new LocalizationSystem(host.Runtime.Content, host.Runtime.Preferences);
        Assert.Equal(Locale.Croatian, nextRun.SelectedLocale);

        // This is a new delegate object, but delegates with the same target and method compare
        // equal, so the earlier handler is found and removed.
        dog.RemoveChangeHandler(delivered.Add);
        system.SelectedLocale = Locale.English;
        Assert.Equal(2, delivered.Count);
    }

    [Fact]
    public void A_missing_text_reads_as_empty_and_is_reported_once()
    {
        using var host = new HeadlessHost(seed: 1);
        var missing = new LocalizedString("items", "Unicorn");
        Assert.Equal("", missing.GetLocalizedString());
        Assert.Equal("", missing.GetLocalizedString());
        Assert.Equal("", new LocalizedString().GetLocalizedString());
        // Two lookups of the same missing key leave a single log entry.
        Assert.Single(host.Logs, l => l.Message.Contains("'items/Unicorn'", StringComparison.Ordinal));
        Assert.Null(new LocalizedAudioClip("items", "Unicorn").Load());
    }

    [Fact]
    public void Clips_resolve_per_language_with_slashes_made_file_safe()
    {
        using var host = new HeadlessHost(seed: 1);
        // A slash inside the key becomes an underscore, so "menu/play" stays one file name and
        // adds no folder to the path.
        Assert.Equal("voice/hr/ui/menu_play.ogg", LocalizedAudioClip.PathFor("ui", "menu/play", "hr"));
        var clip = new LocalizedAudioClip("colors", "Red");
        Assert.EndsWith("voice/en/colors/Red.ogg", clip.Load(Locale.English)!.Path);
        Assert.EndsWith("voice/hr/colors/Red.ogg", clip.Load(Locale.Croatian)!.Path);
        Assert.True(clip.Load(Locale.Croatian)!.IsValid);
    }

    [Fact]
    public async Task Asynchronous_loads_complete_on_a_later_frame()
    {
        using var host = new HeadlessHost(seed: 1);
        var system = LocalizationSystem.Current;
        var strings = system.LoadAllTablesAsync<StringTable>(Locale.Croatian);
        var assets = system.LoadAllTablesAsync<AssetTable>(Locale.Croatian);
        var clip = new LocalizedAudioClip("numbers", "7").LoadAsync();
        // Read before any step: all three loads must still be pending, even if their data could be
        // had at once.
        Assert.Equal((TableLoadStatus.InProgress, TableLoadStatus.InProgress, false), (strings.Status, assets.Status, clip.IsCompleted));

        host.Step();

        Assert.Equal((TableLoadStatus.Succeeded, TableLoadStatus.Succeeded), (strings.Status, assets.Status));
        Assert.True(clip.IsCompletedSuccessfully);
        // The task is already complete here, so the await returns its result without waiting for
        // another frame.
        Assert.EndsWith("numbers/7.ogg", (await clip)!.Path);
        Assert.Equal("mačka", system.GetString("items", "Cat", Locale.Croatian));
    }

    /// <summary>
    /// Starts one load from inside a frame and notes the frame numbers at which it was asked for
    /// and at which its continuation ran.
    /// </summary>
    private sealed class LoadsInUpdate : Component
    {
        public int StartedIn = -1;
        public int FinishedIn = -1;

        protected override void Update()
        {
            // Only the first Update starts a load; -1 means that none has been started yet.
            if (StartedIn >= 0) return;
            StartedIn = Runtime.Current.Clock.FrameCount;
            Finish(new LocalizedAudioClip("numbers", "3").LoadAsync());
        }

        /// <summary>
        /// Returns to Update at the await, so the frame goes on while the load is pending. The rest
        /// runs when the load completes, and the frame count is read only then.
        /// </summary>
        private async void Finish(Task<Zibbies.Engine.Audio.AudioClip?> load)
        {
            await load;
            FinishedIn = Runtime.Current.Clock.FrameCount;
        }
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_finishes_in_the_next_one_on_the_main_loop()
    {
        using var host = new HeadlessHost(seed: 1);
        var loader = new GameObject("loader").AddComponent<LoadsInUpdate>();
        host.Step(3);
        // The continuation must run exactly one frame later: a start in frame 1 means a finish in
        // frame 2.
        Assert.Equal(loader.StartedIn + 1, loader.FinishedIn);
    }

    [Fact]
    public void Preloading_reads_every_table_and_reports_the_ones_that_fail()
    {
        using var host = new HeadlessHost(seed: 1);
        // English can be read, while "de" is a locale whose tables fail to load, so one run covers
        // both outcomes.
        var system = new LocalizationSystem(host.Runtime.Content, new MemoryPreferences(), [Locale.English, new Locale("de", "Deutsch")]);
        // Has to come before the initializer is added, so that it preloads this system's two
        // locales.
        LocalizationSystem.SetCurrent(system);
        new GameObject("localization").AddComponent<LocalizationInitializer>();
        host.Step(3);
        Assert.True(host.HasLog("<color=#008000>LocalizationInitializer::LoadAllLocalizationTables</color>"));
        Assert.True(host.HasLog("Failed to load StringTable tables for de"));
        Assert.True(host.HasLog("Failed to load AssetTable tables for de"));
        // Matches the wording of failures only, since successful loads are logged as "tables of
        // en".
        Assert.False(host.HasLog("tables for en"));
    }

    [Fact]
    public void A_localised_label_follows_the_language_and_catches_up_when_enabled_again()
    {
        using var host = new HeadlessHost(seed: 1);
        LocalizationSystem.Current.SelectedLocale = Locale.English;
        var title = new GameObject("title");
        var label = title.AddComponent<Label>();
        var localize = title.AddComponent<LocalizeTMPText>(l => l.StringReference = new LocalizedString("ui", "menu.play"));
        host.Step();
        Assert.Equal("Play", label.Text);

        localize.Enabled = false;
        LocalizationSystem.Current.SelectedLocale = Locale.Croatian;
        Assert.Equal("Play", label.Text);
        localize.Enabled = true;
        // Enabling catches up with the missed switch at once, without a host step.
        Assert.Equal("Igraj", label.Text);
        // Switching the component off and on must not leave a second handler behind, or each
        // language change would set the label twice.
        Assert.Equal(1, localize.StringReference.ChangeHandlerCount);
    }

    [Theory]
    [InlineData(DevicePlatform.Desktop, "authored")]
    [InlineData(DevicePlatform.Android, "Rate us on Google Play")]
    [InlineData(DevicePlatform.IOS, "Rate us on the App Store")]
    public void A_platform_text_shows_the_phone_platform_string_and_leaves_desktops_alone(DevicePlatform platform, string expected)
    {
        using var host = new HeadlessHost(seed: 1);
        LocalizationSystem.Current.SelectedLocale = Locale.English;
        // Kept inactive while the fields are filled in, because the text is chosen on activation
        // and needs the platform and both strings by then.
        var holder = new GameObject("rate", active: false);
        var label = holder.AddComponent<Label>(l => l.Text = "authored");
        holder.AddComponent<PlatformDependantLocalizedText>(p =>
        {
            p.text = label;
            p.platform = platform;
            p.androidString = new LocalizedString("ui", "parent.rateUs.android");
            p.iosString = new LocalizedString("ui", "parent.rateUs.ios");
        });
        holder.SetActive(true);
        Assert.Equal(expected, label.Text);
    }
}
