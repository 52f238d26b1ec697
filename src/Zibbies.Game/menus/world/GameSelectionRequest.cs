using Zibbies.Engine;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Events;

namespace Zibbies.Game.Menus.World;

/// <summary>
/// How the world asks for the game selection. A room (or the play button) calls <see cref="Open"/>: the chosen
/// category is kept here (one per running game) and then <c>OpenGameSelectionRequest</c> is raised, so the
/// selection, listening to that channel, reads <see cref="Category"/> to know which room's games to show
/// (null: every game). When the child closes the selection, it calls <see cref="Close"/> and the menu shows
/// its own buttons again.
/// </summary>
public sealed class GameSelectionRequest
{
    /// <summary>The category of the room that asked last; null when the play button asked for every game.</summary>
    public GameCategory? Category { get; private set; }

    /// <summary>How many times the selection was asked for (an inspection aid).</summary>
    public int Requests { get; private set; }

    public static GameSelectionRequest Current
    {
        get
        {
            var registry = Runtime.Current.Singletons;
            var request = registry.Get<GameSelectionRequest>();
            if (request == null)
            {
                request = new GameSelectionRequest();
                registry.Set(request);
            }
            return request;
        }
    }

    /// <summary>The category the selection should show: see <see cref="Category"/>.</summary>
    public static GameCategory? RequestedCategory => Current.Category;

    public static void Open(GameCategory? category, AssetEvent? channel = null)
    {
        var current = Current;
        current.Category = category;
        current.Requests++;
        (channel ?? GameChannels.Instance.OpenGameSelectionRequest).Invoke();
    }

    public static void Close() => MenuManager.Instance?.CloseGameSelection();
}
