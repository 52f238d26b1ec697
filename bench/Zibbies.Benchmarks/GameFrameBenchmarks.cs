using BenchmarkDotNet.Attributes;
using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Game;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Testing;

namespace Zibbies.Benchmarks;

/// <summary>A steady frame of the menu, and of the memory-card game on top of it (update and draw list).</summary>
[MemoryDiagnoser]
public class GameFrameBenchmarks
{
    private HeadlessHost menu = null!;
    private HeadlessHost memory = null!;

    [GlobalSetup]
    public void Setup()
    {
        menu = Boot();
        memory = Boot();
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, ObjectDatabase.Instance.GetGameInfo("Memory")!);
        memory.RunSeconds(6f);
        menu.MakeCurrent();
    }

    private static HeadlessHost Boot()
    {
        var host = new HeadlessHost(1280, 720, options: new RuntimeOptions { Preferences = new MemoryPreferences() });
        var index = 0;
        foreach (var (name, build) in GameScenes.All) host.Runtime.Scenes.Register(name, index++, build);
        host.Runtime.Scenes.LoadScene(MainScene.Name);
        host.RunSeconds(3f);
        return host;
    }

    [Benchmark]
    public void MenuFrame()
    {
        menu.MakeCurrent();
        menu.Step();
    }

    [Benchmark]
    public void MemoryCardsFrame()
    {
        memory.MakeCurrent();
        memory.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        memory.Dispose();
        menu.Dispose();
    }
}
