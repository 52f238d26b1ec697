using BenchmarkDotNet.Attributes;
using Zibbies.Engine;
using Zibbies.Game.Minigames.LetterLabyrinth;
using Zibbies.Testing;

namespace Zibbies.Benchmarks;

/// <summary>
/// Frames of the letter labyrinth (update, path-finding of both characters and draw list): the maze with no finger
/// held and the pirate walking, and the pet walking toward a held finger across the maze with the pirate after it.
/// </summary>
[MemoryDiagnoser]
public class LetterLabyrinthFrameBenchmark
{
    private HeadlessHost waiting = null!;
    private HeadlessHost chasing = null!;
    private int frames;

    [GlobalSetup]
    public void Setup()
    {
        waiting = SteadyGameHost.Start(LabyrinthScene.Name);
        chasing = SteadyGameHost.Start(LabyrinthScene.Name);
        chasing.MakeCurrent();
        // Without tokens the level never ends, so every measured frame is a chase.
        GameObject.FindFirst<LabyrinthLevel>()!.chase!.Tokens.Clear();
        HoldFinger(13f, 7f);
        chasing.Step(5);
    }

    [Benchmark]
    public void LetterLabyrinthWaitingFrame()
    {
        waiting.MakeCurrent();
        waiting.Step();
    }

    [Benchmark]
    public void LetterLabyrinthChasingFrame()
    {
        chasing.MakeCurrent();
        // The finger moves between far corners now and then, so the pet keeps walking across the maze.
        if (++frames % 300 == 0) HoldFinger(frames % 600 == 0 ? 13f : 1f, frames % 600 == 0 ? 7f : 1f);
        chasing.Step();
    }

    private void HoldFinger(float column, float row) =>
        chasing.Press(chasing.WorldToScreen(LabyrinthLayout.ToWorld(new System.Numerics.Vector2(column, row))));

    [GlobalCleanup]
    public void Cleanup()
    {
        waiting.Dispose();
        chasing.Dispose();
    }
}
