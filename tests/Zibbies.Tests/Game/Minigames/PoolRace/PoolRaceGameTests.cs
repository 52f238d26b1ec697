/*
 * Plays the pool race, where a child counts raised fingers and each answer moves either the pet or
 * its rival. RaceRun opens the game from its button and gives right or wrong answers, while the
 * tests read the controller, its levels and its finger task. Covered are the number of races and
 * stars, losing, leaving in mid-move and the way a number is split over two hands.
 */
using Zibbies.Engine;
using Zibbies.Game.Audio;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Minigames.PoolRace;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Tests.Game.Minigames.StreetRace;

namespace Zibbies.Tests.Game.Minigames.PoolRace;

public sealed class PoolRaceGameTests
{
    /// <summary>
    /// Age 3 without quick hands gets two races, age 8 with level 4 gets three.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 2)]
    [InlineData(8, 4, 3)]
    public void Each_length_plays_from_the_game_button_to_the_finish_with_a_star_per_race_but_the_last(int age, int quickHands, int races)
    {
        using var run = new RaceRun(age, quickHands);
        var game = run.PressGameButton<PoolRaceController>(PoolRaceScene.Name);
        Assert.Equal(races, game.gameLevels.Length);

        // The callback decides whether an answer is right, so answer number 1 of each race is
        // given wrong and the game must still reach its end.
        for (var race = 0; race < races; race++) run.PlayRace(game, answer => answer != 1);
        run.RunUntil(() => run.Finished.Count > 0, "the game never finished");

        Assert.Equal([PoolRaceScene.Name], run.Finished);
        // The last race brings the celebration instead of a star: two races give 1 star, three
        // give 2.
        Assert.Equal(races - 1, run.Stars);
        Assert.Equal(1, run.Celebrations);
        Assert.Empty(run.Host.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_race_earns_one_star_whether_won_or_lost(bool win)
    {
        using var run = new RaceRun(age: 3);
        var game = run.PressGameButton<PoolRaceController>(PoolRaceScene.Name);

        run.PlayRace(game, _ => win);
        run.WaitForTask(game);

        Assert.Equal(1, game.levelIndex);
        Assert.Equal(1, run.Stars);
    }

    [Fact]
    public void A_wrong_count_moves_the_rival_and_leaving_then_ends_the_game_quietly()
    {
        using var run = new RaceRun(age: 5, quickHandsLevel: 2);
        var game = run.PressGameButton<PoolRaceController>(PoolRaceScene.Name);
        var pet = GameObject.FindFirst<ZibbyController>()!.Transform;
        // Both positions are taken before the first answer, as the checks below measure how far
        // each swimmer moved.
        var (petX, rivalX) = (pet.Position.X, game.enemy!.Transform.Position.X);

        run.Answer(game, right: false);
        run.WaitForTask(game);
        // A wrong answer takes the rival exactly one movementOffset ahead and leaves the pet where
        // it was.
        Assert.Equal(rivalX + game.movementOffset, game.enemy.Transform.Position.X, 3);
        Assert.Equal(petX, pet.Position.X, 3);

        run.Answer(game, right: false);
        // The feedback comes first and the move after it, so this delay ends halfway through the
        // rival's move, and leaving interrupts it there.
        run.Host.RunSeconds(RaceTask.FeedbackSeconds + RaceController.MoveSeconds / 2f);
        run.Leave();
        run.RunUntil(() => MenuManager.Instance is { IsShown: true } && GameObject.FindFirst<PoolRaceController>() == null, "the menu never came back");
        // Keeps stepping after the menu is back, so that work left over from the closed game would
        // show up as an error or a finish.
        run.Host.RunSeconds(5f);

        Assert.Empty(run.Finished);
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void Up_to_five_fingers_show_on_one_hand_and_six_to_eight_on_a_full_hand_and_a_second()
    {
        using var run = new RaceRun(age: 5);
        var game = run.PressGameButton<PoolRaceController>(PoolRaceScene.Name);
        var task = (PoolRaceTask)game.raceTask!;
        var race = (RaceLevel)game.CurrentLevel;
        var seen = new HashSet<int>();
        // Tasks are random, so 300 draws make it all but certain that each number from 1 to 8
        // turns up.
        for (var i = 0; i < 300; i++)
        {
            task.GenerateTask(race);
            var n = task.correctAnswer;
            var shown = task.buttons.Select(b => b.Number).ToList();
            Assert.Equal(shown.Count, shown.Distinct().Count());
            // The right number stands on exactly one button, and no two buttons show the same
            // number.
            Assert.Single(shown, number => number == n);
            // The first hand holds at most five. For 7 it shows 5 and the second hand 2; for 5 it
            // shows 5 and the second hand is hidden.
            Assert.Equal(n > 5 ? 5 : n, task.firstHand!.Shown);
            Assert.Equal(n > 5, task.secondHand!.GameObject.ActiveSelf);
            if (n > 5) Assert.Equal(n - 5, task.secondHand.Shown);
            // Shown is only a number, so the finger objects that are really active are counted
            // against it.
            Assert.Equal(task.firstHand.Shown, task.firstHand.raised.Count(f => f.ActiveSelf));
            seen.Add(n);
        }
        Assert.Equal(Enumerable.Range(1, 8), seen.Order());
    }

    [Fact]
    public void Every_task_is_spoken_as_a_question_about_fingers()
    {
        using var run = new RaceRun(age: 5);
        var game = run.PressGameButton<PoolRaceController>(PoolRaceScene.Name);
        var task = (PoolRaceTask)game.raceTask!;

        Assert.Equal(LocalizedClip.Voice(PoolRaceTask.QuestionKey), task.question);
        Assert.NotNull(task.question.Load());
    }
}
