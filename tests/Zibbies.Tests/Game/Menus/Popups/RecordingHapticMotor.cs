using Zibbies.Game.Parents.Device;

namespace Zibbies.Tests.Game.Menus.Popups;

/// <summary>A vibration motor that writes down what it was asked to do.</summary>
internal sealed class RecordingHapticMotor : IHapticMotor
{
    public List<string> Played { get; } = [];

    public void Vibrate(int milliseconds) => Played.Add("vibrate " + milliseconds);

    public void VibratePattern(int[] pattern) => Played.Add("pattern " + string.Join(",", pattern));
}
