namespace Zibbies.Desktop.Settings;

/// <summary>A program and its arguments, kept apart so nothing is ever read by a shell.</summary>
public sealed record SettingsCommand(string Program, IReadOnlyList<string> Arguments);
