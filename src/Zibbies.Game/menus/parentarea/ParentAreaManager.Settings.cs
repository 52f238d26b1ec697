using Zibbies.Engine.UI;
using Zibbies.Game.Audio;
using Zibbies.Game.Parents.Device;
using Zibbies.Game.Parents.Localization;
using Zibbies.Game.Parents.Playtime;

namespace Zibbies.Game.Menus.ParentArea;

public sealed partial class ParentAreaManager
{
    public Slider? dailyPlaytimeLimitSlider;
    public Label? dailyPlaytimeLimitText;
    public LocalizedString dailyPlaytimeUnlimited = new("ui", "playtime.unlimited");
    public ToggleSwitch? soundToggle;
    public ToggleSwitch? musicToggle;
    public ToggleSwitch? vibrationToggle;
    public Label? notificationsAnswer;
    public LocalizedString notificationsNotAvailable = new("ui", "parent.notifications.notAvailable");

    /// <summary>A real change of the slider: the new limit is stored and the child's count starts afresh.</summary>
    public void OnDailyPlaytimeLimitChanged(float sliderValue) => ParseDailyPlaytimeSliderValueToText(sliderValue);

    public void ParseDailyPlaytimeSliderValueToText(float sliderValue)
    {
        PlayerData.TodayMinutesPlayed = 0;
        ShowPlaytimeLabel(sliderValue);
        PlayerData.DailyPlaytimeLimit = PlaytimeSteps.LimitFor(sliderValue);
    }

    public void OnMasterVolumeToggle(bool on) => AudioManager.Instance?.ToggleMasterVolume(on);

    public void OnMusicVolumeToggle(bool on) => AudioManager.Instance?.ToggleMusicVolume(on);

    public void OnVibrationToggle(bool on)
    {
        if (on) Vibration.Enable();
        else Vibration.Disable();
    }

    public void OnNotificationsButtonPressed()
    {
        var opened = PlatformServices.Current.NotificationSettings.TryOpen();
        if (notificationsAnswer == null) return;
        notificationsAnswer.Text = opened ? "" : notificationsNotAvailable.GetLocalizedString();
    }

    public void ChangeLanguage(Locale locale)
    {
        var localization = LocalizationSystem.Current;
        if (localization.SelectedLocale != locale) localization.SelectedLocale = locale;
        // Texts set from code follow at once, not only the ones that follow the language by themselves.
        if (IsOpen) ShowStoredValues();
    }

    /// <summary>
    /// Opening the area only shows the stored limit: storing it again would set today's minutes to 0 at every
    /// visit, and the child would never reach the limit.
    /// </summary>
    private void ShowPlaytimeLimit()
    {
        var step = PlaytimeSteps.StepFor(PlayerData.DailyPlaytimeLimit);
        dailyPlaytimeLimitSlider?.SetValueSilently(step);
        ShowPlaytimeLabel(step);
    }

    private void ShowPlaytimeLabel(float sliderValue)
    {
        if (dailyPlaytimeLimitText != null) dailyPlaytimeLimitText.Text = PlaytimeSteps.LabelFor(sliderValue, dailyPlaytimeUnlimited.GetLocalizedString());
    }

    /// <summary>The switches show what is stored without storing it again.</summary>
    private void ShowSwitches()
    {
        soundToggle?.ForceState(AudioManager.Instance?.SavedMasterVolumePrefs ?? true);
        musicToggle?.ForceState(AudioManager.Instance?.SavedMusicVolumePrefs ?? true);
        vibrationToggle?.ForceState(Vibration.IsVibrationEnabledPrefs);
        if (notificationsAnswer != null) notificationsAnswer.Text = "";
    }

    private void WireControls()
    {
        playerAgeSlider?.OnValueChanged.AddListener(OnAgeSliderChanged);
        dailyPlaytimeLimitSlider?.OnValueChanged.AddListener(OnDailyPlaytimeLimitChanged);
        soundToggle?.onToggleChanged.AddListener(OnMasterVolumeToggle);
        musicToggle?.onToggleChanged.AddListener(OnMusicVolumeToggle);
        vibrationToggle?.onToggleChanged.AddListener(OnVibrationToggle);
    }
}
