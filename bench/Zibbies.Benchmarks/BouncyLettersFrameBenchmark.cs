using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zibbies.Engine;
using Zibbies.Game.Minigames.BouncyLetters;
using Zibbies.Testing;

namespace Zibbies.Benchmarks;

/// <summary>
/// Frames of bouncy letters (update, physics step and draw list): a room at rest, and the pet's bubble gliding
/// and bouncing among the obstacles without ever slowing down.
/// </summary>
[MemoryDiagnoser]
public class BouncyLettersFrameBenchmark
{
    private HeadlessHost resting = null!;
    private HeadlessHost gliding = null!;
    private BouncyLettersBubble bubble = null!;

    [GlobalSetup]
    public void Setup()
    {
        resting = SteadyGameHost.Start(BouncyLettersScene.Name);
        gliding = SteadyGameHost.Start(BouncyLettersScene.Name);
        gliding.MakeCurrent();
        bubble = GameObject.FindFirst<BouncyLettersBubble>()!;
        bubble.rigidBody!.LinearDamping = 0f;
        bubble.rigidBody.LinearVelocity = new Vector2(7f, 5f);
        gliding.Step(60);
    }

    [Benchmark]
    public void BouncyLettersRestingFrame()
    {
        resting.MakeCurrent();
        resting.Step();
    }

    [Benchmark]
    public void BouncyLettersGlidingFrame()
    {
        gliding.MakeCurrent();
        gliding.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        resting.Dispose();
        gliding.Dispose();
    }
}
