/*
 * Times two kinds of frame of a puzzle with turning pieces, on a headless 1280 by 720 host. Setup
 * reaches the puzzle through the main scene, then keeps two screen points beside the active piece.
 * Both benchmarks step that one host, so whatever a frame changes is still there for the next.
 * TurningFrame presses at the two points in turn, while PuzzleFrame sends no input of its own.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Game;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Minigames.RotatingPuzzle;
using Zibbies.Testing;

namespace Zibbies.Benchmarks;

/// <summary>A steady frame of the turning puzzle (update and draw list), and a frame while a finger turns a piece.</summary>
[MemoryDiagnoser]
public class RotatingPuzzleFrameBenchmark : IDisposable
{
    private HeadlessHost host = null!;
    private Vector2 around;
    private Vector2 across;
    private bool flip;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(1280, 720, options: new RuntimeOptions { Preferences = new MemoryPreferences() });
        var index = 0;
        foreach (var (name, build) in GameScenes.All) host.Runtime.Scenes.Register(name, index++, build);
        host.Runtime.Scenes.LoadScene(MainScene.Name);
        host.RunSeconds(3f);
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, ObjectDatabase.Instance.GetGameInfo(RotatingPuzzleScene.Name)!);
        host.RunSeconds(8f);
        var level = (RotatingPuzzleLevel)GameObject.FindFirst<RotatingPuzzleController>()!.CurrentLevel;
        var centre = level.ActivePiece!.Transform.Position;
        // The two points lie 0.15 world units from the piece's centre, one along x and one along
        // y, so going from one to the other is a quarter turn about it. They are computed once, so
        // they fit only while camera and piece keep their places.
        around = host.WorldToScreen(centre + new Vector3(0.15f, 0f, 0f));
        across = host.WorldToScreen(centre + new Vector3(0f, 0.15f, 0f));
    }

    [Benchmark]
    public void PuzzleFrame()
    {
        host.MakeCurrent();
        host.Step();
    }

    [Benchmark]
    public void TurningFrame()
    {
        host.MakeCurrent();
        // The finger goes round and back, so the piece never comes to rest within its tolerance for long.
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
