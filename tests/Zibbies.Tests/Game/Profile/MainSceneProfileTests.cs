/*
 * Runs the real main scene in a headless host on top of an in-memory store and checks what a first
 * start leaves behind. The constructor reloads the channels, installs the store and registers the
 * scene, and the test then loads it and steps the host until the menu shows. After that it
 * compares the profile in memory with the texts that the game wrote to the store.
 */
using Zibbies.Engine.Storage;
using Zibbies.Game;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Menus.World;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Profile;

public sealed class MainSceneProfileTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly MemoryKeyValueStore store = new();

    public MainSceneProfileTests()
    {
        GameChannels.Reload();
        // Must come before the scene loads, because the assertions look for the saved values in
        // this same store.
        CloudServices.Use(store);
        host.Runtime.Scenes.Register(MainScene.Name, MainScene.BuildIndex, MainScene.Build);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_main_scene_synchronises_the_profile_when_the_menu_shows_and_a_first_start_is_saved()
    {
        host.Runtime.Scenes.LoadScene(MainScene.Name);
        host.Step(5);

        Assert.True(MenuManager.Instance!.IsShown);
        // When started, when signed in, and when the menu showed.
        Assert.Equal(3, host.Logs.Count(l => l.Message == "SaveGameManager::OnSynchronizeComplete => True"));
        var profile = PlayerData.Instance!;
        Assert.Same(GameAssets.Current.PlayerData, profile);
        Assert.NotNull(profile.CurrentZibby);
        Assert.Equal(profile.CurrentZibby!.ZibbyID, store.GetString("CurrentZibbyName"));
        Assert.True(profile.CurrentZibby.IsCollected);
        Assert.Equal(StoredTexts.DefaultBadges, store.GetString("Badges"));
        // Compares only the opening of the text, which proves that the current pet's record comes
        // first.
        Assert.StartsWith("[{\"ZibbyID\":\"" + profile.CurrentZibby.ZibbyID + "\"", store.GetString("ZibbyData"));
        Assert.Equal(ObjectDatabase.Instance.allZibbies.Count, profile.zibbyData.Count);
        Assert.Empty(host.Errors);
    }
}
