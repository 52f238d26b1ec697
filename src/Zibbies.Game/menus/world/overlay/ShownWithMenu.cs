using Zibbies.Engine;
using Zibbies.Game.Menus.World;

namespace Zibbies.Game.Menus.World.Overlay;

/// <summary>
/// Shows an object (the menu's album button, on its own canvas) exactly while the menu is shown, so it neither
/// floats over a game nor counts a game's stars twice with the game's own album button.
/// </summary>
public sealed class ShownWithMenu : Component
{
    public GameObject? shown;

    /// <summary>Something that hides the object while it is open (the album the button opens).</summary>
    internal GameObject? hiddenWhileOpen;

    protected override void LateUpdate()
    {
        var menuShown = MenuManager.Instance?.IsShown == true && hiddenWhileOpen?.ActiveSelf != true;
        if (shown != null && shown.ActiveSelf != menuShown) shown.SetActive(menuShown);
    }
}
