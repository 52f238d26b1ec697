namespace Zibbies.Engine.Audio;

/// <summary>
/// Every sound that is playing, mixed by our own code into the output once per frame. Each frame renders
/// exactly its time in samples, and every sound moves on by exactly what was rendered, so what is heard and what
/// "is playing" says never drift apart, with a sound device or without one (then the mix is simply discarded).
/// </summary>
public sealed class AudioSystem
{
    // About 12 ms of stereo to begin with; grows once if frames are longer, then stays (no allocation per frame).
    private const int InitialBufferFrames = 512;
    private readonly List<PlayingSound> playing = [];
    private readonly List<PlayingSound> ended = [];
    private float[] frameBuffer = new float[InitialBufferFrames * 2];
    private double pendingFrames;

    public AudioSystem(Runtime runtime, IAudioOutput output)
    {
        Runtime = runtime;
        Output = output;
    }

    public Runtime Runtime { get; }

    public IAudioOutput Output { get; set; }

    public AudioMixer Mixer { get; } = new();

    public IReadOnlyList<PlayingSound> Playing => playing;

    /// <summary>Stereo frames mixed since the runtime started: the position of the audio clock.</summary>
    public long RenderedFrames { get; private set; }

    /// <summary>Called with every sound that starts (for the mixer and for tests).</summary>
    public event Action<PlayingSound>? Started;

    internal void Add(PlayingSound sound)
    {
        sound.AddedOnFrame = Runtime.Clock.FrameCount;
        playing.Add(sound);
        Started?.Invoke(sound);
    }

    internal void Remove(PlayingSound sound) => playing.Remove(sound);

    /// <summary>Mixes the frame's time worth of sound into the output; fractions of a sample carry over to the next frame.</summary>
    internal void Update(float deltaSeconds)
    {
        pendingFrames += deltaSeconds * (double)Output.SampleRate;
        var frames = (int)pendingFrames;
        pendingFrames -= frames;
        if (frames <= 0) return;
        if (frameBuffer.Length < frames * 2) frameBuffer = new float[frames * 2];
        var block = frameBuffer.AsSpan(0, frames * 2);
        Mix(block, Runtime.Clock.FrameCount);
        Output.Write(block);
    }

    /// <summary>
    /// Mixes every playing sound into <paramref name="interleavedStereo"/> (overwritten) at the output's rate and moves
    /// each sound on by what was rendered; sounds that ran out end here.
    /// </summary>
    public void Render(Span<float> interleavedStereo) => Mix(interleavedStereo, -1);

    /// <summary>
    /// A frame's block covers the time from the previous frame to this one, and what the game started during this
    /// frame happens at its end: such sounds wait for the next block. So every sound is heard from the game time it
    /// was started at, whether that was inside a frame or between two, and a line started when the previous one's
    /// time is up never cuts into it.
    /// </summary>
    private void Mix(Span<float> interleavedStereo, int holdBackFrame)
    {
        interleavedStereo.Clear();
        var rate = Output.SampleRate;
        ended.Clear();
        for (var i = 0; i < playing.Count; i++)
        {
            var sound = playing[i];
            if (sound.Paused || sound.AddedOnFrame == holdBackFrame) continue;
            if (!SoundRenderer.MixInto(sound, interleavedStereo, rate, sound.GainThrough(Mixer))) ended.Add(sound);
        }
        SoftClipper.Apply(interleavedStereo);
        RenderedFrames += interleavedStereo.Length / 2;
        for (var i = 0; i < ended.Count; i++)
        {
            var sound = ended[i];
            sound.Finished = true;
            playing.Remove(sound);
            sound.Source.Finished(sound);
        }
        ended.Clear();
    }

    internal void Shutdown()
    {
        playing.Clear();
        Output.Close();
    }
}
