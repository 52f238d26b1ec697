namespace Zibbies.Engine.Audio;

/// <summary>
/// Every sound that is playing, advanced with the frame clock so "is playing" is right with or without a
/// sound device. The mixer renders the same list into the output.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<PlayingSound> playing = [];
    private readonly List<PlayingSound> finished = [];

    public AudioSystem(Runtime runtime, IAudioOutput output)
    {
        Runtime = runtime;
        Output = output;
    }

    public Runtime Runtime { get; }

    public IAudioOutput Output { get; set; }

    public AudioMixer Mixer { get; } = new();

    public IReadOnlyList<PlayingSound> Playing => playing;

    /// <summary>Called with every sound that starts (for the mixer and for tests).</summary>
    public event Action<PlayingSound>? Started;

    internal void Add(PlayingSound sound)
    {
        playing.Add(sound);
        Started?.Invoke(sound);
    }

    internal void Remove(PlayingSound sound) => playing.Remove(sound);

    /// <summary>Moves every sound on by the frame time; ends sounds that ran out.</summary>
    internal void Update(float deltaSeconds)
    {
        finished.Clear();
        foreach (var sound in playing)
        {
            if (sound.Paused) continue;
            var clip = sound.Clip;
            if (!clip.IsValid)
            {
                sound.Finished = true;
                finished.Add(sound);
                continue;
            }
            sound.Position += deltaSeconds * clip.SampleRate * Math.Max(0f, sound.Pitch);
            if (sound.Position < clip.FrameCount) continue;
            if (sound.Loops) sound.Position %= clip.FrameCount;
            else
            {
                sound.Finished = true;
                finished.Add(sound);
            }
        }
        foreach (var sound in finished)
        {
            playing.Remove(sound);
            sound.Source.Finished(sound);
        }
    }

    internal void Shutdown()
    {
        playing.Clear();
        Output.Close();
    }
}
