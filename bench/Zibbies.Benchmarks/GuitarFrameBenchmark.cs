using BenchmarkDotNet.Attributes;
using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Game;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Minigames.Guitar;
using Zibbies.Testing;

namespace Zibbies.Benchmarks;

/// <summary>
/// A frame of the guitar while the child strums (update, mix and draw list): a string struck every fifth frame,
/// strings swinging, notes flying, the pets dancing and the meter rising.
/// </summary>
[MemoryDiagnoser]
public class GuitarFrameBenchmark : IDisposable
{
    private HeadlessHost game = null!;
    private GuitarString[] strings = [];
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessHost(1280, 720, options: new RuntimeOptions { Preferences = new MemoryPreferences() });
        var index = 0;
        foreach (var (name, build) in GameScenes.All) game.Runtime.Scenes.Register(name, index++, build);
        game.Runtime.Scenes.LoadScene(MainScene.Name);
        game.RunSeconds(3f);
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, ObjectDatabase.Instance.GetGameInfo(GuitarScene.Name)!);
        game.RunSeconds(6f);
        strings = GameObject.FindFirst<GuitarController>()!.guitarStrings;
        for (var i = 0; i < 120; i++) GuitarFrame();
    }

    [Benchmark]
    public void GuitarFrame()
    {
        game.MakeCurrent();
        if (frame++ % 5 == 0) strings[frame / 5 % strings.Length].Strum();
        game.Step();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        game?.Dispose();
        GC.SuppressFinalize(this);
    }
}
