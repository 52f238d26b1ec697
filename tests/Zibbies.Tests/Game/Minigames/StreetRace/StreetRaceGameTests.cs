/*
 * Plays the street race from its menu button and checks its length, scoring, movement, leaving,
 * hint and sums. The tests reach the game through RaceRun, which taps buttons and counts stars,
 * finishes and celebrations, and then read the controller, the RaceLevel and the pets' transforms.
 * One number, game.difficulty, sets both the races in a game and the answers that win or lose a
 * race. Order matters throughout: a level or position must be read before the answer that changes
 * it, and checked only once the next task is up.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Game.Minigames.StreetRace;

namespace Zibbies.Tests.Game.Minigames.StreetRace;

public sealed class StreetRaceGameTests
{
    /// <summary>
    /// The distance to run is the same at both lengths: 2 answers of 9 units and 3 answers of 6
    /// units both make 18.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 2, 9f)]
    [InlineData(3, 1, 2, 9f)]
    [InlineData(5, 2, 3, 6f)]
    [InlineData(8, 4, 3, 6f)]
    public void Each_length_plays_from_the_game_button_to_the_finish_with_a_star_per_race_but_the_last(int age, int quickHands, int races, float step)
    {
        using var run = new RaceRun(age, quickHands);
        var game = run.PressGameButton<StreetRaceController>(StreetRaceScene.Name);
        Assert.Equal(races, game.difficulty);
        Assert.Equal(races, game.gameLevels.Length);
        Assert.Equal(step, game.movementOffset, 3);

        for (var race = 0; race < races; race++) run.PlayRace(game, _ => true);
        // PlayRace returns as soon as levelIndex moves on, but the finish is reported only after a
        // delay.
        run.RunUntil(() => run.Finished.Count > 0, "the game never finished");

        Assert.Equal([StreetRaceScene.Name], run.Finished);
        // Two races give one star and three give two; the last race brings the single celebration
        // instead.
        Assert.Equal(races - 1, run.Stars);
        Assert.Equal(1, run.Celebrations);
        Assert.Empty(run.Host.Errors);
    }

    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(3, 0, false)]
    [InlineData(5, 2, true)]
    [InlineData(5, 2, false)]
    public void A_race_earns_one_star_whether_won_or_lost_and_the_next_race_follows(int age, int quickHands, bool win)
    {
        using var run = new RaceRun(age, quickHands);
        var game = run.PressGameButton<StreetRaceController>(StreetRaceScene.Name);
        // Taken before playing, because CurrentLevel is already the next race by the time the
        // counts are checked.
        var first = (RaceLevel)game.CurrentLevel;

        run.PlayRace(game, _ => win);
        run.WaitForTask(game);

        // With answers all right or all wrong, one side collects the full count and the other
        // stays at zero.
        Assert.Equal(win ? game.difficulty : 0, first.playerAnswers);
        Assert.Equal(win ? 0 : game.difficulty, first.enemyAnswers);
        Assert.Equal(1, game.levelIndex);
        Assert.Equal(1, run.Stars);
        Assert.Empty(run.Finished);
    }

    [Fact]
    public void A_wrong_answer_moves_the_rival_one_step_and_leaves_the_pet_where_it_was()
    {
        using var run = new RaceRun(age: 5, quickHandsLevel: 2);
        var game = run.PressGameButton<StreetRaceController>(StreetRaceScene.Name);
        var pet = GameObject.FindFirst<ZibbyController>()!.Transform;
        var rival = game.enemy!.Transform;
        // Age 5 with quick hands 2 makes a three-answer race, so one wrong answer cannot end it
        // and send the pets back before they are measured.
        var (petX, rivalX) = (pet.Position.X, rival.Position.X);

        run.Answer(game, right: false);
        // The next task comes up only after the rival's run, so its position is final here.
        run.WaitForTask(game);

        var race = (RaceLevel)game.CurrentLevel;
        Assert.Equal((0, 1), (race.playerAnswers, race.enemyAnswers));
        Assert.Equal(rivalX + game.movementOffset, rival.Position.X, 3);
        Assert.Equal(petX, pet.Position.X, 3);
    }

    [Fact]
    public void Both_pets_are_back_at_their_starts_when_the_next_race_begins()
    {
        using var run = new RaceRun(age: 3);
        var game = run.PressGameButton<StreetRaceController>(StreetRaceScene.Name);
        var pet = GameObject.FindFirst<ZibbyController>()!;

        // The first answer moves the pet and the second the rival, so both have a way to walk
        // back.
        run.PlayRace(game, answer => answer % 2 == 0);
        run.WaitForTask(game);

        Assert.Equal(game.playerStartPosition.XY(), pet.Transform.Position.XY());
        Assert.Equal(game.enemyStartPosition.XY(), game.enemy!.Transform.Position.XY());
        Assert.True(pet.IsFacingRight);
        // The finish line moves at the end of a race, so it too must be back in place.
        Assert.Equal(RaceController.FinishLineTo, game.finishLineTransform!.LocalPosition.X, 3);
    }

    /// <summary>Seconds after the answer: while it is shown, while the pet runs, while the finish line sweeps, while the pets walk back.</summary>
    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(1, 2.5f)]
    [InlineData(2, 4f)]
    [InlineData(2, 7f)]
    public void Leaving_mid_race_returns_to_the_menu_without_a_finish(int rightAnswers, float seconds)
    {
        using var run = new RaceRun(age: 3);
        var game = run.PressGameButton<StreetRaceController>(StreetRaceScene.Name);
        // At age 3 a race takes two answers. With rightAnswers 1 this loop does nothing and the
        // race is left half way; with 2 it plays the first answer out, so the one below wins the
        // race.
        for (var i = 0; i < rightAnswers - 1; i++)
        {
            run.Answer(game, right: true);
            run.WaitForTask(game);
        }
        run.Answer(game, right: true);
        run.Host.RunSeconds(seconds);

        run.Leave();
        run.RunUntil(() => MenuManager.Instance is { IsShown: true } && GameObject.FindFirst<StreetRaceController>() == null, "the menu never came back");
        // Keeps the host running after the game is gone, so a delayed step left over from the race
        // would show up as a finish or an error.
        run.Host.RunSeconds(8f);

        Assert.Empty(run.Finished);
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void Leaving_in_the_finishing_delay_after_the_last_race_reports_no_finish()
    {
        using var run = new RaceRun(age: 3);
        var game = run.PressGameButton<StreetRaceController>(StreetRaceScene.Name);
        run.PlayRace(game, _ => true);
        run.PlayRace(game, _ => false);
        // Two races are all there are at age 3, so the index now stands past the last level and
        // only the delayed finish is pending.
        Assert.Equal(game.gameLevels.Length, game.levelIndex);
        run.Host.RunSeconds(1f);

        run.Leave();
        run.RunUntil(() => MenuManager.Instance is { IsShown: true } && GameObject.FindFirst<StreetRaceController>() == null, "the menu never came back");
        run.Host.RunSeconds(5f);

        Assert.Empty(run.Finished);
        // The star of the first race stays; the last race gives none.
        Assert.Equal(1, run.Stars);
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void The_idle_hint_points_at_the_button_with_the_sum()
    {
        using var run = new RaceRun(age: 4);
        var game = run.PressGameButton<StreetRaceController>(StreetRaceScene.Name);
        var shown = new List<TutorialInstruction>();
        GameChannels.Instance.ShowTutorialEvent.AddListener(e => shown.Add(((TutorialInstructionEvent)e).Value));

        // Nothing is tapped, so the board waits until the game itself offers help.
        run.RunUntil(() => shown.Count > 0, "no hint was shown");

        Assert.Equal(game.raceTask!.CorrectButton!.Transform.Position.XY(), shown[0].StartPosition.XY());
    }

    [Fact]
    public void Every_task_adds_two_groups_to_a_sum_from_2_to_8_shown_once_among_distinct_answers()
    {
        using var run = new RaceRun(age: 5);
        var game = run.PressGameButton<StreetRaceController>(StreetRaceScene.Name);
        var task = (StreetRaceTask)game.raceTask!;
        var race = (RaceLevel)game.CurrentLevel;
        var sums = new HashSet<int>();
        // GenerateTask is called directly, so many sums can be checked without playing. Three
        // hundred draws leave each of the seven possible sums ample chances to turn up.
        for (var i = 0; i < 300; i++)
        {
            task.GenerateTask(race, Zibbies.Game.Audio.OperationType.Addition);
            var shown = task.buttons.Select(b => b.Number).ToList();
            Assert.Equal(shown.Count, shown.Distinct().Count());
            Assert.Single(shown, n => n == task.correctAnswer);
            // Wrong answers may lie outside the range of the sums, but stay single digits.
            Assert.All(shown, n => Assert.InRange(n, 0, 9));
            Assert.True(task.leftValue >= 1 && task.rightValue >= 1);
            Assert.Equal(task.correctAnswer, task.leftValue + task.rightValue);
            // The pictures a child counts must agree with the numbers behind the sum.
            Assert.Equal(task.leftValue, Shown(task.leftValueParent!));
            Assert.Equal(task.rightValue, Shown(task.rightValueParent!));
            sums.Add(task.correctAnswer);
        }
        // Range takes a start and a count, so 2 and 7 mean 2 to 8. The comparison fails on a
        // missing sum as well as on an extra one.
        Assert.Equal(Enumerable.Range(2, 7), sums.Order());
    }

    private static int Shown(Transform group)
    {
        var count = 0;
        // A group also holds inactive children, so ChildCount alone would be too high. ActiveSelf
        // looks at the child's own switch, whatever the state of its parents.
        for (var i = 0; i < group.ChildCount; i++) count += group.GetChild(i).GameObject.ActiveSelf ? 1 : 0;
        return count;
    }
}
