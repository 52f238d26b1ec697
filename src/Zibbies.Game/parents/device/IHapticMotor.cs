namespace Zibbies.Game.Parents.Device;

/// <summary>The device's vibration motor. Phones and tablets have one; the desktop build has none.</summary>
public interface IHapticMotor
{
    void Vibrate(int milliseconds);

    /// <summary>Plays wait, on, off, on, ... (milliseconds) once.</summary>
    void VibratePattern(int[] pattern);
}
