/*
 * Reads the clock of Runtime.Current on each access, with Time and DeltaTime switching to the
 * fixed-step values while InFixedStep is set, so shared code gets the step it runs in; the
 * unscaled values do not switch.
 */
namespace Zibbies.Engine.Timing;

/// <summary>Shorthand for the current runtime's clock.</summary>
public static class GameTime
{
    private static GameClock Clock => Runtime.Current.Clock;

    public static float Time => Clock.InFixedStep ? Clock.FixedTime : Clock.Time;

    public static float DeltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime;

    public static float UnscaledTime => Clock.UnscaledTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float FixedDeltaTime => Clock.FixedDeltaTime;

    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
