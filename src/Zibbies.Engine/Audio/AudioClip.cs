using Zibbies.Engine.Diagnostics;

namespace Zibbies.Engine.Audio;

/// <summary>
/// A sound in the content folder (Ogg Vorbis or WAV), or samples made in code. Short sounds are decoded on first use
/// into interleaved float samples and can be let go again (<see cref="Release"/>) to be decoded anew when next used;
/// long ones (music) are streamed: the mixer decodes them a little ahead as they play and never holds them whole.
/// A clip that cannot be read logs one error and plays as silence.
/// </summary>
public sealed class AudioClip
{
    /// <summary>
    /// Ogg files at least this large are streamed. The size is known without opening the file, and at the bit rates
    /// of game sound it is several seconds, which decoded whole would already be megabytes of floats.
    /// </summary>
    public const long StreamFromBytes = 96 * 1024;
    private readonly Func<IFrameReader>? openStream;
    private float[]? samples;
    private bool loadAttempted;
    private bool? streamed;
    private bool infoRead;
    private int channels = 1;
    private int sampleRate = 44100;
    private long streamedFrames;

    public AudioClip(string name, string? path)
    {
        Name = name;
        Path = path;
    }

    public AudioClip(string name, float[] interleaved, int channels, int sampleRate)
    {
        Name = name;
        samples = interleaved;
        this.channels = channels;
        this.sampleRate = sampleRate;
        loadAttempted = true;
        streamed = false;
    }

    /// <summary>A clip that is always streamed from what <paramref name="openStream"/> opens (each playback opens its own).</summary>
    public AudioClip(string name, Func<IFrameReader> openStream)
    {
        Name = name;
        this.openStream = openStream;
        streamed = true;
    }

    public string Name { get; }

    public string? Path { get; }

    /// <summary>True when the mixer decodes the clip as it plays instead of holding all its samples.</summary>
    public bool IsStreamed => streamed ??= Path != null && IsLargeOgg(Path);

    /// <summary>True while the whole clip is in memory, decoded.</summary>
    public bool IsDecoded => samples != null && !IsStreamed;

    /// <summary>Only a clip read from a file can be decoded again, so only those are ever let go.</summary>
    public bool CanRelease => Path != null && !IsStreamed;

    public int Channels
    {
        get
        {
            if (IsStreamed) ReadStreamInfo();
            else EnsureLoaded();
            return channels;
        }
    }

    public int SampleRate
    {
        get
        {
            if (IsStreamed) ReadStreamInfo();
            else EnsureLoaded();
            return sampleRate;
        }
    }

    /// <summary>
    /// Interleaved samples from -1 to 1 (empty when the file could not be read). A streamed clip is decoded whole
    /// for this (tools and checks); playback never asks for it.
    /// </summary>
    public float[] Samples
    {
        get
        {
            if (IsStreamed) return samples ??= DecodeStreamWhole();
            EnsureLoaded();
            return samples!;
        }
    }

    public int FrameCount
    {
        get
        {
            if (!IsStreamed) return Samples.Length / Math.Max(1, Channels);
            ReadStreamInfo();
            return (int)Math.Min(int.MaxValue, streamedFrames);
        }
    }

    public float Length => SampleRate == 0 ? 0f : (float)FrameCount / SampleRate;

    public bool IsValid => FrameCount > 0;

    public void EnsureLoaded()
    {
        if (loadAttempted || IsStreamed) return;
        loadAttempted = true;
        try
        {
            var decoded = AudioDecoder.Decode(Path!);
            samples = decoded.Samples;
            channels = decoded.Channels;
            sampleRate = decoded.SampleRate;
            // The running game keeps count of what it decoded, so it can let go of it with the scene that wanted it.
            if (Runtime.HasCurrent) Runtime.Current.Audio.Clips.Used(this);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Sound '{Name}' could not be read: {exception.Message}");
            samples = [];
        }
    }

    /// <summary>Lets go of the decoded samples of a clip read from a file; the next use decodes it again.</summary>
    public void Release()
    {
        if (!CanRelease || !loadAttempted) return;
        samples = null;
        loadAttempted = false;
    }

    /// <summary>A reader of the clip from its start, for one playback to stream from.</summary>
    public IFrameReader OpenStream()
    {
        if (openStream != null) return openStream();
        if (Path == null) return new MemoryFrameReader(samples ?? [], channels, sampleRate);
        if (!File.Exists(Path)) throw new FileNotFoundException("No such sound file.", Path);
        try
        {
            return new VorbisFrameReader(Path);
        }
        catch (Exception exception) when (exception is not IOException)
        {
            throw new InvalidDataException($"Not a readable Ogg Vorbis file: {exception.Message}", exception);
        }
    }

    private static bool IsLargeOgg(string path)
    {
        if (!System.IO.Path.GetExtension(path).Equals(".ogg", StringComparison.OrdinalIgnoreCase)) return false;
        var file = new FileInfo(path);
        return file.Exists && file.Length >= StreamFromBytes;
    }

    /// <summary>Reads only the header: how long the clip is and how it sounds, without decoding it.</summary>
    private void ReadStreamInfo()
    {
        if (infoRead) return;
        infoRead = true;
        try
        {
            using var reader = OpenStream();
            channels = reader.Channels;
            sampleRate = reader.SampleRate;
            streamedFrames = reader.TotalFrames;
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Sound '{Name}' could not be read: {exception.Message}");
            streamedFrames = 0;
        }
    }

    private float[] DecodeStreamWhole()
    {
        try
        {
            using var reader = OpenStream();
            var whole = new List<float>();
            var chunk = new float[ClipStream.ChunkFrames * Math.Max(1, reader.Channels)];
            int got;
            while ((got = reader.Read(chunk)) > 0) whole.AddRange(chunk.AsSpan(0, got));
            return [.. whole];
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Sound '{Name}' could not be read: {exception.Message}");
            return [];
        }
    }

    public override string ToString() => Name;
}
