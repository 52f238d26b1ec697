using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Parents.Shortcuts;

/// <summary>One action of the game's launcher entry, with its texts in every language.</summary>
public sealed class AppShortcutItemStruct
{
    public string ID = "";
    public LocalizedString Title = new("ui", "");
    public LocalizedString Subtitle = new("ui", "");
    public string IconName = "";
}
