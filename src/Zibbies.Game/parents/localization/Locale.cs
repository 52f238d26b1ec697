namespace Zibbies.Game.Parents.Localization;

/// <summary>A language the game speaks: its short code (used in file names) and its own name.</summary>
public sealed record Locale(string Code, string Name)
{
    public static readonly Locale English = new("en", "English");

    public static readonly Locale Croatian = new("hr", "Hrvatski");

    public override string ToString() => Code;
}
