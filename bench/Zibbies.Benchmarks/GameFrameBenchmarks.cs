/*
 * Measures three separately booted headless games side by side. Setup builds them through Boot,
 * and BootInto carries two of them on from the menu into a card game. Each benchmark then makes
 * its own host current and advances it one step.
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

/// <summary>A steady frame of the menu, and of each card game on top of it (update and draw list).</summary>
[MemoryDiagnoser]
public class GameFrameBenchmarks
{
    private HeadlessHost menu = null!;
    private HeadlessHost memory = null!;
    private HeadlessHost mathMemory = null!;

    [GlobalSetup]
    public void Setup()
    {
        menu = Boot();
        memory = BootInto("Memory");
        mathMemory = BootInto("MathMemory");
        menu.MakeCurrent();
    }

    private static HeadlessHost Boot()
    {
        // Preferences are held in memory and created per host, so the three games don't share
        // saved settings.
        var host = new HeadlessHost(1280, 720, options: new RuntimeOptions { Preferences = new MemoryPreferences() });
        var index = 0;
        // Scenes are registered before the first load, with indices following their order in
        // GameScenes.All.
        foreach (var (name, build) in GameScenes.All) host.Runtime.Scenes.Register(name, index++, build);
        host.Runtime.Scenes.LoadScene(MainScene.Name);
        host.RunSeconds(3f);
        return host;
    }

    private static HeadlessHost BootInto(string game)
    {
        var host = Boot();
        // Needs the menu to have run first: Instance is dereferenced here without a null check.
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, ObjectDatabase.Instance.GetGameInfo(game)!);
        host.RunSeconds(6f);
        return host;
    }

    [Benchmark]
    public void MenuFrame()
    {
        // Another benchmark's host may have been current last, so this switch comes before the
        // step.
        menu.MakeCurrent();
        menu.Step();
    }

    [Benchmark]
    public void MemoryCardsFrame()
    {
        memory.MakeCurrent();
        memory.Step();
    }

    [Benchmark]
    public void MathMemoryFrame()
    {
        mathMemory.MakeCurrent();
        mathMemory.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        mathMemory.Dispose();
        memory.Dispose();
        menu.Dispose();
    }
}
