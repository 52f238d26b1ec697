using BenchmarkDotNet.Attributes;
using Zibbies.Desktop.Storage;

namespace Zibbies.Benchmarks;

/// <summary>Saving one profile value: the whole store is written atomically and flushed to disk.</summary>
[MemoryDiagnoser]
public class ProfileSaveBenchmark
{
    private string folder = "";
    private FileKeyValueStore store = null!;
    private int round;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("zibbies-bench-").FullName;
        store = new FileKeyValueStore(Path.Combine(folder, "profile.json"));
        // A profile of realistic size: eight pets with their badges, badges, stickers.
        store.SetString("ZibbyData", new string('z', 6000));
        store.SetString("Badges", new string('b', 800));
        store.SetString("Stickers", new string('s', 1200));
        store.SetString("PlayerName", "Ana");
    }

    [Benchmark]
    public void SaveStarCount() => store.SetInt("StarCount", ++round);

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);
}
