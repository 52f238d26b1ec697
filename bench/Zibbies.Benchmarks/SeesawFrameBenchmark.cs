using BenchmarkDotNet.Attributes;
using Zibbies.Testing;

namespace Zibbies.Benchmarks;

/// <summary>A steady frame of the seesaw (update and draw list): the pans loaded, the beam at rest.</summary>
[MemoryDiagnoser]
public class SeesawFrameBenchmark
{
    private HeadlessHost game = null!;

    [GlobalSetup]
    public void Setup() => game = SteadyGameHost.Start("Seesaw");

    [Benchmark]
    public void SeesawFrame()
    {
        game.MakeCurrent();
        game.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
