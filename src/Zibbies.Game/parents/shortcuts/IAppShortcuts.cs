namespace Zibbies.Game.Parents.Shortcuts;

/// <summary>The game's launcher actions and the clicks on them that reach the running game.</summary>
public interface IAppShortcuts
{
    bool IsAvailable { get; }

    /// <summary>Replaces the launcher actions; the first language of the texts is the one the launcher shows by default.</summary>
    void Publish(IReadOnlyList<AppShortcut> shortcuts, string defaultLocaleCode);

    /// <summary>Takes the next clicked action that reached the game, on the main loop.</summary>
    bool TryTakeClicked(out string identifier);
}
