using Zibbies.Engine;

namespace Zibbies.Game.Parents.Device;

/// <summary>
/// Small haptic answers to the child's touches: a pop for a key, a peek, and a "nope" pattern for a refusal.
/// Parents switch them off in the parent area; the switch is kept under "VibrationEnabled" (absent reads as on).
/// Without a motor (the desktop) every call quietly does nothing.
/// </summary>
public static class Vibration
{
    public const string VibrationEnabledKey = "VibrationEnabled";
    public const int PopMilliseconds = 50;
    public const int PeekMilliseconds = 100;

    private static readonly int[] NopePattern = [0, 50, 50, 50];

    /// <summary>The motor of this device; none on the desktop. Tests may put a recording one here.</summary>
    public static IHapticMotor? Motor
    {
        get => State.Motor;
        set => State.Motor = value;
    }

    /// <summary>The in-memory switch the haptics follow.</summary>
    public static bool IsEnabled => State.Enabled;

    public static bool IsVibrationEnabledPrefs => Runtime.Current.Preferences.GetInt(VibrationEnabledKey, 1) == 1;

    /// <summary>Called once at start-up: takes the stored switch into memory.</summary>
    public static void Init() => State.Enabled = IsVibrationEnabledPrefs;

    public static void Enable() => Store(true);

    public static void Disable() => Store(false);

    public static void VibratePop()
    {
        if (IsEnabled) Motor?.Vibrate(PopMilliseconds);
    }

    public static void VibratePeek()
    {
        if (IsEnabled) Motor?.Vibrate(PeekMilliseconds);
    }

    public static void VibrateNope()
    {
        if (IsEnabled) Motor?.VibratePattern(NopePattern);
    }

    private static void Store(bool enabled)
    {
        State.Enabled = enabled;
        var preferences = Runtime.Current.Preferences;
        preferences.SetInt(VibrationEnabledKey, enabled ? 1 : 0);
        preferences.Save();
    }

    // Kept per runtime, so games running side by side (tests) keep their own switch and motor.
    private static HapticsState State
    {
        get
        {
            var registry = Runtime.Current.Singletons;
            var state = registry.Get<HapticsState>();
            if (state != null) return state;
            state = new HapticsState { Enabled = IsVibrationEnabledPrefs };
            registry.Set(state);
            return state;
        }
    }

    private sealed class HapticsState
    {
        public bool Enabled;
        public IHapticMotor? Motor;
    }
}
