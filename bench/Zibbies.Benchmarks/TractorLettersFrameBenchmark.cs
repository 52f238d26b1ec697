using BenchmarkDotNet.Attributes;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Storage;
using Zibbies.Game;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Testing;

namespace Zibbies.Benchmarks;

/// <summary>A steady frame of the tractor game: the corn field scrolling while letters and bombs come and the tractor steers (update and draw list).</summary>
[MemoryDiagnoser]
public class TractorLettersFrameBenchmark : IDisposable
{
    private HeadlessHost rocket = null!;

    [GlobalSetup]
    public void Setup()
    {
        rocket = new HeadlessHost(1280, 720, options: new RuntimeOptions { Preferences = new MemoryPreferences() });
        var index = 0;
        foreach (var (name, build) in GameScenes.All) rocket.Runtime.Scenes.Register(name, index++, build);
        rocket.Runtime.Scenes.LoadScene(MainScene.Name);
        rocket.RunSeconds(3f);
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, ObjectDatabase.Instance.GetGameInfo("TractorLetters")!);
        rocket.RunSeconds(8f);
    }

    [Benchmark]
    public void TractorLettersFrame()
    {
        rocket.MakeCurrent();
        // Back and forth across the sky, as a child steering after the letters would.
        if (++frame % 90 == 0) rocket.ReleaseKey(frame % 180 == 0 ? Key.Left : Key.Right);
        if (frame % 90 == 0) rocket.HoldKey(frame % 180 == 0 ? Key.Right : Key.Left);
        rocket.Step();
    }

    private int frame;

    [GlobalCleanup]
    public void Dispose()
    {
        rocket?.Dispose();
        GC.SuppressFinalize(this);
    }
}
