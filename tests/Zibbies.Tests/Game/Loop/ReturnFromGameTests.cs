/*
 * Plays the memory card game to each of its ends and checks what the child finds back in the
 * world. Both tests press the game's button in the selection, end the game, then wait until the
 * menu is shown and no MemoryController is left before looking at the selection. A finished game
 * passes through the feeding panel, which must reach Feeding before the reward hands can play,
 * while a game that is left goes through the exit button and its question. The checks read live
 * scene objects, so they come only after the extra time that follows the return.
 */
using Zibbies.Engine;
using Zibbies.Engine.UI;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Menus.Exit;
using Zibbies.Game.Menus.Selection;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Minigames.Memory;
using Zibbies.Game.Pets.Evolution;
using Zibbies.Game.Pets.Stickers;
using Zibbies.Tests.Game.Menus.Popups;
using Zibbies.Tests.Game.Minigames.Memory;
using Zibbies.Tests.Game.Rewards;

namespace Zibbies.Tests.Game.Loop;

/// <summary>
/// However a game ends, the child comes back to the game selection they started it from, and only the
/// selection's own buttons answer there: the world's play, album and settings buttons stay hidden under it.
/// </summary>
public class ReturnFromGameTests
{
    public enum Ending { Finishing, Leaving, LeavingDuringTheCelebration }

    [Theory]
    [InlineData(Ending.Finishing)]
    [InlineData(Ending.Leaving)]
    [InlineData(Ending.LeavingDuringTheCelebration)]
    public void The_selection_comes_back_without_the_world_buttons_and_its_close_button_closes_it(Ending ending)
    {
        using var run = new CardGameRun(age: 3);
        var game = run.PressGameButton<MemoryController>(MemoryScene.Name);
        switch (ending)
        {
            // Finishing goes through the rewards: the panel must be in Feeding, and two more
            // frames run, before the hands begin.
            case Ending.Finishing:
                MemoryTable.PlayToTheEnd(run, game);
                run.RunUntil(() => EvolutionManager.Instance!.State == EvolutionPanelState.Feeding, "the feeding panel never opened");
                run.Host.Step(2);
                RewardHands.PlayThrough(run.Host);
                break;
            case Ending.Leaving:
                Leave(run);
                break;
            case Ending.LeavingDuringTheCelebration:
                // Play stops as soon as the first celebration is counted, so the exit button is
                // pressed while the finished game is still celebrating.
                MemoryTable.PlayToTheEnd(run, game, until: () => run.Celebrations > 0);
                Leave(run);
                break;
        }
        // A shown menu alone is not enough: the controller must be gone as well, or the checks
        // could run while the game is still there.
        run.RunUntil(() => MenuManager.Instance is { IsShown: true } && GameObject.FindFirst<MemoryController>() == null, "the world never came back");
        run.Host.RunSeconds(1.5f);

        var menu = MenuManager.Instance!;
        var selection = GameObject.FindFirst<GameSelectionCanvas>()!;
        Assert.True(selection.gameSelectionPanel!.ActiveInHierarchy, "the selection the child left is not shown");
        Assert.False(menu.mainMenuCanvas!.ActiveInHierarchy, "the world's buttons lie over the selection");

        // Single also checks that exactly one button named Close lies under the panel.
        var close = selection.gameSelectionPanel.GetComponentsInChildren<Button>().Single(b => b.Name == "Close");
        // A tap at the button's screen position, not a direct Click, lets whatever lies on top
        // there take the press. That is how a world button left over the selection would show up,
        // as an opened album.
        run.Host.Tap(close.GetComponent<RectTransform>()!.ScreenRect.Center);
        run.Host.Step(2);
        Assert.False(GameObject.FindFirst<StickerAlbum>(includeInactive: true)!.IsOpen, "the close button opened the album");
        Assert.False(selection.gameSelectionPanel.ActiveInHierarchy, "the close button did not close the selection");
        Assert.True(menu.mainMenuCanvas.ActiveInHierarchy, "the world's buttons did not come back");
    }

    [Fact]
    public void After_an_evolution_the_selection_header_shows_the_new_stage_without_another_press()
    {
        using var run = new CardGameRun(age: 3);
        var pet = run.Profile.CurrentZibby!;
        // Sets the pet just short of evolving: at Level.One with 0.99 progress, the reward of one
        // finished game must carry it to Level.Two.
        pet.currentLevel = Level.One;
        pet.selectedLevel = Level.One;
        pet.progress = 0.99f;
        pet.isCollected = true;
        run.Profile.SyncZibbyData();
        var game = run.PressGameButton<MemoryController>(MemoryScene.Name);
        MemoryTable.PlayToTheEnd(run, game);
        run.RunUntil(() => EvolutionManager.Instance!.State == EvolutionPanelState.Feeding, "the feeding panel never opened");
        run.Host.Step(2);
        RewardHands.PlayThrough(run.Host);
        run.RunUntil(() => MenuManager.Instance is { IsShown: true } && GameObject.FindFirst<MemoryController>() == null, "the world never came back");
        run.Host.RunSeconds(1.5f);

        Assert.Equal(Level.Two, pet.SelectedLevel);
        var selection = GameObject.FindFirst<GameSelectionCanvas>()!;
        // The expected skeleton and name are read from the pet after it evolved, so a header still
        // holding the first stage fails here.
        Assert.Same(pet.GetZibbySkeletonData(Level.Two), selection.zibbyGraphic!.Definition);
        Assert.Equal(pet.SelectedZibbyName, selection.zibbyName!.Text);
    }

    /// <summary>The in-game exit button, then ✓ on the question.</summary>
    private static void Leave(CardGameRun run)
    {
        var overlay = GameObject.FindFirst<ExitGameButtonCanvas>()!;
        run.Host.RunSeconds(0.3f);
        PopupTaps.Press(run.Host, overlay.exitButton!);
        // The question must be showing when AnswerQuestion starts, because it asserts that first
        // and only then waits for the popup to finish opening.
        run.Host.Step();
        PopupTaps.AnswerQuestion(run.Host, yes: true);
    }
}
