namespace Zibbies.Game.Parents.Localization;

/// <summary>An authored object per language (for example the letter set), chosen by the selected locale.</summary>
public sealed class LocalizedValue<T> where T : class
{
    private readonly Dictionary<string, T> byLocale = new(StringComparer.Ordinal);

    public LocalizedValue<T> Set(string localeCode, T value)
    {
        byLocale[localeCode] = value;
        return this;
    }

    public IReadOnlyCollection<T> All => byLocale.Values;

    public T? Load() => Load(LocalizationSystem.Current.SelectedLocale);

    public T? Load(Locale locale) => byLocale.GetValueOrDefault(locale.Code);
}
