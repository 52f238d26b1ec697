using Zibbies.App.CommandLine;
using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Storage;
using Zibbies.Desktop.Shortcuts;
using Zibbies.Desktop.Storage;
using Zibbies.Host.Raylib;

namespace Zibbies.App.Composition;

/// <summary>The composition root: checks the launch, opens the window and sound, builds the runtime and runs the first scene.</summary>
internal static class GameApp
{
    public const int ExitOk = 0;
    public const int ExitFailure = 1;
    public const int ExitBadArguments = 2;

    public static int Run(CommandLineOptions options)
    {
        if (options.Content != null && !Directory.Exists(options.Content)) return BadArguments($"content folder '{options.Content}' does not exist");
        var folders = DataFolders.For(options.DataDir);
        // A launcher action goes to the game that already runs; only when none does is it started here.
        if (options.Shortcut != null && ShortcutSender.TrySend(ShortcutPlaces.SocketPath(options.DataDir), options.Shortcut)) return ExitOk;
        var launch = new LaunchContext(folders, options);
        var catalog = SceneCatalog.ForGame(launch);
        var start = catalog.StartScene(options.Scene);
        if (start == null) return BadArguments($"unknown scene '{options.Scene}'; this build has: {string.Join(", ", catalog.Names)}");

        Log.AddSink(ConsoleLogSink.Write);
        Directory.CreateDirectory(folders.Saves);
        using var instanceLock = InstanceLock.TryAcquire(folders.Saves);
        if (instanceLock == null)
        {
            Console.Error.WriteLine($"Zibbies: the game is already running with the data folder '{folders.Saves}'. Close it first, or start this one with another --data-dir.");
            return ExitFailure;
        }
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
            Console.Error.WriteLine("Zibbies: " + exception.Message + " Is a display available?");
            return ExitFailure;
        }
        Directory.CreateDirectory(folders.Settings);
        using var runtime = new Runtime(new RuntimeOptions
        {
            ContentRoot = options.Content != null ? Path.GetFullPath(options.Content) : ContentLibrary.FindDefaultRoot(),
            Preferences = new FilePreferences(folders.PreferencesFile),
            AudioOutput = host.OpenAudio(),
        });
        host.Attach(runtime);
        using var services = GameServices.Install(runtime, launch);
        catalog.RegisterAll(runtime.Scenes);
        if (!Developer.DirectGameLaunch.TryStart(runtime, start)) runtime.Scenes.LoadScene(start);
        return host.Run(runtime);
    }

    private static int BadArguments(string message)
    {
        Console.Error.WriteLine("Zibbies: " + message);
        return ExitBadArguments;
    }
}
