using Zibbies.Engine;

namespace Zibbies.Game.Menus;

/// <summary>Stand-in until the world menu is built: a menu object that is shown or hidden.</summary>
public sealed class MenuManager : Component
{
    public GameObject? menuRoot;

    public int timesEnabled;

    public static MenuManager? Instance => Runtime.Current.Singletons.Get<MenuManager>();

    protected override void Awake()
    {
        if (!Runtime.Current.Singletons.TryClaim(this)) GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Release(this);

    public void Enable()
    {
        timesEnabled++;
        menuRoot?.SetActive(true);
    }

    public void Disable() => menuRoot?.SetActive(false);
}
