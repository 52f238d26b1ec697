/*
 * Publishes the launcher actions and answers clicks on them. Start and each language change lead
 * to RefreshShortcuts, which turns the entries of allShortcuts into AppShortcut records and hands
 * them to the device's IAppShortcuts. Clicks travel the other way: Update polls the same service
 * and passes each identifier to OnShortcutClicked. ParentAreaServicesSetup supplies the callback
 * for the feedback action.
 */
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Menus;
using Zibbies.Game.Menus.Popups;
using Zibbies.Game.Parents.Device;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Parents.Shortcuts;

/// <summary>
/// The launcher's actions "feedback" and "rate-us": rebuilt in the selected language at start and at every language
/// change, and answered when one is clicked while the game runs. Anything else that arrives is ignored.
/// </summary>
public sealed class AppShortcutsManager : Component
{
    public const string Feedback = "feedback";
    public const string RateUs = "rate-us";

    public List<AppShortcutItemStruct> allShortcuts =
    [
        new() { ID = Feedback, Title = new("ui", "shortcut.feedback.title"), Subtitle = new("ui", "shortcut.feedback.subtitle"), IconName = "zibbies-feedback" },
        new() { ID = RateUs, Title = new("ui", "shortcut.rateUs.title"), Subtitle = new("ui", "shortcut.rateUs.subtitle"), IconName = "zibbies-rate-us" },
    ];

    /// <summary>Opens the parent area on its feedback page, behind the gate; the parent area sets it.</summary>
    public Action? openFeedbackInstant;

    /// <summary>
    /// Kept in a field so that OnDisable removes the very delegate OnEnable added.
    /// </summary>
    private Action<Locale>? localeChanged;

    private static IAppShortcuts Shortcuts => PlatformServices.Current.AppShortcuts;

    protected override void OnEnable()
    {
        localeChanged ??= OnSelectedLocaleChanged;
        LocalizationSystem.Current.SelectedLocaleChanged += localeChanged;
    }

    protected override void OnDisable()
    {
        if (localeChanged != null) LocalizationSystem.Current.SelectedLocaleChanged -= localeChanged;
    }

    protected override void Start() => RefreshShortcuts();

    protected override void Update()
    {
        // Takes clicks until none is waiting, so several that arrived since the last update are
        // answered in this one, in the order the service gives them.
        var shortcuts = Shortcuts;
        while (shortcuts.TryTakeClicked(out var identifier)) OnShortcutClicked(identifier);
    }

    public void OnSelectedLocaleChanged(Locale _) => RefreshShortcuts();

    public void RefreshShortcuts()
    {
        var shortcuts = Shortcuts;
        if (!shortcuts.IsAvailable)
        {
            Log.Warning("AppShortcuts not available.");
            return;
        }
        try
        {
            // File and access errors from publishing are only logged, so the game runs on without
            // refreshed actions; other exceptions pass to the caller.
            shortcuts.Publish(allShortcuts.Select(CreateAppShortcutItem).ToArray(), LocalizationSystem.Current.SelectedLocale.Code);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("AppShortcutsManager::RefreshShortcuts => " + exception.Message);
        }
    }

    /// <summary>The action with its texts in every language, the selected one first.</summary>
    public AppShortcut CreateAppShortcutItem(AppShortcutItemStruct item)
    {
        var system = LocalizationSystem.Current;
        // The sort is stable: with en, de, fr available and de selected, the keys are 1, 0, 1 and
        // the result is de, en, fr. Locale codes must be unique, or ToDictionary below throws.
        var locales = system.AvailableLocales.OrderBy(l => l.Code == system.SelectedLocale.Code ? 0 : 1).ToArray();
        var titles = locales.ToDictionary(l => l.Code, l => item.Title.GetLocalizedString(l));
        var subtitles = locales.ToDictionary(l => l.Code, l => item.Subtitle.GetLocalizedString(l));
        return new AppShortcut(item.ID, titles, subtitles, item.IconName);
    }

    public void OnShortcutClicked(string shortcutIdentifier)
    {
        switch (shortcutIdentifier)
        {
            case Feedback:
                // Without a parent area there is no callback, so only the parental gate opens,
                // with no action to follow it.
                if (openFeedbackInstant != null) openFeedbackInstant();
                else PopupManager.Instance?.OpenSecurityPopup(null);
                break;
            case RateUs:
                // A running LevelManager takes the request; otherwise StorePages opens the review
                // page behind the gate, or does nothing when no acceptable page is set.
                if (LevelManager.Instance is { } levels) levels.RateAndReview();
                else Review.StorePages.RequestReview();
                break;
        }
    }
}
