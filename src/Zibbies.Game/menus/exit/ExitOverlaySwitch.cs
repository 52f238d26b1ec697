using Zibbies.Engine;
using Zibbies.Game.Framework.Events;

namespace Zibbies.Game.Menus.Exit;

/// <summary>
/// Shows the in-game overlay while a game runs: from the moment the game has been set up until it is finished
/// or left.
/// </summary>
public sealed class ExitOverlaySwitch : Component
{
    public GameObject? overlay;
    internal StringEvent GameInstantiatedEvent = GameChannels.Instance.GameInstantiatedEvent;
    internal StringEvent GameFinishedEvent = GameChannels.Instance.GameFinishedEvent;
    internal StringEvent ExitGameRequest = GameChannels.Instance.ExitGameRequest;

    protected override void Awake()
    {
        GameInstantiatedEvent.AddListener(Show);
        GameFinishedEvent.AddListener(Hide);
        ExitGameRequest.AddListener(Hide);
    }

    protected override void OnDestroy()
    {
        GameInstantiatedEvent.RemoveListener(Show);
        GameFinishedEvent.RemoveListener(Hide);
        ExitGameRequest.RemoveListener(Hide);
    }

    private void Show(AssetEvent _) => overlay?.SetActive(true);

    private void Hide(AssetEvent _) => overlay?.SetActive(false);
}
