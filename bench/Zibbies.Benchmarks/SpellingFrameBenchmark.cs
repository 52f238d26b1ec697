/*
 * Times single frames of the claw machine game on a headless host, with loading and the first
 * eight seconds spent in setup.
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

/// <summary>A steady frame of the claw machine with a word laid out (update and draw list).</summary>
[MemoryDiagnoser]
public class SpellingFrameBenchmark : IDisposable
{
    private HeadlessHost spelling = null!;

    [GlobalSetup]
    public void Setup()
    {
        spelling = new HeadlessHost(1280, 720, options: new RuntimeOptions { Preferences = new MemoryPreferences() });
        var index = 0;
        // Registration comes before LoadScene because scenes are looked up by name. The
        // post-increment numbers them 0, 1, 2 and so on in the order of GameScenes.All, so
        // reordering that list changes the index each scene gets.
        foreach (var (name, build) in GameScenes.All) spelling.Runtime.Scenes.Register(name, index++, build);
        spelling.Runtime.Scenes.LoadScene(MainScene.Name);
        spelling.RunSeconds(3f);
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, ObjectDatabase.Instance.GetGameInfo("Spelling")!);
        spelling.RunSeconds(8f);
    }

    [Benchmark]
    public void SpellingFrame()
    {
        spelling.MakeCurrent();
        spelling.Step();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        spelling?.Dispose();
        GC.SuppressFinalize(this);
    }
}
