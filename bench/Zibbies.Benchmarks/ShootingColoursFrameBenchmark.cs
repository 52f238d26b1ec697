using BenchmarkDotNet.Attributes;
using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Game;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Minigames.ShootingColours;
using Zibbies.Testing;

namespace Zibbies.Benchmarks;

/// <summary>A steady frame of the slingshot game (physics step, update and draw list) with the structure standing.</summary>
[MemoryDiagnoser]
public class ShootingColoursFrameBenchmark : IDisposable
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
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, ObjectDatabase.Instance.GetGameInfo(ShootingColorsScene.Name)!);
        // The structure stands and the picker is up: the steady moment between shots.
        game.RunSeconds(5f);
    }

    [Benchmark]
    public void ShootingColoursFrame()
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
