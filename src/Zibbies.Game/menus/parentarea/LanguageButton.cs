/*
 * Offers one locale as a button and keeps its check in step with the selected locale, listening
 * for changes only while enabled.
 */
using Zibbies.Engine;
using Zibbies.Engine.UI;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Menus.ParentArea;

/// <summary>One language the game can speak and show; its check is bright while it is the chosen one.</summary>
public sealed class LanguageButton : Component
{
    public const float ChosenAlpha = 1f;
    public const float OtherAlpha = 0.2f;

    public Locale locale = Locale.English;
    public Button? button;
    public Image? checkmark;

    protected override void Awake() => button?.OnClick.AddListener(Choose);

    protected override void OnEnable()
    {
        LocalizationSystem.Current.SelectedLocaleChanged += ShowChosen;
        // Changes made while the button was disabled were not heard, so the check is refreshed at
        // once.
        ShowChosen(LocalizationSystem.Current.SelectedLocale);
    }

    protected override void OnDisable() => LocalizationSystem.Current.SelectedLocaleChanged -= ShowChosen;

    public void Choose()
    {
        // The manager, when there is one, carries out the change; without it the locale is set
        // directly, and only if it differs, so pressing the chosen language again does nothing.
        if (ParentAreaManager.Instance is { } manager) manager.ChangeLanguage(locale);
        else if (LocalizationSystem.Current.SelectedLocale != locale) LocalizationSystem.Current.SelectedLocale = locale;
    }

    private void ShowChosen(Locale selected)
    {
        if (checkmark != null) checkmark.Color = checkmark.Color.WithAlpha(selected == locale ? ChosenAlpha : OtherAlpha);
    }
}
