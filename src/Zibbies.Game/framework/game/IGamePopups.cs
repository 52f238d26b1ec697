namespace Zibbies.Game.Framework.Game;

/// <summary>
/// The popups a running game and its loading ask for. The popup manager sits above the framework, so it
/// registers itself under this in the runtime's singletons and games reach it without naming it.
/// </summary>
public interface IGamePopups
{
    /// <summary>The "leave the game?" question; either callback may be null.</summary>
    void ExitGamePrompt(Action? onYesClicked, Action? onNoClicked);

    /// <summary>Closes every popup, so none stays open over a game that starts.</summary>
    void CloseAllPopups();

    /// <summary>The parental gate; <paramref name="onCorrectAnswer"/> runs only once a grown-up has passed it.</summary>
    void OpenSecurityPopup(Action? onCorrectAnswer);

    /// <summary>A message with one button.</summary>
    void OpenInfoPopup(string title, string message, Action? onOkClicked);
}
