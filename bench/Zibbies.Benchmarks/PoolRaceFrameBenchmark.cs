using BenchmarkDotNet.Attributes;
using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Game;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Testing;

namespace Zibbies.Benchmarks;

/// <summary>A steady frame of the pool race on top of the menu (update and draw list): the board waits for an answer, both pets idle.</summary>
[MemoryDiagnoser]
public class PoolRaceFrameBenchmark : IDisposable
{
    private HeadlessHost race = null!;

    [GlobalSetup]
    public void Setup()
    {
        race = new HeadlessHost(1280, 720, options: new RuntimeOptions { Preferences = new MemoryPreferences() });
        var index = 0;
        foreach (var (name, build) in GameScenes.All) race.Runtime.Scenes.Register(name, index++, build);
        race.Runtime.Scenes.LoadScene(MainScene.Name);
        race.RunSeconds(3f);
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, ObjectDatabase.Instance.GetGameInfo("PoolRace")!);
        race.RunSeconds(6f);
    }

    [Benchmark]
    public void PoolRaceFrame()
    {
        race.MakeCurrent();
        race.Step();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        race?.Dispose();
        GC.SuppressFinalize(this);
    }
}
