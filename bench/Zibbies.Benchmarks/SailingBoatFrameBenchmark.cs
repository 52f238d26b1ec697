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

/// <summary>A steady frame of the sailing boat on the sea with its turning whirlpools, the boat driving in circles (update and draw list).</summary>
[MemoryDiagnoser]
public class SailingBoatFrameBenchmark : IDisposable
{
    private HeadlessHost sea = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        sea = new HeadlessHost(1280, 720, options: new RuntimeOptions { Preferences = new MemoryPreferences() });
        var index = 0;
        foreach (var (name, build) in GameScenes.All) sea.Runtime.Scenes.Register(name, index++, build);
        sea.Runtime.Scenes.LoadScene(MainScene.Name);
        sea.RunSeconds(3f);
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, ObjectDatabase.Instance.GetGameInfo("SailingBoat")!);
        sea.RunSeconds(8f);
        sea.HoldKey(Key.Up);
    }

    [Benchmark]
    public void SailingBoatFrame()
    {
        sea.MakeCurrent();
        // Full throttle, turning one way and then the other, past balls, stars and whirlpools.
        if (++frame % 120 == 0) sea.ReleaseKey(frame % 240 == 0 ? Key.Left : Key.Right);
        if (frame % 120 == 0) sea.HoldKey(frame % 240 == 0 ? Key.Right : Key.Left);
        sea.Step();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        sea?.Dispose();
        GC.SuppressFinalize(this);
    }
}
