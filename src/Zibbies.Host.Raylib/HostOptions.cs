namespace Zibbies.Host.Raylib;

/// <summary>How the window host opens and how long it runs.</summary>
public sealed class HostOptions
{
    public string Title { get; init; } = "Zibbies";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Fullscreen { get; init; }

    /// <summary>Stop after this many frames (for screenshots and smoke tests); null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to save the last frame as PNG before exiting.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Scenes that, on top and untouched for a few seconds, only move for their own sake (the world menu's
    /// clouds and grass) and may run at a calmer frame rate.
    /// </summary>
    public IReadOnlySet<string> AmbientScenes { get; init; } = new HashSet<string>(StringComparer.Ordinal) { "Main" };

    /// <summary>Print frame statistics at exit.</summary>
    public bool Stats { get; init; }
}
