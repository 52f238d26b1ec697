using BenchmarkDotNet.Attributes;
using Zibbies.Engine;
using Zibbies.Engine.Audio;

namespace Zibbies.Benchmarks;

/// <summary>
/// What starting music costs the game thread: the menu theme played and its first 60 Hz frame mixed. The file is
/// opened and decoded on a pool thread, so none of that is counted here (that is the point).
/// </summary>
[MemoryDiagnoser]
public class MusicStartBenchmark : IDisposable
{
    private readonly float[] block = new float[735 * 2];
    private Runtime runtime = null!;
    private AudioSource player = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { RandomSeed = 1 });
        var clip = runtime.Content.Clip("audio/music/menu.ogg");
        player = new GameObject("music").AddComponent<AudioSource>(p =>
        {
            p.Clip = clip;
            p.Loop = true;
            p.Output = runtime.Audio.Mixer.Music;
        });
    }

    [Benchmark]
    public void StartMusicAndMixItsFirstFrame()
    {
        player.Play();
        runtime.Audio.Render(block);
        player.Stop();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        runtime.Dispose();
        GC.SuppressFinalize(this);
    }
}
