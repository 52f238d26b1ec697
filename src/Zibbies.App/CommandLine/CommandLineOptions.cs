namespace Zibbies.App.CommandLine;

/// <summary>What the command line asked for; null means "not given, use the default".</summary>
internal sealed record CommandLineOptions
{
    public bool Help { get; init; }

    public bool Version { get; init; }

    /// <summary>True for --fullscreen, false for --windowed.</summary>
    public bool? Fullscreen { get; init; }

    /// <summary>"en" or "hr".</summary>
    public string? Language { get; init; }

    public string? DataDir { get; init; }

    public string? Scene { get; init; }

    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    public bool Stats { get; init; }

    public string? Content { get; init; }

    public bool CheckContent { get; init; }

    /// <summary>Developer aids such as the in-game console.</summary>
    public bool Debug { get; init; }

    /// <summary>Show the daily reminder and exit (run by the reminder timer).</summary>
    public bool Remind { get; init; }

    /// <summary>A launcher action ("feedback" or "rate-us") for the running game, or for this one when none runs.</summary>
    public string? Shortcut { get; init; }
}
