namespace Zibbies.Game.Menus.Popups;

/// <summary>The pictures drawn on popup and overlay buttons, so no button needs reading.</summary>
public enum IconShape : byte
{
    Check,
    Cross,
    Backspace,
    Home,
    Star,
    Sparkle,
}
