namespace Zibbies.App.CommandLine;

/// <summary>One option as shown by --help: its spelling, its value's name (if it takes one) and what it does.</summary>
internal sealed record OptionInfo(string Name, string? Value, string Description);
