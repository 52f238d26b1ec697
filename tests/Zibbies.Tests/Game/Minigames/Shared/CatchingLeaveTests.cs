/*
 * Leaves the boat and tractor letter games through the home button at awkward moments and checks
 * that the menu returns with no finish announced and no errors. CatchingPlay steers to the chosen
 * moment, BackToMenu raises the question, and PopupTaps answers it.
 */
using Zibbies.Engine;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Minigames.BoatLetters;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Game.Minigames.TractorLetters;
using Zibbies.Tests.Game.Menus.Popups;

namespace Zibbies.Tests.Game.Minigames.Shared;

public sealed class CatchingLeaveTests
{
    [Theory]
    [InlineData(BoatLettersScene.Name, "steering")]
    [InlineData(BoatLettersScene.Name, "card")]
    [InlineData(TractorLettersScene.Name, "steering")]
    [InlineData(TractorLettersScene.Name, "finishing")]
    public void Leaving_a_catching_game_by_the_home_button_at_any_moment_returns_to_the_menu_without_errors(string scene, string moment)
    {
        using var run = new WordGameRun(age: 3);
        CatchingLettersGame game = scene == BoatLettersScene.Name
            ? run.PressGameButton<BoatLettersController>(scene)
            : run.PressGameButton<TractorLettersController>(scene);
        var card = GameObject.FindFirst<ShowObjectCanvas>()!;
        var vehicle = CatchingPlay.Level(game).vehicle!;
        if (moment == "steering")
        {
            // The steering button is still held when the menu is requested; the release comes
            // after BackToMenu, so the game has to cope with leaving under a pressed finger.
            CatchingPlay.Hold(run, vehicle, 1, true, keyboard: false);
            run.Host.Step(20);
        }
        else
        {
            CatchingPlay.CatchWord(run, game);
            // The "card" case leaves right here, with the reveal card still on screen.
            run.RunUntil(() => card.IsShown, "no card");
            // One word at these badges, so after its card comes the finishing delay.
            if (moment == "finishing") run.RunUntil(() => run.Celebrations == 1, "no celebration");
        }
        game.BackToMenu();
        run.Host.Release();
        PopupTaps.AnswerQuestion(run.Host, yes: true);
        run.RunUntil(() => MenuManager.Instance is { IsShown: true } && GameObject.FindFirst<CatchingLettersGame>() == null, "the menu never came back");
        // Five more seconds let anything the game had scheduled run against the menu and log its
        // errors.
        run.Host.RunSeconds(5f);
        Assert.Empty(run.Finished);
        Assert.Empty(run.Host.Errors);
    }
}
