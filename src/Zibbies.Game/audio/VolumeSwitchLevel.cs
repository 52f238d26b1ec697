using System.Globalization;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Storage;

namespace Zibbies.Game.Audio;

/// <summary>
/// A volume switch has two levels, on and muted. A stored level that is neither (an edited or damaged settings
/// file: "1e39" reads as infinity) would play at a loudness the switch does not show; it is read as the nearest
/// of the two, or as on when it is not a number at all, and stored back so the file is right again.
/// </summary>
internal static class VolumeSwitchLevel
{
    public static float Read(IPreferences preferences, string parameter, float onLevel, float mutedLevel)
    {
        if (!preferences.HasKey(parameter)) return onLevel;
        var stored = preferences.GetFloat(parameter, onLevel);
        if (AudioManager.Approximately(stored, onLevel) || AudioManager.Approximately(stored, mutedLevel)) return stored;
        var level = Nearest(stored, onLevel, mutedLevel);
        preferences.SetFloat(parameter, level);
        Log.Error(string.Format(CultureInfo.InvariantCulture,
            "AudioManager::{0} => the stored level {1} dB is not a level of its switch; {2} dB is used and stored.", parameter, stored, level));
        return level;
    }

    public static float Nearest(float stored, float onLevel, float mutedLevel)
    {
        if (!float.IsFinite(stored)) return onLevel;
        return MathF.Abs(stored - onLevel) <= MathF.Abs(stored - mutedLevel) ? onLevel : mutedLevel;
    }
}
