using Zibbies.Engine.Diagnostics;

namespace Zibbies.Game.Parents.Localization;

/// <summary>
/// A text of a string table in the selected language. Change handlers get the current value when they are
/// added and again on every language switch or refresh. A missing entry reads as the empty string.
/// </summary>
public sealed class LocalizedString : LocalizedReference
{
    private readonly List<Action<string>> handlers = [];
    private LocalizationSystem? subscribedTo;

    public LocalizedString() : base("", "")
    {
    }

    public LocalizedString(string table, string key) : base(table, key)
    {
    }

    public int ChangeHandlerCount => handlers.Count;

    public string GetLocalizedString() => GetLocalizedString(LocalizationSystem.Current, null);

    public string GetLocalizedString(Locale locale) => GetLocalizedString(LocalizationSystem.Current, locale);

    public void AddChangeHandler(Action<string> handler)
    {
        handlers.Add(handler);
        if (subscribedTo == null)
        {
            subscribedTo = LocalizationSystem.Current;
            subscribedTo.SelectedLocaleChanged += OnSelectedLocaleChanged;
        }
        Deliver(handler, GetLocalizedString(subscribedTo, null));
    }

    /// <summary>Removes the first handler equal to this one (same operation on the same object).</summary>
    public void RemoveChangeHandler(Action<string> handler)
    {
        var index = handlers.IndexOf(handler);
        if (index >= 0) handlers.RemoveAt(index);
        if (handlers.Count == 0) Unsubscribe();
    }

    public void ClearChangeHandlers()
    {
        handlers.Clear();
        Unsubscribe();
    }

    /// <summary>Delivers the current value to every handler again.</summary>
    public void RefreshString()
    {
        if (handlers.Count == 0) return;
        var value = GetLocalizedString(subscribedTo ?? LocalizationSystem.Current, null);
        foreach (var handler in handlers.ToArray()) Deliver(handler, value);
    }

    private void OnSelectedLocaleChanged(Locale locale) => RefreshString();

    public string GetLocalizedString(LocalizationSystem system, Locale? locale)
    {
        if (IsEmpty) return "";
        return system.GetString(TableReference, TableEntryReference, locale) ?? "";
    }

    private void Unsubscribe()
    {
        if (subscribedTo == null) return;
        subscribedTo.SelectedLocaleChanged -= OnSelectedLocaleChanged;
        subscribedTo = null;
    }

    private static void Deliver(Action<string> handler, string value) =>
        Safe.Run(() => handler(value), "LocalizedString change handler");
}
