namespace Zibbies.Engine.Audio;

/// <summary>
/// One playing sound decoded a little ahead of the mixer into a ring of frames. In the background a pool thread
/// refills the ring whenever the mixer has made room, so the game thread never decodes and never waits; on demand
/// (headless runs, where the mix must be exactly repeatable) the mixer's own request fills it at once.
/// Frames are numbered as heard, pass after pass of a loop, so the ring holds the seam as one unbroken run.
/// </summary>
internal sealed class ClipStream : IDisposable, IThreadPoolWorkItem
{
    public const int CapacityFrames = 32768;
    public const int ChunkFrames = 4096;
    private readonly Func<IFrameReader> open;
    private readonly bool background;
    private readonly long firstFrame;
    // Held by whoever fills; the mixer only ever tries it, so it never waits for a decode.
    private readonly Lock filling = new();
    private IFrameReader? reader;
    private float[] chunk = [];
    private FrameRing? ring;
    private int scheduled;
    private volatile bool disposed;
    private volatile bool loop;
    private volatile bool atEnd;
    private volatile string? failure;
    private long endFrame;
    private long passFrames;
    private long framesThisPass;

    public ClipStream(Func<IFrameReader> open, bool background, long firstFrame, bool loop)
    {
        this.open = open;
        this.background = background;
        this.firstFrame = Math.Max(0, firstFrame);
        this.loop = loop;
        Request();
    }

    /// <summary>Null until the decoder has opened the sound and made the ring.</summary>
    public FrameRing? Ring => Volatile.Read(ref ring);

    public int Channels { get; private set; }

    public int SampleRate { get; private set; }

    /// <summary>The first frame played: where a seek started the sound.</summary>
    public long FirstFrame => firstFrame;

    /// <summary>Frames in one pass of the sound: as announced, then as counted once the decoder reached the end.</summary>
    public long PassFrames => Interlocked.Read(ref passFrames);

    /// <summary>Why the sound could not be decoded; null while all is well.</summary>
    public string? Failure => failure;

    /// <summary>Set by the mixer before every block: whether the decoder goes round again at the end.</summary>
    public bool Loop
    {
        set => loop = value;
    }

    /// <summary>True when the decoder reached the end and stopped there; <see cref="EndFrame"/> is then the last frame + 1.</summary>
    public bool AtEnd => atEnd && !loop;

    public long EndFrame => Interlocked.Read(ref endFrame);

    /// <summary>Asks for more frames when there is room; never waits.</summary>
    public void Request()
    {
        if (disposed) return;
        var current = Ring;
        if (current != null && current.Free < ChunkFrames && failure == null) return;
        if (current != null && atEnd && !loop) return;
        if (!background)
        {
            Fill();
            return;
        }
        // The stream queues itself: a callback and state would put a new pool item on the heap with every refill.
        if (Interlocked.CompareExchange(ref scheduled, 1, 0) == 0) ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>The pool thread's refill.</summary>
    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            Fill();
        }
        finally
        {
            Volatile.Write(ref scheduled, 0);
        }
    }

    private void Fill()
    {
        lock (filling)
        {
            try
            {
                if (disposed || failure != null) return;
                if (reader == null && !Open()) return;
                var target = ring!;
                while (!disposed && target.Free >= ChunkFrames)
                {
                    if (atEnd)
                    {
                        if (!loop) return;
                        // Opened afresh rather than sought back: the start of a file is where a decoder is surest.
                        reader!.Dispose();
                        reader = open();
                        atEnd = false;
                        framesThisPass = 0;
                    }
                    var got = reader!.Read(chunk);
                    if (got > 0)
                    {
                        target.Write(chunk.AsSpan(0, got));
                        framesThisPass += got / Channels;
                        continue;
                    }
                    if (framesThisPass == 0)
                    {
                        failure = "it holds no sound";
                        return;
                    }
                    Interlocked.Exchange(ref passFrames, framesThisPass);
                    Interlocked.Exchange(ref endFrame, target.Written);
                    atEnd = true;
                }
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                // Reported by the mixer on the game thread, where the log knows which game it belongs to.
                failure = exception.Message;
            }
            finally
            {
                if (disposed) CloseReader();
            }
        }
    }

    private bool Open()
    {
        var opened = open();
        if (opened.Channels <= 0 || opened.SampleRate <= 0)
        {
            opened.Dispose();
            failure = "it is not a sound the mixer can play";
            return false;
        }
        if (firstFrame > 0) opened.SeekToFrame(firstFrame);
        reader = opened;
        Channels = opened.Channels;
        SampleRate = opened.SampleRate;
        Interlocked.Exchange(ref passFrames, opened.TotalFrames);
        framesThisPass = firstFrame;
        chunk = new float[ChunkFrames * Channels];
        Volatile.Write(ref ring, new FrameRing(CapacityFrames, Channels, firstFrame));
        return true;
    }

    public void Dispose()
    {
        disposed = true;
        // A decode in progress closes the file itself when it sees the flag; the game thread does not wait for it.
        if (!filling.TryEnter()) return;
        try
        {
            CloseReader();
        }
        finally
        {
            filling.Exit();
        }
    }

    private void CloseReader()
    {
        reader?.Dispose();
        reader = null;
    }
}
