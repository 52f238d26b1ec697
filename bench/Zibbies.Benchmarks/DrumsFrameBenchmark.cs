using BenchmarkDotNet.Attributes;
using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Game;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Minigames.Drums;
using Zibbies.Testing;

namespace Zibbies.Benchmarks;

/// <summary>
/// A frame of the drums while the child drums (update, mix and draw list): a drum struck every tenth frame, notes
/// flying, the pets dancing and the meter rising.
/// </summary>
[MemoryDiagnoser]
public class DrumsFrameBenchmark : IDisposable
{
    private HeadlessHost game = null!;
    private DrumClickable[] drums = [];
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessHost(1280, 720, options: new RuntimeOptions { Preferences = new MemoryPreferences() });
        var index = 0;
        foreach (var (name, build) in GameScenes.All) game.Runtime.Scenes.Register(name, index++, build);
        game.Runtime.Scenes.LoadScene(MainScene.Name);
        game.RunSeconds(3f);
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, ObjectDatabase.Instance.GetGameInfo(DrumsScene.Name)!);
        game.RunSeconds(6f);
        drums = [.. GameObject.FindFirst<DrumsController>()!.ActiveSet!.GetComponentsInChildren<DrumClickable>()];
        for (var i = 0; i < 120; i++) DrumsFrame();
    }

    [Benchmark]
    public void DrumsFrame()
    {
        game.MakeCurrent();
        if (frame++ % 10 == 0) drums[frame / 10 % drums.Length].PlaySound();
        game.Step();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        game?.Dispose();
        GC.SuppressFinalize(this);
    }
}
