using BenchmarkDotNet.Attributes;
using Zibbies.Testing;

namespace Zibbies.Benchmarks;

/// <summary>A steady frame of the food truck (update and draw list): the truck stocked, the order waiting.</summary>
[MemoryDiagnoser]
public class FoodTruckFrameBenchmark
{
    private HeadlessHost game = null!;

    [GlobalSetup]
    public void Setup() => game = SteadyGameHost.Start("FoodTruck");

    [Benchmark]
    public void FoodTruckFrame()
    {
        game.MakeCurrent();
        game.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
