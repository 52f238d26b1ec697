namespace Zibbies.Game.Parents.Device;

/// <summary>The place of the device's settings where a parent allows or turns off the game's reminders.</summary>
public interface INotificationSettings
{
    /// <summary>Opens it; false when this device has none the game knows how to open.</summary>
    bool TryOpen();
}
