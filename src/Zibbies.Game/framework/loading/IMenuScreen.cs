namespace Zibbies.Game.Framework.Loading;

/// <summary>
/// The menu screen as the loading and reward flows see it. The menu is built on top of the framework, so it
/// registers itself under this in the runtime's singletons and the framework never names it.
/// </summary>
public interface IMenuScreen
{
    /// <summary>Shows the menu again when the child comes back from a game.</summary>
    void Enable();

    /// <summary>Hides the menu while something covers it.</summary>
    void Disable();

    /// <summary>Whether the menu is on screen now.</summary>
    bool IsShown { get; }
}
