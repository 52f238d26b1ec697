/*
 * Plays, pauses, quits and restarts the main scene under a daily limit of 15 minutes and checks
 * how minutes are counted and when the pet goes to sleep. A test moves time with run.Play, ends
 * the stretch with FinishGame, a pause or a shutdown, and then reads the profile or the store.
 * Seconds add up across pauses and are rounded up to whole minutes when play ends. The pet sleeps
 * only when the total is above the limit, and waking it takes a grown-up's year at the gate, which
 * sets the count back to 0.
 */
using Zibbies.Engine.Storage;
using Zibbies.Game.Audio;
using Zibbies.Game.Menus.World;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Parents;

/// <summary>The daily limit in the running main scene, on a calendar clock the test moves.</summary>
public sealed class PlaytimeLimitTests : IDisposable
{
    private static readonly DateTime Morning = new(2026, 12, 24, 9, 0, 0, DateTimeKind.Local);
    private readonly MemoryKeyValueStore store = new();
    private readonly ManualWallClock clock = new(Morning);
    private MainSceneRun run;

    public PlaytimeLimitTests()
    {
        // The limit has to be in the store before the run is built, so that the scene starts with
        // it.
        store.SetInt("DailyPlaytimeLimit", 15);
        run = new MainSceneRun(store, clock);
    }

    public void Dispose() => run.Dispose();

    private static bool Sleeping => MainSceneRun.Level.zibbySleepingPanel!.IsShown;

    /// <summary>
    /// Stands for closing and opening the game: the store and the clock carry on, and the rest of
    /// the run is built again.
    /// </summary>
    private void Restart()
    {
        run.Dispose();
        run = new MainSceneRun(store, clock);
    }

    /// <summary>
    /// 14 minutes 10 seconds round up to 15, which equals the limit and is still allowed. Three
    /// more seconds count as a new minute, giving 16 and sleep. Rounding the joint 14:13 would have
    /// stayed at 15, so each finished game is rounded by itself.
    /// </summary>
    [Fact]
    public void Reaching_the_limit_exactly_keeps_playing_and_one_minute_over_puts_the_pet_to_sleep()
    {
        var reached = 0;
        MainSceneRun.Level.DailyPlaytimeLimitReachedEvent.AddListener(_ => reached++);

        run.Play(TimeSpan.FromSeconds(14 * 60 + 10));
        run.FinishGame();
        Assert.Equal(15, MainSceneRun.Profile.TodayMinutesPlayed);
        Assert.False(Sleeping);
        Assert.True(run.Host.HasLog("Stopped tracking time - elapsed : 15 and maximum: 15"));

        run.Play(TimeSpan.FromSeconds(3));
        run.FinishGame();
        Assert.Equal(16, MainSceneRun.Profile.TodayMinutesPlayed);
        Assert.True(Sleeping);
        // The event belongs to passing the limit, so the earlier finish at exactly 15 must not
        // have raised it.
        Assert.Equal(1, reached);
        Assert.False(MenuManager.Instance!.IsShown);
        // Gives the music time to sink before the mixer is read; the bound leaves a little room
        // above full silence.
        run.Host.RunSeconds(1.2f);
        Assert.True(run.Host.Runtime.Audio.Mixer.GetFloat("MusicVolume", out var music) && music <= -79.9f);
    }

    /// <summary>
    /// Quitting in the middle of play must save the open stretch: 9.5 minutes become 10. After the
    /// restart 6 more make 16, which is over the limit, and a further restart must not wake the
    /// pet.
    /// </summary>
    [Fact]
    public void A_restart_keeps_todays_minutes_and_a_quit_in_the_middle_of_play_counts()
    {
        run.Play(TimeSpan.FromMinutes(9.5));
        run.Host.Runtime.Shutdown();
        // Read from the store and not from the profile, since the game has just shut down and only
        // saved values matter.
        Assert.Equal(10, store.GetInt("TodayMinutesPlayed"));

        Restart();
        Assert.Equal(10, MainSceneRun.Profile.TodayMinutesPlayed);
        run.Play(TimeSpan.FromMinutes(6));
        run.FinishGame();
        Assert.Equal(16, MainSceneRun.Profile.TodayMinutesPlayed);
        Assert.True(Sleeping);

        Restart();
        Assert.True(Sleeping);
    }

    /// <summary>
    /// Two hours pass while paused and add nothing: 4 + 1 gives 5. Then 90 seconds and an hour of
    /// pause end in a shutdown, and the 90 seconds round up to 2 minutes, giving 7.
    /// </summary>
    [Fact]
    public void A_pause_counts_the_stretch_and_the_time_away_is_not_play()
    {
        run.Play(TimeSpan.FromMinutes(4));
        run.Host.Runtime.SetPaused(true);
        Assert.Equal(4, MainSceneRun.Profile.TodayMinutesPlayed);
        run.Play(TimeSpan.FromHours(2));
        run.Host.Runtime.SetPaused(false);
        run.Play(TimeSpan.FromMinutes(1));
        run.FinishGame();
        Assert.Equal(5, MainSceneRun.Profile.TodayMinutesPlayed);

        run.Play(TimeSpan.FromSeconds(90));
        run.Host.Runtime.SetPaused(true);
        run.Play(TimeSpan.FromHours(1));
        run.Host.Runtime.Shutdown();
        Assert.Equal(7, store.GetInt("TodayMinutesPlayed"));
    }

    /// <summary>
    /// Ten stretches of 30 seconds are 5 minutes of play. Rounding up at each pause would give 10,
    /// so the part minutes must be carried over until the game finishes.
    /// </summary>
    [Fact]
    public void Switching_windows_often_counts_the_time_played_not_the_number_of_switches()
    {
        for (var i = 0; i < 10; i++)
        {
            run.Play(TimeSpan.FromSeconds(30));
            run.Host.Runtime.SetPaused(true);
            run.Play(TimeSpan.FromMinutes(3));
            run.Host.Runtime.SetPaused(false);
        }
        run.FinishGame();
        Assert.Equal(5, MainSceneRun.Profile.TodayMinutesPlayed);

        run.Play(TimeSpan.FromSeconds(90));
        // Here the game is shut down while still paused, so the 90 seconds waiting from the pause
        // must be rounded and stored then: 5 + 2 = 7.
        run.Host.Runtime.SetPaused(true);
        run.Play(TimeSpan.FromHours(1));
        run.Host.Runtime.Shutdown();
        Assert.Equal(7, store.GetInt("TodayMinutesPlayed"));
    }

    /// <summary>
    /// After 10 minutes the clock jumps back three hours, to a time before the day began. The
    /// minute played there is not counted, and the odd difference must not pass for a new day.
    /// </summary>
    [Fact]
    public void A_clock_set_back_counts_nothing_and_starts_no_new_day()
    {
        run.Play(TimeSpan.FromMinutes(10));
        run.FinishGame();
        clock.Advance(TimeSpan.FromHours(-3));
        run.Play(TimeSpan.FromMinutes(1));
        run.FinishGame();
        Assert.Equal(10, MainSceneRun.Profile.TodayMinutesPlayed);
        Assert.False(run.Host.HasLog("New day!"));
    }

    [Theory]
    [InlineData(23, false)]
    [InlineData(24, true)]
    public void A_whole_day_after_the_day_began_starts_a_new_one(int hours, bool newDay)
    {
        run.Play(TimeSpan.FromMinutes(10));
        run.FinishGame();
        // The 10 minutes already played are taken off, so the clock stands exactly 23 or 24 hours
        // after the day began. 24 hours are enough and 23 are not.
        clock.Advance(TimeSpan.FromHours(hours) - TimeSpan.FromMinutes(10));
        MainSceneRun.Level.CheckPlaytimeLimit();
        Assert.Equal(newDay ? 0 : 10, MainSceneRun.Profile.TodayMinutesPlayed);
        Assert.Equal(newDay, run.Host.HasLog("New day! Resetting playtime elapsed to 0."));
    }

    /// <summary>
    /// A saved start three days ahead would otherwise hold back the next new day until the clock
    /// had caught up. The 40 minutes are over the limit, so a pet that stays awake shows that the
    /// reset comes before the limit is judged.
    /// </summary>
    [Fact]
    public void A_day_that_began_while_the_clock_was_far_ahead_is_restarted_now()
    {
        MainSceneRun.Profile.TimeSaved = Morning.AddDays(3);
        MainSceneRun.Profile.TodayMinutesPlayed = 40;
        MainSceneRun.Level.CheckPlaytimeLimit();
        Assert.Equal(0, MainSceneRun.Profile.TodayMinutesPlayed);
        Assert.Equal(clock.LocalNow, MainSceneRun.Profile.TimeSaved);
        Assert.False(Sleeping);
    }

    /// <summary>
    /// A year only five years back is a child's answer and leaves both the sleep and the 20 minutes
    /// alone. The wake button is pressed again for the second try, as the gate closes after an
    /// answer.
    /// </summary>
    [Fact]
    public void Waking_needs_a_grown_ups_year_then_the_count_starts_again_and_the_menu_is_back()
    {
        run.Play(TimeSpan.FromMinutes(20));
        run.FinishGame();
        Assert.True(Sleeping);

        MainSceneRun.Level.WakeUpButtonClicked();
        run.AnswerGate(clock.LocalNow.Year - 5);
        Assert.True(Sleeping);
        Assert.Equal(20, MainSceneRun.Profile.TodayMinutesPlayed);

        MainSceneRun.Level.WakeUpButtonClicked();
        run.AnswerGate(1980);
        Assert.False(Sleeping);
        Assert.Equal(0, MainSceneRun.Profile.TodayMinutesPlayed);
        Assert.True(MenuManager.Instance!.IsShown);
        Assert.True(MainSceneRun.Popups.infoPopup!.ActiveSelf);
        Assert.EndsWith(" has woken up!", MainSceneRun.Popups.infoTitle!.Text);
    }

    /// <summary>
    /// Sleep silences the music for the time being, so waking has to return to the parent's own
    /// setting: the default level if music was on, still muted if it was off.
    /// </summary>
    [Theory]
    [InlineData(true, AudioManager.DefaultMusicVolume)]
    [InlineData(false, AudioManager.MutedVolume)]
    public void Waking_brings_back_the_music_level_the_parent_chose(bool musicOn, float level)
    {
        AudioManager.Instance!.ToggleMusicVolume(musicOn);
        run.Play(TimeSpan.FromMinutes(20));
        run.FinishGame();
        // Waits for the music to go down before waking, and the later wait lets it come back, so
        // the level read is the settled one.
        run.Host.RunSeconds(1.2f);
        MainSceneRun.Level.WakeUpButtonClicked();
        run.AnswerGate(1980);
        run.Host.RunSeconds(1.5f);
        Assert.True(run.Host.Runtime.Audio.Mixer.GetFloat("MusicVolume", out var music));
        Assert.Equal(level, music, 0.01f);
    }

    /// <summary>
    /// Does the waking by hand, with taps on the panel's button and the keypad, where the other
    /// tests answer the gate through the run.
    /// </summary>
    [Fact]
    public void Past_the_limit_the_sleeping_pet_is_shown_and_a_grown_up_wakes_it_with_taps()
    {
        run.Play(TimeSpan.FromMinutes(16));
        run.FinishGame();
        var panel = (Zibbies.Game.Menus.Sleeping.ZibbySleepingPanel)MainSceneRun.Level.zibbySleepingPanel!;
        Assert.Equal("sleep", panel.sleepingZibbySkeleton!.CurrentAnimationName);
        // The space after the name makes sure that the whole name is there and not just the
        // beginning of a longer word.
        Assert.StartsWith(MainSceneRun.Profile.CurrentZibby!.ZibbyName + " ", panel.sleepingZibbyText!.Text);

        TapButton(panel.wakeUpButton!);
        run.Host.RunSeconds(0.6f);
        var keypad = MainSceneRun.Popups.securityPopup!.GetComponentsInChildren<Zibbies.Engine.UI.Button>().ToDictionary(b => b.GameObject.Name);
        foreach (var digit in "1975") TapButton(keypad["Key " + digit]);
        run.Host.RunSeconds(0.6f);

        Assert.False(Sleeping);
        Assert.Equal(0, MainSceneRun.Profile.TodayMinutesPlayed);
        Assert.True(MenuManager.Instance!.IsShown);
    }

    /// <summary>
    /// At 9 minutes 6 are left and nothing happens; at 10 exactly 5 are left and the pet plays its
    /// sleep animation while still awake. It is a short warning, so after three seconds the pet is
    /// doing something else.
    /// </summary>
    [Fact]
    public void With_five_minutes_left_the_menu_pet_yawns_and_says_it_is_getting_sleepy()
    {
        run.Play(TimeSpan.FromMinutes(9));
        run.FinishGame();
        Assert.NotEqual("sleep", MenuPetAnimation());

        run.Play(TimeSpan.FromMinutes(1));
        run.FinishGame();
        MainSceneRun.Level.ShowMainMenu();
        Assert.Equal("sleep", MenuPetAnimation());
        Assert.False(Sleeping);
        run.Host.RunSeconds(3f);
        Assert.NotEqual("sleep", MenuPetAnimation());
    }

    /// <summary>
    /// Single requires exactly one active menu pet, and its current animation is read through the
    /// skeleton interface.
    /// </summary>
    private static string? MenuPetAnimation() =>
        ((Zibbies.Game.Menus.World.Pet.IMenuZibbySkeleton)Zibbies.Engine.GameObject.FindAll<Zibbies.Game.Menus.World.Pet.RigMenuZibby>().Single()).CurrentAnimation;

    private void TapButton(Zibbies.Engine.UI.Button button) => run.Host.Tap(button.GetComponent<Zibbies.Engine.UI.RectTransform>()!.ScreenRect.Center);
}
