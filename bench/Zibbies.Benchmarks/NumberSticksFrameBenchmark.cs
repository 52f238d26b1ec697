/*
 * Measures single steps of the number locks in one headless game. Setup registers the scenes, runs
 * the menu, then asks the loading manager for the game, and that order matters because the manager
 * is reached only after the main scene has run.
 */
using BenchmarkDotNet.Attributes;
using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Game;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Testing;

namespace Zibbies.Benchmarks;

/// <summary>A steady frame of the number locks on top of the menu (update and draw list).</summary>
[MemoryDiagnoser]
public class NumberSticksFrameBenchmark : IDisposable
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
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, ObjectDatabase.Instance.GetGameInfo("NumberSticks")!);
        // StartLoading is followed by simulated time, so loading and the opening moments stay out
        // of the measured frames.
        game.RunSeconds(6f);
    }

    [Benchmark]
    public void NumberSticksFrame()
    {
        game.MakeCurrent();
        game.Step();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        game.Dispose();
        // Cleanup is complete here, so a finalizer in a derived class need not run.
        GC.SuppressFinalize(this);
    }
}
