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
        Clips = new DecodedClips(runtime.Scenes, this);
        runtime.Scenes.SceneUnloaded += Clips.SceneUnloaded;
    }

    public Runtime Runtime { get; }

    public IAudioOutput Output { get; set; }

    public AudioMixer Mixer { get; } = new();

    /// <summary>The clips held decoded, and the scenes they are held for.</summary>
    public DecodedClips Clips { get; }

    /// <summary>
    /// Streamed clips are decoded ahead on pool threads (the default: the game thread never decodes them). Off, the
    /// mixer decodes each block's frames itself when it needs them, so a headless run is exactly repeatable.
    /// </summary>
    public bool DecodeStreamsInBackground { get; set; } = true;

    public IReadOnlyList<PlayingSound> Playing => playing;

    /// <summary>
    /// How many sounds may play at once over all buses; a bus can bound its own share further
    /// (<see cref="MixerGroup.MaxVoices"/>). At the bound the oldest sound that neither loops nor streams gives way.
    /// </summary>
    public int MaxVoices { get; set; } = 64;

    /// <summary>Stereo frames mixed since the runtime started: the position of the audio clock.</summary>
    public long RenderedFrames { get; private set; }

    /// <summary>Called with every sound that starts (for the mixer and for tests).</summary>
    public event Action<PlayingSound>? Started;

    internal void Add(PlayingSound sound)
    {
        sound.AddedOnFrame = Runtime.Clock.FrameCount;
        // Decoding starts now, a frame before the sound is first mixed.
        if (sound.Clip.IsStreamed) sound.Stream = new ClipStream(sound.Clip.OpenStream, DecodeStreamsInBackground, 0, sound.Loops);
        else Clips.Used(sound.Clip);
        MakeRoomFor(sound);
        playing.Add(sound);
        Started?.Invoke(sound);
    }

    /// <summary>
    /// A dropped sound is faded to silence over the next block rather than cut, so dropping never clicks; it
    /// no longer counts against the bounds from the moment it is dropped.
    /// </summary>
    private void MakeRoomFor(PlayingSound sound)
    {
        var bus = sound.Bus(Mixer);
        if (bus.MaxVoices > 0 && Voices(bus) >= bus.MaxVoices) DropOldest(bus);
        if (MaxVoices > 0 && Voices(null) >= MaxVoices) DropOldest(null);
    }

    private int Voices(MixerGroup? bus)
    {
        var count = 0;
        foreach (var other in playing)
        {
            if (!other.Dropped && (bus == null || other.Bus(Mixer) == bus)) count++;
        }
        return count;
    }

    private void DropOldest(MixerGroup? bus)
    {
        // Sounds are kept in the order they started, so the first that may go is the oldest.
        foreach (var other in playing)
        {
            if (other.Dropped || other.Loops || other.Clip.IsStreamed) continue;
            if (bus != null && other.Bus(Mixer) != bus) continue;
            other.Dropped = true;
            return;
        }
    }

    internal void Remove(PlayingSound sound)
    {
        if (playing.Remove(sound)) CloseStream(sound);
    }

    /// <summary>True while some sound is playing the clip (such clips are not let go).</summary>
    public bool IsPlaying(AudioClip clip)
    {
        foreach (var sound in playing)
        {
            if (ReferenceEquals(sound.Clip, clip)) return true;
        }
        return false;
    }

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
            if (sound.Paused && sound.Dropped)
            {
                ended.Add(sound);
                continue;
            }
            if (sound.Paused || sound.AddedOnFrame == holdBackFrame) continue;
            if (sound.SeekPending) Reopen(sound);
            var gain = sound.GainThrough(Mixer);
            var goesOn = sound.Stream != null
                ? StreamRenderer.MixInto(sound, interleavedStereo, rate, gain)
                : SoundRenderer.MixInto(sound, interleavedStereo, rate, gain);
            if (!goesOn || sound.Dropped) ended.Add(sound);
        }
        SoftClipper.Apply(interleavedStereo);
        RenderedFrames += interleavedStereo.Length / 2;
        for (var i = 0; i < ended.Count; i++)
        {
            var sound = ended[i];
            sound.Finished = true;
            playing.Remove(sound);
            CloseStream(sound);
            sound.Source.Finished(sound);
        }
        ended.Clear();
    }

    /// <summary>A streamed sound moved by hand starts decoding again from its new place.</summary>
    private void Reopen(PlayingSound sound)
    {
        sound.SeekPending = false;
        CloseStream(sound);
        var frame = (long)sound.Position;
        sound.Stream = new ClipStream(sound.Clip.OpenStream, DecodeStreamsInBackground, frame, sound.Loops);
        sound.StreamPosition = sound.Position;
    }

    private static void CloseStream(PlayingSound sound)
    {
        sound.Stream?.Dispose();
        sound.Stream = null;
    }

    internal void Shutdown()
    {
        foreach (var sound in playing) CloseStream(sound);
        playing.Clear();
        Output.Close();
    }
}
