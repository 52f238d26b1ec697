/*
 * Each test gets a fresh host with the main scene loaded and three frames run, since the test
 * framework creates a new instance per test. Rooms and the pet are reached through their world
 * colliders, canvas buttons through their screen rectangles. The tests follow a tap outwards: from
 * the room or button to the selection request, to the panels that appear or hide, and to the
 * loading of a game. MenuManager, PopupManager and LoadingManager are reached as singletons, so
 * they must exist before a test body starts.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.UI;
using Zibbies.Game;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Framework.Touch;
using Zibbies.Game.Menus.Popups;
using Zibbies.Game.Menus.Selection;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Menus.World.Pet;
using Zibbies.Testing;
using Zibbies.Tests.Game.Framework;

namespace Zibbies.Tests.Game.Menus.World;

/// <summary>The world menu inside the real main scene, driven by taps.</summary>
public sealed class WorldMenuTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public WorldMenuTests()
    {
        host.Runtime.Scenes.Register(MainScene.Name, MainScene.BuildIndex, MainScene.Build);
        host.Runtime.Scenes.LoadScene(MainScene.Name);
        host.Step(3);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up on each use, so it refers to the menu of the scene loaded for the current test.
    /// </summary>
    private static MenuManager Menu => MenuManager.Instance!;

    /// <summary>
    /// Single throws when a category has no room or more than one, so a broken scene fails here and
    /// not in a later assertion.
    /// </summary>
    private static RoomButton Room(GameCategory category) =>
        GameObject.FindAll<RoomButton>().Single(r => r.category == category);

    private void TapCollider(Component target) => host.TapWorld(target.GetComponent<Collider2D>()!.Bounds.Center);

    /// <summary>
    /// Canvas buttons are hit in screen coordinates, unlike the rooms, whose collider centre is
    /// given in world units.
    /// </summary>
    private void TapButton(Button button) => host.Tap(button.GetComponent<RectTransform>()!.ScreenRect.Center);

    [Fact]
    public void The_menu_is_shown_at_once_and_reports_loaded_when_the_fade_in_has_ended()
    {
        var loads = 0;
        // The constructor has run only three frames, so the fade is still under way and the
        // listener is in place before the event fires.
        Menu.MenuLoadedEvent.AddListener(_ => loads++);
        Assert.True(Menu.IsShown);
        Assert.True(Menu.timesEnabled > 0);
        Assert.Equal(0, loads);
        Assert.True(Menu.fadeImage!.Color.A > 0.5f);

        Assert.True(host.RunUntil(() => loads > 0, 180));
        // One more second gives a repeated event time to show up, so the count of 1 means once and
        // not merely at least once.
        host.RunSeconds(1f);
        Assert.Equal(1, loads);
        Assert.False(Menu.fadeImage.GameObject.ActiveInHierarchy);
        Assert.True(Menu.IsLoaded);
    }

    [Theory]
    [InlineData(GameCategory.Art)]
    [InlineData(GameCategory.Driving)]
    [InlineData(GameCategory.Letters)]
    [InlineData(GameCategory.LogicAndMemory)]
    [InlineData(GameCategory.Math)]
    [InlineData(GameCategory.Playroom)]
    public void Tapping_a_room_asks_for_the_selection_of_its_category(GameCategory category)
    {
        var room = Room(category);
        var requests = 0;
        room.OpenGameSelectionRequest.AddListener(_ => requests++);

        TapCollider(room);

        Assert.Equal(1, requests);
        Assert.Equal(category, GameSelectionRequest.RequestedCategory);
        // The room's request also clears the way for the selection panel by hiding the main
        // buttons and the settings button.
        Assert.False(Menu.mainMenuCanvas!.ActiveSelf);
        Assert.False(Menu.parentAreaButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_room_does_nothing_while_every_tap_is_held_back()
    {
        var room = Room(GameCategory.Art);
        Clickable.AreAllInteractable = false;
        TapCollider(room);
        // Both effects of a tap must be missing: no request is counted and the main buttons stay.
        Assert.Equal(0, GameSelectionRequest.Current.Requests);
        Assert.True(Menu.mainMenuCanvas!.ActiveSelf);
    }

    [Fact]
    public void The_play_button_asks_for_every_game_and_closing_the_selection_brings_the_buttons_back()
    {
        var selection = GameObject.FindFirst<GameSelectionCanvas>(includeInactive: true)!;
        // Opening a room first leaves Math behind as the requested category, so the null expected
        // later proves that the play button replaces it.
        TapCollider(Room(GameCategory.Math));
        Assert.True(selection.gameSelectionPanel!.ActiveSelf);
        selection.CloseGameSelection();
        Assert.True(Menu.mainMenuCanvas!.ActiveSelf);

        TapButton(Menu.playButton!.GetComponent<Button>()!);

        // A null category stands for all games. The count of 2 is one request from the room and
        // one from the play button.
        Assert.Null(GameSelectionRequest.RequestedCategory);
        Assert.Equal(2, GameSelectionRequest.Current.Requests);
        Assert.True(selection.gameSelectionPanel!.ActiveSelf);
    }

    [Fact]
    public void The_settings_button_asks_for_the_parental_gate_before_the_parent_area_opens()
    {
        TapButton(Menu.parentAreaButton!);

        var popups = PopupManager.Instance!;
        Assert.True(popups.securityPopup!.ActiveSelf);
        // The gate comes first: the parent area stays closed until the fourth digit has been
        // entered.
        Assert.False(Menu.parentArea!.ActiveSelf);

        foreach (var digit in new[] { 1, 9, 8, 0 }) popups.InputAnswer(digit);
        Assert.True(Menu.parentArea.ActiveSelf);
    }

    [Fact]
    public void The_menu_hides_at_the_loading_half_time_of_a_game_but_stays_when_no_game_is_loaded()
    {
        // Fires the half-time event by hand while no game is loaded, which must leave the menu on
        // screen.
        LoadingHalftime().Invoke();
        Assert.True(Menu.IsShown);

        TestGame.Register(host.Runtime.Scenes, 3);
        // A real load reaches half time by itself; by then the game info is set, which is what
        // lets the menu hide.
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, TestGame.Info());
        Assert.True(host.RunUntil(() => !Menu.IsShown, 200));
        Assert.True(LevelManager.Instance!.HasCurrentlyLoadedGameInfo);
    }

    [Fact]
    public void Touching_the_pet_sends_it_round_the_world_and_home_again()
    {
        var pet = GameObject.FindFirst<MenuZibbyClickable>()!;
        var home = pet.AnchorX;
        // Gets past the first second of the app, in which the pet ignores touches.
        host.RunSeconds(1.2f);

        var centre = pet.GetComponent<Collider2D>()!.Bounds.Center;
        // Press and release are separate here, so that the run can be checked while the pointer is
        // still down.
        host.Press(host.WorldToScreen(centre));
        host.Step(2);
        Assert.True(pet.isMoving);
        Assert.Equal(MenuZibbyClickable.RunAnimName, pet.skeletonGraphic!.CurrentAnimation);
        host.Release();
        host.Step();

        Assert.True(host.RunUntil(() => !pet.isMoving, 600));
        Assert.Equal(home, pet.AnchorX, 4);
        Assert.Equal(MenuZibbyClickable.IdleAnimName, pet.skeletonGraphic.CurrentAnimation);
        // The pet ends its round as it began, facing right, so the next run starts from the same
        // state.
        Assert.Equal(1f, pet.skeletonGraphic.ScaleX);
    }

    private AssetEvent LoadingHalftime() => Menu.LoadingHalftimeReachedEvent;
}
