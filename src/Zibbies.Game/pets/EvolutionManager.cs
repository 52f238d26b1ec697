/*
 * Announces the evolution panel as opened and, panelSeconds later, as closed, through two events
 * taken from the shared GameChannels. One instance holds the singleton slot from Awake until
 * OnDestroy.
 */
using Zibbies.Engine;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Events;

namespace Zibbies.Game.Pets;

/// <summary>
/// Stand-in until feeding and evolution are built: the panel "opens" when set up and closes a moment later.
/// </summary>
public sealed class EvolutionManager : Component
{
    public AssetEvent EvolutionPanelActivatedEvent = GameChannels.Instance.EvolutionPanelActivatedEvent;
    public AssetEvent CloseEvolutionPanelEvent = GameChannels.Instance.CloseEvolutionPanelEvent;
    public float panelSeconds = 2f;
    public GameInfo? lastGame;

    public static EvolutionManager? Instance => Runtime.Current.Singletons.Get<EvolutionManager>();

    protected override void Awake()
    {
        // A second manager fails the claim and destroys its own GameObject, so Instance stays the
        // one that claimed first.
        if (!Runtime.Current.Singletons.TryClaim(this)) GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Release(this);

    public void Setup(GameInfo finishedGame)
    {
        lastGame = finishedGame;
        EvolutionPanelActivatedEvent.Invoke();
        Schedule("ClosePanel", panelSeconds, () => CloseEvolutionPanelEvent.Invoke());
    }
}
