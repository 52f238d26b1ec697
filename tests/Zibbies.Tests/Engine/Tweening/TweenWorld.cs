using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;

namespace Zibbies.Tests.Engine.Tweening;

/// <summary>A seeded runtime stepped at 60 frames per second, with the errors logged on this test's thread.</summary>
internal sealed class TweenWorld : IDisposable
{
    public const float Frame = 1f / 60f;
    private readonly int thread = Environment.CurrentManagedThreadId;
    private readonly List<LogEntry> errors = [];

    public TweenWorld()
    {
        Runtime = new Runtime(new RuntimeOptions { RandomSeed = 7 });
        Log.AddSink(Capture);
    }

    public Runtime Runtime { get; }

    /// <summary>Errors logged from this test's thread (other tests log in parallel).</summary>
    public IReadOnlyList<LogEntry> Errors
    {
        get
        {
            lock (errors) return errors.ToArray();
        }
    }

    public GameObject Object(string name = "thing") => new(name);

    /// <summary>Steps whole frames covering <paramref name="seconds"/>, calling <paramref name="each"/> after every frame.</summary>
    public void Run(float seconds, Action? each = null)
    {
        var frames = (int)MathF.Ceiling(seconds / Frame - 1e-3f);
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(Frame);
            each?.Invoke();
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(Capture);
        Runtime.Dispose();
    }

    private void Capture(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error || Environment.CurrentManagedThreadId != thread) return;
        lock (errors) errors.Add(entry);
    }
}
