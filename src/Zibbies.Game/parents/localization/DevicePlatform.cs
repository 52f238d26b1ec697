namespace Zibbies.Game.Parents.Localization;

/// <summary>The kind of device the game runs on, where texts differ between phone platforms.</summary>
public enum DevicePlatform
{
    Desktop,
    Android,
    IOS,
}
