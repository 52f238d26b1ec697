namespace Zibbies.Game.Parents.Shortcuts;

/// <summary>A launcher action as the device shows it: its id and its names in each language (code to text).</summary>
public sealed record AppShortcut(string Identifier, IReadOnlyDictionary<string, string> Titles, IReadOnlyDictionary<string, string> Subtitles, string IconName);
