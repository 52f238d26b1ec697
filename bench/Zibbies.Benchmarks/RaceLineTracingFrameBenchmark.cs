using BenchmarkDotNet.Attributes;
using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Game;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Minigames.RaceLineTracing;
using Zibbies.Testing;

namespace Zibbies.Benchmarks;

/// <summary>
/// A frame of the number race while the opponent's number fills itself (update, the filler's new stamps and the
/// draw list). The opponent is slowed right down so every measured frame is a filling frame of the same heat.
/// </summary>
[MemoryDiagnoser]
public class RaceLineTracingFrameBenchmark : IDisposable
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(1280, 720, options: new RuntimeOptions { Preferences = new MemoryPreferences() });
        var index = 0;
        foreach (var (name, build) in GameScenes.All) host.Runtime.Scenes.Register(name, index++, build);
        host.Runtime.Scenes.LoadScene(MainScene.Name);
        host.RunSeconds(3f);
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, ObjectDatabase.Instance.GetGameInfo(RaceLineTracingScene.Name)!);
        host.RunSeconds(4f);
        var enemy = GameObject.FindFirst<RaceLineTracingController>()!.CurrentLevel is RaceLineTracingLevel { enemyTask: { } task } ? task : null;
        enemy?.tween?.Kill();
        enemy?.StartFillingEnemyTask(100_000f);
        host.RunSeconds(RaceLineTracingTask.EnemyStartDelaySeconds + 0.5f);
    }

    [Benchmark]
    public void RaceLineTracingFrame()
    {
        host.MakeCurrent();
        host.Step();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        host?.Dispose();
        GC.SuppressFinalize(this);
    }
}
