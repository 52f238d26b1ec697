using Zibbies.Engine;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Menus;

/// <summary>
/// Stand-in until the world menu is built: shows its menu object, and hides it once the loading curtain has
/// covered the screen for a game.
/// </summary>
public sealed class MenuManager : Component
{
    public GameObject? menuRoot;
    public AssetEvent LoadingHalftimeReachedEvent = GameChannels.Instance.LoadingHalftimeReachedEvent;
    public int timesEnabled;

    public static MenuManager? Instance => Runtime.Current.Singletons.Get<MenuManager>();

    protected override void Awake()
    {
        if (!Runtime.Current.Singletons.TryClaim(this))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        LoadingHalftimeReachedEvent.AddListener(OnHalftime);
    }

    protected override void OnDestroy()
    {
        LoadingHalftimeReachedEvent.RemoveListener(OnHalftime);
        Runtime.Current.Singletons.Release(this);
    }

    public bool IsShown => menuRoot != null && menuRoot.ActiveSelf;

    public void Enable()
    {
        timesEnabled++;
        menuRoot?.SetActive(true);
    }

    public void Disable() => menuRoot?.SetActive(false);

    private void OnHalftime(AssetEvent _)
    {
        if (LevelManager.Instance?.HasCurrentlyLoadedGameInfo == true) Disable();
    }
}
