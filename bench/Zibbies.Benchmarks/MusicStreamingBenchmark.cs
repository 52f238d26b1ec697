using BenchmarkDotNet.Attributes;
using Zibbies.Engine;
using Zibbies.Engine.Audio;

namespace Zibbies.Benchmarks;

/// <summary>
/// The whole cost of streamed music for one 60 Hz frame: two themes cross-fading, each decoded from its file as it
/// is mixed. Here the decoding runs on the measuring thread so it is counted; in the game a pool thread does it.
/// </summary>
[MemoryDiagnoser]
public class MusicStreamingBenchmark : IDisposable
{
    private readonly float[] block = new float[735 * 2];
    private Runtime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { RandomSeed = 1 });
        runtime.Audio.DecodeStreamsInBackground = false;
        foreach (var (theme, volume) in new[] { ("math", 0.3f), ("logic", 0.7f) })
        {
            var clip = runtime.Content.Clip($"audio/music/{theme}.ogg");
            new GameObject(theme).AddComponent<AudioSource>(p =>
            {
                p.Clip = clip;
                p.Loop = true;
                p.Volume = volume;
                p.Output = runtime.Audio.Mixer.Music;
            }).Play();
        }
        runtime.Audio.Render(block);
    }

    [Benchmark]
    public void MixTwoStreamedThemesForOneFrame() => runtime.Audio.Render(block);

    [GlobalCleanup]
    public void Dispose()
    {
        runtime.Dispose();
        GC.SuppressFinalize(this);
    }
}
