namespace Zibbies.Engine.Timing;

/// <summary>
/// Frame time of the runtime. Hosts advance it: the window host with the real frame time,
/// the headless host with fixed steps, so tests never sleep.
/// </summary>
public sealed class GameClock
{
    public float Time { get; private set; }

    public float DeltaTime { get; private set; }

    public float UnscaledTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float TimeScale { get; set; } = 1f;

    public float FixedDeltaTime { get; set; } = 1f / 50f;

    public float FixedTime { get; internal set; }

    public bool InFixedStep { get; internal set; }

    public int FrameCount { get; private set; }

    /// <summary>Largest step taken in one frame, so a stall (debugger, window drag) does not teleport the game.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 10f;

    /// <summary>
    /// The frame's wall-clock time, clamped only against long pauses (<see cref="MaximumRealDeltaTime"/>). Purely visual
    /// timing that must end on schedule — the loading cover — runs on this, so a slow frame under it costs no extra time.
    /// </summary>
    public float RealDeltaTime { get; private set; }

    public float MaximumRealDeltaTime { get; set; } = 1f / 3f;

    internal void Advance(float unscaledDelta)
    {
        RealDeltaTime = Math.Clamp(unscaledDelta, 0f, MathF.Max(MaximumRealDeltaTime, MaximumDeltaTime));
        unscaledDelta = Math.Clamp(unscaledDelta, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        DeltaTime = unscaledDelta * TimeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
