using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Game;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Minigames.Drawing;
using Zibbies.Testing;

namespace Zibbies.Benchmarks;

/// <summary>A steady frame of the colouring book (update and draw list), and a frame while a finger draws a line.</summary>
[MemoryDiagnoser]
public class DrawingFrameBenchmark : IDisposable
{
    private HeadlessHost host = null!;
    private Vector2 around;
    private Vector2 across;
    private bool flip;
    private DrawLevel page = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(1280, 720, options: new RuntimeOptions { Preferences = new MemoryPreferences() });
        var index = 0;
        foreach (var (name, build) in GameScenes.All) host.Runtime.Scenes.Register(name, index++, build);
        host.Runtime.Scenes.LoadScene(MainScene.Name);
        host.RunSeconds(3f);
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, ObjectDatabase.Instance.GetGameInfo(DrawScene.Name)!);
        host.RunSeconds(8f);
        page = (DrawLevel)GameObject.FindFirst<DrawController>()!.CurrentLevel;
        // A line that never ends: the time limit is lifted so every measured frame draws.
        page.drawTimeLimit = float.MaxValue;
        var tube = page.coloringColors[0].Transform.Position;
        around = host.WorldToScreen(tube + new Vector3(3f, 0.3f, 0f));
        across = host.WorldToScreen(tube + new Vector3(3f, -0.3f, 0f));
        host.Press(host.WorldToScreen(tube));
        host.Step(2);
    }

    [Benchmark]
    public void BookFrame()
    {
        host.MakeCurrent();
        host.Step();
    }

    [Benchmark]
    public void DrawingFrame()
    {
        host.MakeCurrent();
        // The finger goes to and fro, adding a point to the line every frame; the line never grows past what
        // one stroke's time limit allows.
        if (page.currentLineRenderer is { PositionCount: > 240 } line) DrawLevel.RevertLineRenderer(line, 2f);
        flip = !flip;
        host.Press(flip ? around : across);
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => Dispose();

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (disposing) host?.Dispose();
    }
}
