using Zibbies.Engine;

namespace Zibbies.Game.Menus.Popups;

/// <summary>
/// Counts clearings of the buttons' callbacks (every opening starts with one), so a pressed button can tell
/// whether its own callback opened a popup, and which popup was shown last.
/// </summary>
internal sealed class PopupCallbackGuard
{
    private GameObject? lastShown;
    private int lastShownAt;

    /// <summary>The clearing the buttons wired now belong to.</summary>
    public int Wiring { get; private set; }

    public void Cleared() => Wiring++;

    public void Shown(GameObject popup)
    {
        lastShown = popup;
        lastShownAt = Wiring;
    }

    /// <summary>Whether a callback wired at <paramref name="wiredAt"/> cleared the buttons (it opened a popup).</summary>
    public bool RewiredSince(int wiredAt) => Wiring != wiredAt;

    /// <summary>Whether <paramref name="popup"/> was opened again after <paramref name="wiredAt"/>.</summary>
    public bool ReopenedSince(GameObject popup, int wiredAt) => lastShown == popup && lastShownAt > wiredAt;
}
