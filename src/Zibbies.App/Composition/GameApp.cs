using Zibbies.App.CommandLine;
using Zibbies.Desktop;
using Zibbies.Desktop.Shortcuts;
using Zibbies.Desktop.Storage;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Storage;
using Zibbies.Host.Raylib;

namespace Zibbies.App.Composition;

/// <summary>The composition root: checks the launch, opens the window and sound, builds the runtime and runs the first scene.</summary>
internal static class GameApp
{
    public const int ExitOk = 0;
    public const int ExitFailure = 1;
    public const int ExitBadArguments = 2;
    public const string TimingLogVariable = "ZIBBIES_TIMING_LOG";

    public static int Run(CommandLineOptions options)
    {
        if (LaunchCheck.Problem(options) is { } problem) return BadArguments(problem);
        var folders = DataFolders.For(options.DataDir);
        // A launcher action goes to the game that already runs; only when none does is it started here.
        if (options.Shortcut != null && ShortcutSender.TrySend(ShortcutPlaces.SocketPath(options.DataDir), options.Shortcut)) return ExitOk;
        var launch = new LaunchContext(folders, options);
        var catalog = SceneCatalog.ForGame(launch);
        var start = catalog.StartScene(options.Scene);
        if (start == null) return BadArguments(LaunchCheck.Problem(options, catalog)!);
        var contentRoot = ContentLocation.Find(options);
        if (contentRoot == null) return Failure(ContentLocation.NotFound());
        if (DisplayCheck.Problem() is { } noDisplay) return Failure(noDisplay);

        Log.AddSink(ConsoleLogSink.Write);
        var locked = InstanceLock.Acquire(folders.Saves);
        if (locked.HeldElsewhere)
        {
            return Failure($"the game is already running with the data folder '{folders.Saves}'. Close it first, or start this one with another --data-dir.");
        }
        if (locked.Lock == null)
        {
            // Every save would fail: better to say so now than to let the child play for rewards that are lost.
            var message = $"the data folder '{folders.Saves}' cannot be written ({locked.Problem}); free some space or fix its permissions, or start with another --data-dir";
            return options.DataDir != null ? BadArguments(message) : Failure(message);
        }
        using var instanceLock = locked.Lock;
        using var host = new RaylibHost(new HostOptions
        {
            Fullscreen = options.Fullscreen ?? false,
            Frames = options.Frames ?? (options.Screenshot != null ? 60 : null),
            ScreenshotPath = options.Screenshot,
            Stats = options.Stats,
        });
        try
        {
            host.OpenWindow();
        }
        catch (InvalidOperationException exception)
        {
            return Failure(exception.Message + " Is a display available?");
        }
        using var runtime = new Runtime(new RuntimeOptions
        {
            ContentRoot = contentRoot,
            DefaultFontPath = ContentFolder.DefaultFont,
            Preferences = OpenPreferences(folders),
            AudioOutput = host.OpenAudio(),
        });
        // Logout, shutdown and a closed terminal end the game as its window's close button does.
        using var signals = new QuitSignals(runtime.Quit);
        // Measuring scripts follow the start-up and each screen change through this file.
        if (Environment.GetEnvironmentVariable(TimingLogVariable) is { Length: > 0 } timingLog) runtime.Milestones.WriteTo(timingLog);
        host.Attach(runtime);
        using var services = GameServices.Install(runtime, launch);
        catalog.RegisterAll(runtime.Scenes);
        if (!Developer.DirectGameLaunch.TryStart(runtime, start)) runtime.Scenes.LoadScene(start);
        return host.Run(runtime);
    }

    /// <summary>Settings on disk when their folder can be made; otherwise defaults for this session, with the reason logged.</summary>
    private static IPreferences OpenPreferences(DataFolders folders)
    {
        try
        {
            Directory.CreateDirectory(folders.Settings);
            return new FilePreferences(folders.PreferencesFile);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The settings folder '{folders.Settings}' cannot be used ({exception.Message}); settings last only until the game closes.");
            return new MemoryPreferences();
        }
    }

    private static int Failure(string message)
    {
        Console.Error.WriteLine("Zibbies: " + message);
        return ExitFailure;
    }

    private static int BadArguments(string message)
    {
        Console.Error.WriteLine("Zibbies: " + message);
        return ExitBadArguments;
    }
}
