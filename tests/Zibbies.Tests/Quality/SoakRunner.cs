using System.Diagnostics;
using Zibbies.Desktop.Storage;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Storage;
using Zibbies.Game;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Testing;
using Zibbies.Testing.Soak;

namespace Zibbies.Tests.Quality;

/// <summary>
/// Runs the game headless under a child's random fingers: the boot road, the menu, and every built game in turn,
/// playing some games to their end, pressing the exit mid-level now and then and restarting the whole game from
/// time to time, with the profile and settings kept on disk as the desktop keeps them. Every exception is a
/// failure, reported with the seed and frame that reproduce it, and so is a save that does not read back.
/// </summary>
public sealed class SoakRunner(int seed, TimeSpan duration)
{
    /// <summary>How many frames a game played to its end may take (three tables and the celebration).</summary>
    private const int FinishBudgetFrames = 6000;

    private readonly Random random = new(seed);
    private string dataFolder = "";

    public SoakReport Run()
    {
        var report = new SoakReport { Seed = seed, ManagedBytesAtStart = GC.GetTotalMemory(true) };
        var clock = Stopwatch.StartNew();
        dataFolder = Path.Combine(Path.GetTempPath(), "zibbies-soak-" + Guid.NewGuid().ToString("N"));
        try
        {
            while (clock.Elapsed < duration)
            {
                RunOneLaunch(report, clock);
                report.Restarts++;
            }
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        report.ManagedBytesAtEnd = GC.GetTotalMemory(true);
        return report;
    }

    private void RunOneLaunch(SoakReport report, Stopwatch clock)
    {
        using var host = new HeadlessHost(seed: random.Next(), options: new RuntimeOptions { Preferences = new FilePreferences(Path.Combine(dataFolder, "preferences.json")) });
        host.CollectDrawLists = true;
        var profile = new DesktopCloudSync(dataFolder);
        CloudServices.Use(profile);
        var sink = new Action<LogEntry>(entry =>
        {
            if (!Runtime.HasCurrent || Runtime.Current != host.Runtime || entry.Level != LogLevel.Error) return;
            var where = $"seed {seed}, frame {host.Runtime.Clock.FrameCount}";
            if (entry.Exception != null) report.Failures.Add($"{where}: {entry.Message}");
            else report.ErrorLines.Add($"{where}: {entry.Message}");
        });
        Log.AddSink(sink);
        try
        {
            var index = 0;
            foreach (var (name, build) in GameScenes.All) host.Runtime.Scenes.Register(name, index++, build);
            var fingers = new ChildFingers(host, random);
            host.Runtime.Scenes.LoadScene(random.Next(4) == 0 ? BootScene.Name : MainScene.Name);
            var launchFrames = random.Next(600, 3000);
            for (var i = 0; i < launchFrames && clock.Elapsed < TimeSpan.FromDays(1); i++)
            {
                var scene = host.Runtime.Scenes.ActiveScene.Name;
                var before = host.Runtime.Clock.FrameCount;
                if (random.Next(40) == 0) StartRandomGame(host, report, finish: random.Next(3) == 0);
                else if (random.Next(60) == 0) LeaveGame(host);
                else fingers.Act();
                var frames = host.Runtime.Clock.FrameCount - before;
                report.Frames += frames;
                i += frames;
                report.FramesPerScene[scene] = report.FramesPerScene.GetValueOrDefault(scene) + frames;
            }
            // Most launches end through the quit step; the others are killed, leaving the files as they are.
            if (random.Next(4) != 0) QuitAndCheckTheSave(host, profile, report);
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    private static void QuitAndCheckTheSave(HeadlessHost host, DesktopCloudSync profile, SoakReport report)
    {
        host.Runtime.Shutdown();
        var where = $"seed {report.Seed}, frame {host.Runtime.Clock.FrameCount}";
        if (profile.FileStore.HasUnsavedChanges && !profile.FileStore.Flush()) report.Failures.Add($"{where}: the profile could not be saved");
        var inMemory = profile.FileStore.Snapshot().ToList();
        var onDisk = new FileKeyValueStore(profile.FileStore.FilePath).Snapshot().ToList();
        if (!inMemory.SequenceEqual(onDisk)) report.Failures.Add($"{where}: the saved profile does not read back as it was in memory");
    }

    private void StartRandomGame(HeadlessHost host, SoakReport report, bool finish)
    {
        var loading = LoadingManager.Instance;
        if (loading == null) return;
        var built = ObjectDatabase.Instance.GamesDatabase.Where(g => host.Runtime.Scenes.IsRegistered(g.gameScene)).ToList();
        if (built.Count == 0) return;
        var game = built[random.Next(built.Count)];
        channelsFinished ??= _ => report.GamesFinished++;
        GameChannels.Instance.GameFinishedEvent.RemoveListener(channelsFinished);
        GameChannels.Instance.GameFinishedEvent.AddListener(channelsFinished);
        loading.StartLoading(LoadingType.ToGame, null, game);
        report.GamesStarted++;
        if (!finish)
        {
            host.Step(random.Next(1, 90));
            return;
        }
        var finishedBefore = report.GamesFinished;
        SoakFinisher.PlayToTheEnd(host, () => report.GamesFinished > finishedBefore, FinishBudgetFrames);
    }

    private Action<AssetEvent>? channelsFinished;

    private void LeaveGame(HeadlessHost host)
    {
        var controller = LevelManager.Instance?.currentlyLoadedGame?.GameController;
        controller?.BackToMenu();
        host.Step(random.Next(1, 30));
    }
}
