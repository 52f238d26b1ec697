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

/// <summary>A steady frame of the sailing rocket among the stars and rocks, the rocket flying in circles with its flame on (update and draw list).</summary>
[MemoryDiagnoser]
public class SailingRocketFrameBenchmark : IDisposable
{
    private HeadlessHost space = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        space = new HeadlessHost(1280, 720, options: new RuntimeOptions { Preferences = new MemoryPreferences() });
        var index = 0;
        foreach (var (name, build) in GameScenes.All) space.Runtime.Scenes.Register(name, index++, build);
        space.Runtime.Scenes.LoadScene(MainScene.Name);
        space.RunSeconds(3f);
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, ObjectDatabase.Instance.GetGameInfo("SailingRocket")!);
        space.RunSeconds(8f);
        space.HoldKey(Key.Space);
    }

    [Benchmark]
    public void SailingRocketFrame()
    {
        space.MakeCurrent();
        // Full thrust, turning one way and then the other, past rocks, push stars and planets.
        if (++frame % 120 == 0) space.ReleaseKey(frame % 240 == 0 ? Key.Left : Key.Right);
        if (frame % 120 == 0) space.HoldKey(frame % 240 == 0 ? Key.Right : Key.Left);
        space.Step();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        space?.Dispose();
        GC.SuppressFinalize(this);
    }
}
