/*
 * Boots one headless game, enters the rocket trip through the menu's loading manager and measures
 * single steps of it. Setup does the slow loading once, so the benchmark pays only for switching
 * to the host and stepping it.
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

/// <summary>A steady frame of the rocket trip: space with its stars, the line, the planet and the rocket waiting (update and draw list).</summary>
[MemoryDiagnoser]
public class LineTracingFrameBenchmark : IDisposable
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
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, ObjectDatabase.Instance.GetGameInfo("LineTracing")!);
        // Six simulated seconds for the load to finish and the scene to settle before measuring.
        host.RunSeconds(6f);
    }

    [Benchmark]
    public void LineTracingFrame()
    {
        host.MakeCurrent();
        host.Step();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        // The null check lets cleanup run even if Setup failed before creating the host.
        host?.Dispose();
        GC.SuppressFinalize(this);
    }
}
