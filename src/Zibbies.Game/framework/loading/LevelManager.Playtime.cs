using System.Globalization;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Audio;
using Zibbies.Game.Parents.Localization;
using Zibbies.Game.Parents.Playtime;

namespace Zibbies.Game.Framework.Loading;

/// <summary>
/// The daily playtime limit: time is counted in stretches, checked whenever the menu shows or a reward panel
/// closes, and more than the limit puts the pet to sleep until a grown-up passes the gate.
/// </summary>
public sealed partial class LevelManager
{
    public const float MusicFadeSeconds = 1f;

    /// <summary>With this many minutes or fewer left the pet says it is getting sleepy.</summary>
    public const int SleepyWarningMinutes = 5;

    public DateTime startTime;
    private TimeSpan carriedOver;
    private bool awayFromWindow;
    public ISleepingPetScreen? zibbySleepingPanel;
    internal LocalizedString wokenUpTitleSuffix = new("ui", "playtime.wokenUpSuffix");
    internal LocalizedString wokenUpMessage = new("ui", "playtime.resetMessage");

    public int DailyPlaytimeLimit => PlayerData?.DailyPlaytimeLimit ?? PlaytimeSteps.NoLimit;

    private static DateTime Now => Runtime.Current.LocalNow;

    public void StartTrackingTime() => startTime = Now;

    /// <summary>Counts the open stretch into today's minutes and starts a new one.</summary>
    public void StopTrackingTime()
    {
        var now = Now;
        var minutes = PlaytimeDay.MinutesBetween(startTime, now);
        var total = PlayerData?.AddMinutesPlayed(minutes, now) ?? 0;
        StartTrackingTime();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Stopped tracking time - elapsed : {0} and maximum: {1}", total, DailyPlaytimeLimit));
    }

    public void CheckPlaytimeLimit()
    {
        var data = PlayerData;
        if (data == null) return;
        var now = Now;
        if (PlaytimeDay.StartsNewDay(data.TimeSaved, now))
        {
            Log.Warning("New day! Resetting playtime elapsed to 0.");
            data.TodayMinutesPlayed = 0;
            data.TimeSaved = now;
        }
        var today = data.TodayMinutesPlayed;
        var limit = DailyPlaytimeLimit;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0}::{1} => {2} / {3}", "LevelManager", "CheckPlaytimeLimit", today, limit));
        if (PlaytimeDay.IsOverLimit(today, limit)) ShowZibbySleepingCanvas();
        else if (PlaytimeDay.IsNearLimit(today, limit, SleepyWarningMinutes) && MenuManager?.IsShown == true) zibbySleepingPanel?.WarnSleepy();
    }

    public void ShowZibbySleepingCanvas()
    {
        zibbySleepingPanel?.Show();
        TweenMusicTo(AudioManager.MutedVolume);
        DailyPlaytimeLimitReachedEvent.Invoke();
    }

    public void HideZibbySleepingCanvas()
    {
        ShowMainMenu();
        zibbySleepingPanel?.Hide();
        // Back to what the parent chose for music, not to the level the mixer started with.
        TweenMusicTo(AudioManager is { } audio ? (audio.SavedMusicVolumePrefs ? AudioManager.DefaultMusicVolume : AudioManager.MutedVolume) : defaultMusicVolume);
    }

    /// <summary>Only a grown-up wakes the pet; that starts the day's count afresh.</summary>
    public void WakeUpButtonClicked() => PopupManager?.OpenSecurityPopup(WakeUp);

    private void WakeUp()
    {
        if (PlayerData is { } data) data.TodayMinutesPlayed = 0;
        var name = PlayerData?.CurrentZibby?.ZibbyName ?? "";
        HideZibbySleepingCanvas();
        PopupManager?.OpenInfoPopup(name + wokenUpTitleSuffix.GetLocalizedString(), wokenUpMessage.GetLocalizedString(), null);
    }

    private static void TweenMusicTo(float decibels)
    {
        var mixer = Runtime.Current.Audio.Mixer;
        Tween.To(() => mixer.GetFloat(AudioManager.MusicVolume, out var level) ? level : decibels,
            level => mixer.SetFloat(AudioManager.MusicVolume, level), decibels, MusicFadeSeconds).Ease(Ease.Linear).AttachTo(mixer);
    }

    // Closing the window must not lose the stretch played so far; time away from an unfocused window is not play.
    protected override void OnApplicationQuit()
    {
        if (!awayFromWindow)
        {
            StopTrackingTime();
            return;
        }
        var now = Now;
        PlayerData?.AddMinutesPlayed(PlaytimeDay.MinutesBetween(now - carriedOver, now), now);
        carriedOver = TimeSpan.Zero;
    }

    /// <summary>
    /// Leaving the window counts the whole minutes played and carries the rest over to when the child comes back:
    /// rounding up at every switch of windows would turn a parent's few clicks elsewhere into minutes of play.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        var now = Now;
        awayFromWindow = paused;
        if (paused)
        {
            var elapsed = now.ToUniversalTime() - startTime.ToUniversalTime();
            if (elapsed < TimeSpan.Zero) elapsed = TimeSpan.Zero;
            var whole = (int)Math.Min(elapsed.TotalMinutes, int.MaxValue);
            if (whole > 0) PlayerData?.AddMinutesPlayed(whole, now);
            carriedOver = elapsed - TimeSpan.FromMinutes(whole);
            return;
        }
        startTime = now - carriedOver;
        carriedOver = TimeSpan.Zero;
    }
}
