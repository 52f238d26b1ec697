/*
 * Follows real letters of the boat game through both answers to the leave question. Heights are
 * noted when the question comes up, compared after two seconds under it, and compared again after
 * a no; a yes must then bring back the menu with the clock at normal speed.
 */
using Zibbies.Engine;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Minigames.BoatLetters;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Tests.Game.Menus.Popups;

namespace Zibbies.Tests.Game.Minigames.Shared;

/// <summary>The world of a game stands still while the leave question is up, and runs again whatever the answer.</summary>
public sealed class LeaveQuestionPauseTests
{
    /// <summary>
    /// ToList fixes the heights at the moment of the call, so a later position can be compared with
    /// them.
    /// </summary>
    private static List<(CatchingLetter Letter, float Y)> Falling() =>
        GameObject.FindAll<CatchingLetter>()
            .Where(l => l.GameObject.ActiveInHierarchy && l.mode == CatchingLetterMode.Falling)
            .Select(l => (l, l.Transform.Position.Y)).ToList();

    [Fact]
    public void Letters_stop_falling_under_the_leave_question_and_fall_on_after_a_no_and_the_menu_runs_after_a_yes()
    {
        using var run = new WordGameRun(age: 5);
        var game = run.PressGameButton<BoatLettersController>(BoatLettersScene.Name);
        run.RunUntil(() => Falling().Count > 0, "no letter ever fell");

        game.BackToMenu();
        var before = Falling();
        run.Host.RunSeconds(2f);
        Assert.All(before, f => Assert.Equal(f.Y, f.Letter.Transform.Position.Y, 4));

        PopupTaps.AnswerQuestion(run.Host, yes: false);
        run.Host.RunSeconds(0.5f);
        // One letter lower by more than 0.1 is enough, and this also fails if no letter was
        // falling.
        Assert.Contains(before, f => f.Letter.Transform.Position.Y < f.Y - 0.1f);

        game.BackToMenu();
        run.Host.RunSeconds(0.5f);
        PopupTaps.AnswerQuestion(run.Host, yes: true);
        run.RunUntil(() => MenuManager.Instance is { IsShown: true } && GameObject.FindFirst<BoatLettersController>() == null, "the menu never came back");
        Assert.Equal(1f, run.Host.Runtime.Clock.TimeScale);
        Assert.Empty(run.Host.Errors);
    }
}
