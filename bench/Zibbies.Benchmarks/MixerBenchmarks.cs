using BenchmarkDotNet.Attributes;
using Zibbies.Engine;
using Zibbies.Engine.Audio;

namespace Zibbies.Benchmarks;

/// <summary>
/// Mixing one 60 Hz frame of sound (735 stereo frames at 44.1 kHz) with eight players at once: looping mono and
/// stereo clips at two sample rates on every bus, at the clip's own pitch or resampled.
/// </summary>
[MemoryDiagnoser]
public class MixerBenchmarks : IDisposable
{
    private const int FramesPerGameFrame = 735;
    private const int Players = 8;
    private readonly float[] block = new float[FramesPerGameFrame * 2];
    private Runtime runtime = null!;

    [Params(1f, 1.13f)]
    public float Pitch { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { RandomSeed = 1 });
        var mixer = runtime.Audio.Mixer;
        MixerGroup[] buses = [mixer.Music, mixer.Effects, mixer.Voice, mixer.Define("Pet")];
        var noise = new Random(5);
        for (var i = 0; i < Players; i++)
        {
            var stereo = i % 2 == 1;
            var rate = i % 4 < 2 ? 44100 : 22050;
            var samples = new float[rate * 2 * (stereo ? 2 : 1)];
            for (var s = 0; s < samples.Length; s++) samples[s] = (float)(noise.NextDouble() - 0.5) * 0.2f;
            var clip = new AudioClip("noise " + i, samples, stereo ? 2 : 1, rate);
            var bus = buses[i % buses.Length];
            new GameObject("player " + i).AddComponent<AudioSource>(p =>
            {
                p.Clip = clip;
                p.Loop = true;
                p.Pitch = Pitch;
                p.Volume = 0.7f;
                p.Output = bus;
            }).Play();
        }
        runtime.Audio.Render(block);
    }

    [Benchmark]
    public void MixEightPlayersForOneFrame() => runtime.Audio.Render(block);

    [GlobalCleanup]
    public void Dispose()
    {
        runtime.Dispose();
        GC.SuppressFinalize(this);
    }
}
