using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;

namespace Zibbies.Testing;

/// <summary>
/// Runs the game without a window: a manual clock with fixed frames, scripted fingers in screen or world
/// coordinates, a seeded random source, the draw list of every frame, and the log of the run.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly Dictionary<int, (Vector2 Position, bool Down)> fingers = [];
    private readonly List<int> released = [];
    private readonly InputFrame frame = new();
    private readonly Action<LogEntry> sink;
    private readonly HashSet<Key> keys = [];
    private string typed = "";

    public HeadlessHost(int width = 1280, int height = 720, int seed = 12345, RuntimeOptions? options = null)
    {
        Runtime = new Runtime(new RuntimeOptions
        {
            RandomSeed = seed,
            ContentRoot = options?.ContentRoot,
            Content = options?.Content,
            Preferences = options?.Preferences,
            AudioOutput = options?.AudioOutput,
            TextMeasurer = options?.TextMeasurer,
            WallClock = options?.WallClock,
        });
        Runtime.Screen.SetSize(width, height);
        // Music decoded by the mixer itself, as it needs it: what a test hears never depends on a pool thread's timing.
        Runtime.Audio.DecodeStreamsInBackground = false;
        // Tests run in parallel and the log is process-wide: keep only what this host's thread logged.
        var runtime = Runtime;
        sink = entry =>
        {
            if (!Runtime.HasCurrent || Runtime.Current != runtime) return;
            lock (Logs) Logs.Add(entry);
        };
        Log.AddSink(sink);
    }

    public Runtime Runtime { get; }

    /// <summary>Seconds each frame advances the clock.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    /// <summary>When set, every frame also collects its draw list (as the window would).</summary>
    public bool CollectDrawLists { get; set; } = true;

    public DrawList DrawList { get; } = new();

    public List<LogEntry> Logs { get; } = [];

    public IEnumerable<LogEntry> Errors
    {
        get
        {
            lock (Logs) return Logs.Where(l => l.Level == LogLevel.Error).ToArray();
        }
    }

    public bool HasLog(string text)
    {
        lock (Logs) return Logs.Any(l => l.Message.Contains(text, StringComparison.Ordinal));
    }

    public float Time => Runtime.Clock.UnscaledTime;

    /// <summary>Makes this host's runtime the thread's current one (when several hosts share a thread).</summary>
    public void MakeCurrent() => Runtime.MakeCurrent();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) StepOnce();
    }

    public void RunSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FrameTime - 1e-4f);
        Step(Math.Max(1, frames));
    }

    /// <summary>Steps until the condition holds; returns false if it did not within the frame limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 1200)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            StepOnce();
        }
        return condition();
    }

    public void Press(Vector2 screen, int finger = 0) => fingers[finger] = (screen, true);

    public void MoveTo(Vector2 screen, int finger = 0)
    {
        if (fingers.TryGetValue(finger, out var state) && state.Down) fingers[finger] = (screen, true);
    }

    public void Release(int finger = 0)
    {
        if (!fingers.TryGetValue(finger, out var state)) return;
        fingers[finger] = (state.Position, false);
        released.Add(finger);
    }

    /// <summary>Press, hold for a couple of frames, release, and let the release frame run.</summary>
    public void Tap(Vector2 screen, int finger = 0, int holdFrames = 2)
    {
        Press(screen, finger);
        Step(holdFrames);
        Release(finger);
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 12, int finger = 0)
    {
        Press(from, finger);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)i / frames), finger);
            Step();
        }
        Release(finger);
        Step();
    }

    public Vector2 WorldToScreen(Vector3 world) =>
        (Camera.Main ?? throw new InvalidOperationException("No camera in the scene.")).WorldToScreenPoint(world);

    public Vector2 WorldToScreen(Vector2 world) => WorldToScreen(new Vector3(world, 0f));

    public void TapWorld(Vector2 world, int finger = 0) => Tap(WorldToScreen(world), finger);

    public void DragWorld(Vector2 from, Vector2 to, int frames = 12, int finger = 0) =>
        Drag(WorldToScreen(from), WorldToScreen(to), frames, finger);

    /// <summary>Taps the centre of an object: its sprite's bounds when it has one, else its position.</summary>
    public void TapObject(GameObject target, int finger = 0)
    {
        var renderer = target.GetComponent<SpriteRenderer>();
        var centre = renderer?.Sprite != null ? renderer.WorldBounds.Center : target.Transform.Position.XY();
        TapWorld(centre, finger);
    }

    public void HoldKey(Key key) => keys.Add(key);

    public void ReleaseKey(Key key) => keys.Remove(key);

    public void PressKey(Key key)
    {
        keys.Add(key);
        Step();
        keys.Remove(key);
        Step();
    }

    public void Type(string text)
    {
        typed += text;
        Step();
    }

    private void StepOnce()
    {
        frame.Clear();
        foreach (var (finger, state) in fingers) frame.Pointers.Add(new PointerSample(finger, state.Position, state.Down));
        if (fingers.TryGetValue(0, out var mouse)) frame.MousePosition = mouse.Position;
        foreach (var key in keys) frame.KeysDown.Add(key);
        frame.TypedText = typed;
        typed = "";
        Runtime.Step(FrameTime, frame);
        foreach (var finger in released)
        {
            if (fingers.TryGetValue(finger, out var state) && !state.Down) fingers.Remove(finger);
        }
        released.Clear();
        if (CollectDrawLists) Runtime.CollectDrawList(DrawList);
        Runtime.Milestones.FramePresented();
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        Runtime.Dispose();
    }
}
