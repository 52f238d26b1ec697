using Zibbies.Engine;
using Zibbies.Engine.UI;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Events;

namespace Zibbies.Game.Menus;

/// <summary>
/// The stand-in game selection (see <see cref="MenuStandIn"/>): it opens on the selection request and shows
/// the games of the requested category, or every built game when that category has none yet.
/// </summary>
public sealed class StandInGameList : Component
{
    public GameObject? board;
    public readonly List<(GameInfo Game, RectTransform Button)> buttons = [];
    public AssetEvent OpenGameSelectionRequest = GameChannels.Instance.OpenGameSelectionRequest;

    private readonly List<RectTransform> shown = [];
    private bool subscribed;

    public bool IsOpen => board != null && board.ActiveSelf;

    /// <summary>The games the list shows now.</summary>
    public IEnumerable<GameInfo> ShownGames => buttons.Where(b => b.Button.GameObject.ActiveSelf).Select(b => b.Game);

    // The component stays active while its board is hidden, so it hears every request.
    protected override void Awake()
    {
        subscribed = true;
        OpenGameSelectionRequest.AddListener(OnOpenGameSelectionRequest);
    }

    protected override void OnDestroy()
    {
        if (subscribed) OpenGameSelectionRequest.RemoveListener(OnOpenGameSelectionRequest);
    }

    private void OnOpenGameSelectionRequest(AssetEvent _)
    {
        if (!Runtime.HasCurrent || Runtime.Current != GameObject.Runtime || IsDestroyed) return;
        Show(GameSelectionRequest.RequestedCategory);
    }

    public void Show(GameCategory? category)
    {
        var anyOfCategory = category != null && buttons.Exists(b => b.Game.gameCategory == category);
        shown.Clear();
        foreach (var (game, button) in buttons)
        {
            var visible = !anyOfCategory || game.gameCategory == category;
            button.GameObject.SetActive(visible);
            if (visible) shown.Add(button);
        }
        MenuStandIn.Arrange(shown);
        board?.SetActive(true);
    }

    public void Hide() => board?.SetActive(false);

    public void Close()
    {
        Hide();
        GameSelectionRequest.Close();
    }
}
