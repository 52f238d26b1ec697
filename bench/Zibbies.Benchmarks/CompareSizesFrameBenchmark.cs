using BenchmarkDotNet.Attributes;
using Zibbies.Testing;

namespace Zibbies.Benchmarks;

/// <summary>A steady frame of compare sizes (update and draw list): the animals landed, the women waiting.</summary>
[MemoryDiagnoser]
public class CompareSizesFrameBenchmark
{
    private HeadlessHost game = null!;

    [GlobalSetup]
    public void Setup() => game = SteadyGameHost.Start("CompareSizes");

    [Benchmark]
    public void CompareSizesFrame()
    {
        game.MakeCurrent();
        game.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
