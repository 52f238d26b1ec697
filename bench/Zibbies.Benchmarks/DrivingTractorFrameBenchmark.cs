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

/// <summary>A steady frame of the corn field: the tractor driving and turning among the corn, the arrow on a letter (physics step, update and draw list).</summary>
[MemoryDiagnoser]
public class DrivingTractorFrameBenchmark : IDisposable
{
    private HeadlessHost field = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        field = new HeadlessHost(1280, 720, options: new RuntimeOptions { Preferences = new MemoryPreferences() });
        var index = 0;
        foreach (var (name, build) in GameScenes.All) field.Runtime.Scenes.Register(name, index++, build);
        field.Runtime.Scenes.LoadScene(MainScene.Name);
        field.RunSeconds(3f);
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, ObjectDatabase.Instance.GetGameInfo("DrivingTractor")!);
        field.RunSeconds(8f);
        field.HoldKey(Key.Up);
    }

    [Benchmark]
    public void DrivingTractorFrame()
    {
        field.MakeCurrent();
        // Round and round one way, then the other, as a child driving about the field would.
        if (++frame % 120 == 0) field.ReleaseKey(frame % 240 == 0 ? Key.Left : Key.Right);
        if (frame % 120 == 0) field.HoldKey(frame % 240 == 0 ? Key.Right : Key.Left);
        field.Step();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        field?.Dispose();
        GC.SuppressFinalize(this);
    }
}
