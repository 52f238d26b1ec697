/*
 * Times single frames of the underwater game on a headless host that setup has already brought
 * from the main scene into play.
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

/// <summary>A steady frame of the underwater game with its names shown (update and draw list).</summary>
[MemoryDiagnoser]
public class SeaworldFrameBenchmark : IDisposable
{
    private HeadlessHost seaworld = null!;

    [GlobalSetup]
    public void Setup()
    {
        seaworld = new HeadlessHost(1280, 720, options: new RuntimeOptions { Preferences = new MemoryPreferences() });
        var index = 0;
        foreach (var (name, build) in GameScenes.All) seaworld.Runtime.Scenes.Register(name, index++, build);
        seaworld.Runtime.Scenes.LoadScene(MainScene.Name);
        // The main scene has to run before the next line: LoadingManager.Instance is dereferenced
        // there, and the '!' only quiets the compiler without checking anything at run time. The
        // longer run after StartLoading keeps loading and the game's opening seconds out of the
        // measurement.
        seaworld.RunSeconds(3f);
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, ObjectDatabase.Instance.GetGameInfo("Seaworld")!);
        seaworld.RunSeconds(8f);
    }

    [Benchmark]
    public void SeaworldFrame()
    {
        seaworld.MakeCurrent();
        seaworld.Step();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        seaworld?.Dispose();
        GC.SuppressFinalize(this);
    }
}
