/*
 * Reports itself unavailable, so AppShortcutsManager publishes nothing, and yields no click, so
 * its polling loop ends at once.
 */
namespace Zibbies.Game.Parents.Shortcuts;

/// <summary>Where the launcher offers no actions.</summary>
public sealed class NoAppShortcuts : IAppShortcuts
{
    public bool IsAvailable => false;

    public void Publish(IReadOnlyList<AppShortcut> shortcuts, string defaultLocaleCode)
    {
    }

    public bool TryTakeClicked(out string identifier)
    {
        identifier = "";
        return false;
    }
}
