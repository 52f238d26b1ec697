using BenchmarkDotNet.Attributes;
using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Game;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Minigames.MixingJuice;
using Zibbies.Testing;

namespace Zibbies.Benchmarks;

/// <summary>A steady frame of the juice factory (update and draw list) with the belt full of fruits, the busiest moment.</summary>
[MemoryDiagnoser]
public class MixingJuiceFrameBenchmark : IDisposable
{
    private HeadlessHost game = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessHost(1280, 720, options: new RuntimeOptions { Preferences = new MemoryPreferences() });
        var index = 0;
        foreach (var (name, build) in GameScenes.All) game.Runtime.Scenes.Register(name, index++, build);
        game.Runtime.Scenes.LoadScene(MainScene.Name);
        game.RunSeconds(3f);
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, ObjectDatabase.Instance.GetGameInfo(MixingJuiceScene.Name)!);
        // Long enough for the belt to fill with fruits from end to end.
        game.RunSeconds(20f);
    }

    [Benchmark]
    public void BeltFrame()
    {
        game.MakeCurrent();
        game.Step();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        game?.Dispose();
        GC.SuppressFinalize(this);
    }
}
