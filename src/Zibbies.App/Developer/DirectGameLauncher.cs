using Zibbies.Engine;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.App.Developer;

/// <summary>Asks for the game once the menu is up, exactly as the game's button does.</summary>
internal sealed class DirectGameLauncher : Component
{
    public GameInfo? game;
    public int? childAge;
    private bool asked;

    protected override void Update()
    {
        if (asked || game == null) return;
        if (LoadingManager.Instance is not { } loading || Game.Menus.World.MenuManager.Instance is not { IsShown: true }) return;
        asked = true;
        if (childAge is { } age && PlayerData.Instance is { } profile) profile.PlayerAge = age;
        loading.StartLoading(LoadingType.ToGame, null, game);
    }
}
