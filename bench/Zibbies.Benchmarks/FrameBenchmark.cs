using BenchmarkDotNet.Attributes;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Benchmarks;

/// <summary>The game-side cost of one frame of a busy scene: the update step and collecting the draw list.</summary>
[MemoryDiagnoser]
public class FrameBenchmark : IDisposable
{
    private Runtime runtime = null!;
    private readonly DrawList list = new();

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { RandomSeed = 1 });
        BusySceneBuilder.Build(runtime);
        // Let Awake/Start and the first lists settle so the measured frames are steady-state ones.
        for (var i = 0; i < 10; i++) StepAndCollect();
    }

    [Benchmark]
    public void StepAndCollect()
    {
        runtime.Step(1f / 60f);
        runtime.CollectDrawList(list);
    }

    [GlobalCleanup]
    public void Dispose()
    {
        runtime.Dispose();
        GC.SuppressFinalize(this);
    }
}
