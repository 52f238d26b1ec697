/*
 * Opens the pet selection from the world's button and checks which pet and which look can be
 * chosen, what is stored and what the menu shows afterwards. A pet has two levels: how far it has
 * grown and the look picked for it, which may be lower but not higher. Tests change pets in the
 * shared object database, open the selection, tap its buttons and compare the shown skeletons with
 * those of the look catalogue. The store and the clock outlive the run, so a choice can be
 * followed through a restart.
 */
using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Engine.UI;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Menus.PetSelection;
using Zibbies.Game.Menus.World.Pet;
using Zibbies.Game.Pets;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Parents;

/// <summary>The pet selection in the running main scene, opened from the world's pet button.</summary>
public sealed class PetSelectionTests : IDisposable
{
    private readonly MemoryKeyValueStore store = new();
    private readonly ManualWallClock clock = new(new DateTime(2026, 12, 24, 9, 0, 0, DateTimeKind.Local));
    private MainSceneRun run;

    public PetSelectionTests() => run = new MainSceneRun(store, clock);

    public void Dispose() => run.Dispose();

    private static ZibbySelection Selection => ZibbySelection.Instance!;

    /// <summary>
    /// Returns the database's own pet object, so setting its levels in a test changes what the
    /// selection shows.
    /// </summary>
    private static Zibby Pet(string id) => ObjectDatabase.Instance.allZibbies.Single(z => z.ZibbyID == id);

    private void Tap(Component target) => run.Host.Tap(target.GetComponent<RectTransform>()!.ScreenRect.Center);

    /// <summary>
    /// Needs the menu on screen with exactly one active selection button. The few steps let the
    /// selection finish opening before it is checked.
    /// </summary>
    private void Open()
    {
        var button = Zibbies.Engine.GameObject.FindAll<Button>().Single(b => b.GameObject.Name == "Zibby Selection Button");
        Tap(button);
        run.Host.Step(3);
        Assert.True(Selection.IsOpen);
    }

    private SelectZibbyButton PetButton(string id) => Selection.selectZibbyButtons.Single(b => b.Zibby!.ZibbyID == id);

    /// <summary>
    /// Looked up anew on each use and sorted by level, so index 0 is the first look and index 2 the
    /// third, whatever their order in the scene.
    /// </summary>
    private static SelectEvolutionButton[] EvolutionButtons => Selection.GetComponentsInChildren<SelectEvolutionButton>(includeInactive: true).OrderBy(e => e.evolutionLevel).ToArray();

    /// <summary>
    /// The pet's name is spoken when another pet is chosen. An empty clip, and not just a silent
    /// source, shows that no name was even prepared, on opening or on the second tap.
    /// </summary>
    [Fact]
    public void Opening_shows_the_current_pet_without_saying_its_name_and_tapping_it_again_changes_nothing()
    {
        Open();
        Assert.Same(MainSceneRun.Profile.CurrentZibby, Selection.currentZibby);
        Assert.False(Selection.audioSource!.IsPlaying);
        Assert.Null(Selection.audioSource.Clip);
        var skeleton = Selection.currentZibbySkeletonAnimation!.Definition;

        Tap(PetButton(Selection.currentZibby!.ZibbyID).button!);
        Assert.Null(Selection.audioSource.Clip);
        Assert.Same(skeleton, Selection.currentZibbySkeletonAnimation.Definition);
    }

    /// <summary>
    /// Tries the third look twice, by tapping its locked button and by calling the selection
    /// directly, so the refusal cannot rest on the button alone.
    /// </summary>
    [Fact]
    public void A_pet_at_its_first_stage_offers_one_look_and_a_higher_one_can_never_be_picked()
    {
        Open();
        Tap(PetButton("pip").button!);
        Assert.Equal("pip", Selection.currentZibby!.ZibbyID);
        Assert.Equal([true, false, false], EvolutionButtons.Select(e => e.IsAvailable));
        Assert.Equal(SelectEvolutionButton.LockedTint, EvolutionButtons[2].evolutionImage!.Color);
        Assert.True(EvolutionButtons[2].lockedStateObject!.ActiveSelf);

        Tap(EvolutionButtons[2].button!);
        Selection.UpdateZibbyEvolution(Level.Three);
        Assert.Equal(Level.One, Pet("pip").SelectedLevel);
    }

    [Fact]
    public void A_grown_pet_shows_a_lower_look_when_asked_and_its_card_still_shows_how_far_it_grew()
    {
        var pip = Pet("pip");
        // The levels are set and the pet made current before opening, so the selection starts on a
        // fully grown pip with its third look.
        pip.currentLevel = Level.Three;
        pip.selectedLevel = Level.Three;
        MainSceneRun.Profile.CurrentZibby = pip;
        Open();

        Assert.All(EvolutionButtons, e => Assert.True(e.IsAvailable));
        Tap(EvolutionButtons[1].button!);
        Assert.Equal(Level.Two, pip.SelectedLevel);
        // Levels are stored counting from 0: Level 2 is the third stage and SelectedLevel 1 the
        // second look. The text match also depends on ZibbyID being written directly before Level.
        Assert.Contains("\"ZibbyID\":\"pip\",\"Level\":2", store.GetString("ZibbyData"));
        Assert.Contains("\"SelectedLevel\":1", store.GetString("ZibbyData"));

        var card = Zibbies.Engine.GameObject.FindFirst<ZibbyCardDisplay>(includeInactive: true)!;
        card.UpdateZibbyCard(null);
        // Stage(2) is the third stage, so the card follows the grown level although the second
        // look is now selected.
        Assert.Same(Zibbies.Game.Pets.Looks.ZibbyLookCatalogue.Get("pip").Stage(2).Skeleton, card.currentZibbySkeleton!.Definition);
    }

    /// <summary>
    /// Sprig is followed from the confirm button to the store, the menu and a new run.
    /// </summary>
    [Fact]
    public void The_chosen_pet_runs_on_the_menu_at_once_and_is_still_the_pet_after_a_restart()
    {
        Open();
        Tap(PetButton("sprig").button!);
        Tap(Selection.confirmButton!);
        Assert.False(Selection.IsOpen);
        Assert.Equal("sprig", store.GetString("CurrentZibbyName"));
        var menuPet = Zibbies.Engine.GameObject.FindAll<RigMenuZibby>().Single();
        // Compares the stage object itself. Single also requires that the former pet is gone from
        // the menu and not merely joined by the new one.
        Assert.Same(Zibbies.Game.Pets.Looks.ZibbyLookCatalogue.Get("sprig").Stage(0), menuPet.ShownStage);
        Assert.True(Zibbies.Game.Menus.World.MenuManager.Instance!.mainMenuCanvas!.ActiveSelf);

        run.Dispose();
        // Only the store and the clock are carried over, so the pet can have come back only from
        // what was saved.
        run = new MainSceneRun(store, clock);
        Assert.Equal("sprig", MainSceneRun.Profile.CurrentZibby!.ZibbyID);
        Assert.Same(Zibbies.Game.Pets.Looks.ZibbyLookCatalogue.Get("sprig").Stage(0), Zibbies.Engine.GameObject.FindAll<RigMenuZibby>().Single().ShownStage);
    }
}
