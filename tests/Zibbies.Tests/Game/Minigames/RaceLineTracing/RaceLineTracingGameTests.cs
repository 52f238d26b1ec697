/*
 * Plays the tracing race, in which the child and an opponent fill the same kind of number and the
 * first to finish a heat moves one step. Start prepares a profile and opens the game, NextHeat
 * waits for an untraced number, and the run's Trace draws it. After the last heat of a page the
 * pets walk back to their starts and the next page begins. Delays are built from the game's own
 * constants, so positions are read once a step has ended.
 */
using Zibbies.Engine;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.RaceLineTracing;
using Zibbies.Tests.Game.Minigames.TracingGames;

namespace Zibbies.Tests.Game.Minigames.RaceLineTracing;

public sealed class RaceLineTracingGameTests
{
    /// <summary>
    /// Sets the badge progress and syncs it before the game button is pressed, because the
    /// difficulty is read when the game starts. The run comes back undisposed, so each caller takes
    /// it over with a using.
    /// </summary>
    private static (TracingGameRun Run, RaceLineTracingController Game) Start(int age, float quickHands = 0f)
    {
        var run = new TracingGameRun(age, RaceLineTracingScene.Name, RaceLineTracingScene.Build);
        run.Profile.Badges.Single(b => b.BadgeType == BadgeType.QuickHands).progress = quickHands;
        run.Profile.SyncBadges();
        return (run, run.PressGameButton<RaceLineTracingController>(RaceLineTracingScene.Name));
    }

    private static RaceLineTracingLevel Page(RaceLineTracingController game) => (RaceLineTracingLevel)game.CurrentLevel;

    /// <summary>
    /// A finished heat can stay current for a while, so the wait looks for a task that is not
    /// completed. The pattern also fails on a missing level or task, which makes it fit for the gap
    /// between two pages.
    /// </summary>
    private static RaceLineTracingTask NextHeat(TracingGameRun run, RaceLineTracingController game)
    {
        run.RunUntil(() => game.CurrentLevel is RaceLineTracingLevel { playerTask: { isCompleted: false } }, "no heat was set out");
        return Page(game).playerTask!;
    }

    /// <summary>
    /// The youngest without a badge gets three heats against an opponent that needs 7 seconds; the
    /// oldest with a strong badge gets six against one that needs 3.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, 3, 7f)]
    [InlineData(8, 4.5f, 6, 3f)]
    public void The_child_wins_every_heat_of_every_page_from_the_button_to_the_finish(int age, float quickHands, int heats, float enemySeconds)
    {
        var (run, game) = Start(age, quickHands);
        using var _ = run;
        Assert.Equal(heats, game.difficulty);
        Assert.Equal(enemySeconds, game.enemyTaskDuration);
        var pet = game.zibbyController!;
        Assert.NotSame(game.enemy, pet);

        for (var page = 0; page < game.gameLevels.Length; page++)
        {
            for (var heat = 0; heat < heats; heat++)
            {
                var task = NextHeat(run, game);
                run.Trace(task.traceInput!);
                Assert.True(task.isCompleted, "the traced number did not win its heat");
            }
            // Every heat's winner steps on, the last one's too: the pet crosses the finish before walking back.
            run.Host.RunSeconds(RaceLineTracingController.StepSeconds + 0.1f);
            // Winning all heats adds up to the whole track, while the opponent has not left its
            // start.
            Assert.Equal(RaceLineTracingController.EndXPosition, pet.Transform.Position.X, 2);
            Assert.Equal(RaceLineTracingController.EnemyStart.X, game.enemy!.Transform.Position.X, 2);
            // The last page is not followed by a higher index, so the finish ends the wait too.
            run.RunUntil(() => game.levelIndex > page || run.Finished.Count > 0, "the page never ended");
        }
        run.RunUntil(() => run.Finished.Count > 0, "the game never finished");

        Assert.Equal([RaceLineTracingScene.Name], run.Finished);
        Assert.Equal(game.gameLevels.Length - 1, run.Stars);
        Assert.Equal(1, run.Celebrations);
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void A_page_won_two_to_one_leaves_the_pets_two_steps_and_one_step_on_before_they_walk_back()
    {
        var (run, game) = Start(age: 3);
        using var _ = run;
        var pet = game.zibbyController!;
        var enemy = game.enemy!;

        run.Trace(NextHeat(run, game).traceInput!);
        var lost = NextHeat(run, game);
        // Tracing 30 percent leaves the heat open, and the wait after it covers the opponent's
        // starting delay plus its full tracing time, so the opponent wins.
        run.Trace(lost.traceInput!, share: 0.3f);
        run.Host.RunSeconds(RaceLineTracingTask.EnemyStartDelaySeconds + game.enemyTaskDuration);
        Assert.True(lost.IsDestroyed, "the child's partly traced copy stayed after the opponent won");
        run.Trace(NextHeat(run, game).traceInput!);
        run.Host.RunSeconds(RaceLineTracingController.StepSeconds + 0.1f);

        // Both start at -6 and a step is 4 wide on a page of three heats. Two wins put the pet at
        // 2, one win puts the opponent at -2.
        Assert.Equal(-6f + 8f, pet.Transform.Position.X, 2);
        Assert.Equal(-6f + 4f, enemy.Transform.Position.X, 2);
        run.RunUntil(() => game.levelIndex == 1, "the page never passed");
        run.Host.RunSeconds(0.2f);
        // The walk back may still be ending when the index changes, hence the short extra wait
        // before both starts are checked.
        Assert.Equal(RaceLineTracingController.PlayerStart.X, pet.Transform.Position.X, 2);
        Assert.Equal(RaceLineTracingController.EnemyStart.X, enemy.Transform.Position.X, 2);
    }

    [Fact]
    public void Reaching_the_end_first_stops_the_opponent_and_the_heat_is_won_once()
    {
        var (run, game) = Start(age: 5);
        using var _ = run;
        var task = NextHeat(run, game);
        var rival = Page(game).enemyTask!;
        // Lets the opponent get going first, as stopping it proves nothing if it never moved.
        run.Host.RunSeconds(RaceLineTracingTask.EnemyStartDelaySeconds + 0.5f);
        Assert.True(rival.fillAmount > 0f, "the opponent never started");

        run.Trace(task.traceInput!);
        var stopped = rival.fillAmount;
        // Completes the opponent by hand after the child has won. The late call must not count as
        // a second result: the task number stays 1 and only the pet has stepped.
        rival.TaskComplete();
        run.Host.RunSeconds(RaceLineTracingController.StepSeconds + 0.1f);

        Assert.True(stopped < 1f);
        Assert.Equal(1, Page(game).currentTaskNumber);
        Assert.Equal(RaceLineTracingController.PlayerStart.X + game.movementOffset, game.zibbyController!.Transform.Position.X, 2);
        Assert.Equal(RaceLineTracingController.EnemyStart.X, game.enemy!.Transform.Position.X, 2);
    }

    [Fact]
    public void The_hint_taps_the_childs_pen()
    {
        var (run, game) = Start(age: 5);
        using var _ = run;
        var hints = new List<TutorialInstruction>();
        // Hints arrive over the shared event channel, so a listener collects them and the first
        // one is examined.
        GameChannels.Instance.ShowTutorialEvent.AddListener(e => hints.Add(((TutorialInstructionEvent)e).Value));

        run.RunUntil(() => hints.Count > 0, "no hint came");

        Assert.Equal(TutorialType.Click, hints[0].TutorialType);
        Assert.Equal(Page(game).playerTask!.BrushObjectPosition, hints[0].StartPosition);
    }

    /// <summary>
    /// The cases fit age plus quick hands with a ceiling of 6: 3 + 2 gives 5, while 8 + 0 and 8 + 4
    /// both give 6.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 3)]
    [InlineData(4, 0, 4)]
    [InlineData(5, 0, 5)]
    [InlineData(3, 2, 5)]
    [InlineData(8, 0, 6)]
    [InlineData(8, 4, 6)]
    public void Age_and_quick_hands_give_the_heats_of_a_page(int age, int quickHands, int heats)
    {
        Assert.Equal(heats, RaceLineTracingDifficulty.Heats(age, quickHands));
    }
}
