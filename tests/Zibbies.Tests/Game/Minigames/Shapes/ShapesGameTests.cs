/*
 * Plays the solid-matching minigame through ShapesBoard, whose presses tap the real buttons and
 * then run long enough for the fill to settle. The tests wait for a target, choose a shape, then
 * add or remove fill in steps of 25 and read the result from the level's interactive task. A task
 * completes when shape, colour and fill match the target, so tests that study the buttons choose
 * another shape on purpose. Two tests go beneath the buttons, to the random fill and the task
 * count.
 */
using Zibbies.Engine;
using Zibbies.Game.Audio;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.Shapes;

namespace Zibbies.Tests.Game.Minigames.Shapes;

public sealed class ShapesGameTests
{
    [Theory]
    [InlineData(3, 3)]
    [InlineData(8, 5)]
    public void The_youngest_and_the_oldest_play_their_tasks_from_the_game_button_to_the_finish(int age, int tasks)
    {
        using var run = new MiniGameRun(age);
        var game = run.PressGameButton<TwoDThreeDController>(ShapesScene.Name);
        var level = ShapesBoard.Level(game);
        var bar = GameObject.FindFirst<LevelProgression>()!;
        Assert.Equal(tasks, level.amountOfTasks);
        Assert.Equal(tasks, bar.numberOfLevels);

        for (var task = 0; task < tasks; task++)
        {
            ShapesBoard.Solve(run, level);
            // Solve returns as soon as the solids match, while the task is counted later, so the
            // count has to be waited for.
            run.RunUntil(() => level.currentTaskNumber == task + 1, "the task was never completed");
            // The bar is compared only between tasks; after the last one the game goes on to its
            // finish instead.
            if (task + 1 < tasks) Assert.Equal(task + 1, bar.currentLevelIndex);
        }
        run.RunUntil(() => run.Finished.Count > 0, "the game never finished");

        Assert.Equal([ShapesScene.Name], run.Finished);
        Assert.Equal(1, run.Celebrations);
        // Passes when there is no spaceship door at all or when the one found, active or not,
        // stands open.
        Assert.True(GameObject.FindFirst<SpaceshipDoor>(includeInactive: true) is null or { IsOpen: true });
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void Leaving_during_the_bounce_and_confetti_of_a_solved_task_returns_to_the_menu_cleanly()
    {
        using var run = new MiniGameRun(age: 5);
        var game = run.PressGameButton<TwoDThreeDController>(ShapesScene.Name);
        var level = ShapesBoard.Level(game);
        ShapesBoard.Solve(run, level);
        // Still zero although the task is solved, which proves the exit below happens before the
        // completion has been counted.
        Assert.Equal(0, level.currentTaskNumber);

        game.BackToMenu();
        // BackToMenu asks a question first; nothing is left until it is answered with yes.
        Zibbies.Tests.Game.Menus.Popups.PopupTaps.AnswerQuestion(run.Host, yes: true);
        run.RunUntil(() => Zibbies.Game.Menus.World.MenuManager.Instance is { IsShown: true } && GameObject.FindFirst<TwoDThreeDController>() == null, "the menu never came back");
        // Keeps the menu running long enough for effects left over from the solved task to show up
        // as errors.
        run.Host.RunSeconds(4f);
        Assert.Empty(run.Finished);
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void A_colour_fills_an_empty_solid_recolours_a_filled_one_and_the_minus_stops_at_empty()
    {
        using var run = new MiniGameRun(age: 5);
        var game = run.PressGameButton<TwoDThreeDController>(ShapesScene.Name);
        var level = ShapesBoard.Level(game);
        ShapesBoard.WaitForTarget(run, level);
        // A shape other than the target's, so no press can complete the task.
        var other = Enum.GetValues<TwoDThreeDShape>().First(s => s != level.CurrentTask!.currentShape);
        ShapesBoard.Press(run, ShapesBoard.ShapeButton(level, other));
        var mine = level.interactiveTask!;
        Assert.Equal(0, mine.fillAmount);

        ShapesBoard.Press(run, ShapesBoard.MinusButton(level));
        // Minus on an empty solid stays at 0 rather than going negative.
        Assert.Equal(0, mine.fillAmount);

        ShapesBoard.Press(run, ShapesBoard.ColourButton(level, 0));
        // The first colour on an empty solid both paints it and adds one step of 25.
        Assert.Equal((25, level.colors[0]), (mine.fillAmount, mine.currentColor));
        ShapesBoard.Press(run, ShapesBoard.ColourButton(level, 0));
        Assert.Equal(50, mine.fillAmount);
        ShapesBoard.Press(run, ShapesBoard.ColourButton(level, 1));
        // A different colour only repaints: the fill stays at 50 and the next press of that colour
        // adds again.
        Assert.Equal((50, level.colors[1]), (mine.fillAmount, mine.currentColor));

        // Three presses from 50 give 75, 100 and again 100, so the last one shows the upper limit.
        for (var i = 0; i < 3; i++) ShapesBoard.Press(run, ShapesBoard.ColourButton(level, 1));
        Assert.Equal(100, mine.fillAmount);
        ShapesBoard.Press(run, ShapesBoard.MinusButton(level));
        Assert.Equal(75, mine.fillAmount);
        Assert.True(level.canInteract);
    }

    [Fact]
    public void A_colour_or_the_minus_before_any_shape_switches_the_buttons_off_until_a_shape_is_chosen()
    {
        using var run = new MiniGameRun(age: 5);
        var game = run.PressGameButton<TwoDThreeDController>(ShapesScene.Name);
        var level = ShapesBoard.Level(game);
        ShapesBoard.WaitForTarget(run, level);

        // No shape has been chosen yet, so there is no solid to paint and the press turns the
        // buttons off.
        ShapesBoard.Press(run, ShapesBoard.ColourButton(level, 2));
        Assert.False(level.canInteract);
        ShapesBoard.Press(run, ShapesBoard.MinusButton(level));
        Assert.False(level.canInteract);

        ShapesBoard.Press(run, ShapesBoard.ShapeButton(level, TwoDThreeDShape.Sphere));
        Assert.True(level.canInteract);
        ShapesBoard.Press(run, ShapesBoard.ColourButton(level, 2));
        // Exactly one step, so the colour pressed before the shape was chosen left nothing behind.
        Assert.Equal(25, level.interactiveTask!.fillAmount);
    }

    [Fact]
    public void Pressing_a_colour_says_its_name()
    {
        using var run = new MiniGameRun(age: 5);
        var game = run.PressGameButton<TwoDThreeDController>(ShapesScene.Name);
        var level = ShapesBoard.Level(game);
        ShapesBoard.WaitForTarget(run, level);
        // Clears the voice queue so that earlier speech does not stand in the way of the colour's
        // name.
        AudioManager.Instance!.StopQueuedVoiceClips();
        // Paints and the colour buttons are matched by index, so entry 1 here must belong to the
        // button tapped below.
        var name = ObjectDatabase.Instance.GetColorNameClip(ShapesScene.Paints[1].ToString());
        Assert.NotNull(name);

        // Tapped directly rather than through Press, which would run on for the fill time and
        // might let the clip end before the check.
        run.Host.TapObject(ShapesBoard.ColourButton(level, 1).GameObject);

        Assert.True(AudioManager.Instance.IsSaying(name));
    }

    [Fact]
    public async Task The_hint_shows_the_shape_then_the_colour_and_leaves_the_height_to_the_child()
    {
        using var run = new MiniGameRun(age: 5);
        var game = run.PressGameButton<TwoDThreeDController>(ShapesScene.Name);
        var level = ShapesBoard.Level(game);
        ShapesBoard.WaitForTarget(run, level);
        var target = level.CurrentTask!;
        // With no shape chosen, the hint starts at the button of the target's shape.
        Assert.Equal(ShapesBoard.ShapeButton(level, target.currentShape).Position, (await Hint(run, game)).StartPosition);

        ShapesBoard.Press(run, ShapesBoard.ShapeButton(level, target.currentShape));
        var colour = ShapesBoard.ColourIndex(level, target);
        Assert.Equal(ShapesBoard.ColourButton(level, colour).Position, (await Hint(run, game)).StartPosition);

        // A target of 25 would be completed by the single press below, leaving no unfinished
        // height to ask about, so the test ends here.
        if (target.fillAmount == 25) return;
        ShapesBoard.Press(run, ShapesBoard.ColourButton(level, colour));
        // Shape and colour are right and only the height is short, and for that the hint gives no
        // instruction.
        Assert.False((await Hint(run, game)).IsValid);
    }

    [Fact]
    public void A_target_is_a_quarter_a_half_three_quarters_or_full_never_empty()
    {
        using var run = new MiniGameRun(age: 5);
        var game = run.PressGameButton<TwoDThreeDController>(ShapesScene.Name);
        var target = ShapesBoard.Level(game).tasks[0];
        var seen = new HashSet<int>();
        // With four outcomes, 200 draws make it practically impossible to miss one if they are
        // about equally likely.
        for (var i = 0; i < 200; i++)
        {
            target.RandomizeFillAmount();
            seen.Add(target.fillAmount);
        }
        // Sorted because a set has no promised order; a single draw of 0 would add a fifth value
        // and fail.
        Assert.Equal([25, 50, 75, 100], seen.Order());
    }

    /// <summary>
    /// Age 4 gives 4 tasks and a badge of 3 raises that to 5, while age 8 also gives 5, so the
    /// count does not simply follow age.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 3)]
    [InlineData(4, 0, 4)]
    [InlineData(4, 3, 5)]
    [InlineData(8, 0, 5)]
    public void Age_and_the_quick_hands_badge_set_three_to_five_tasks(int age, int badge, int tasks) =>
        Assert.Equal(tasks, TwoDThreeDController.TasksFor(age, badge));

    /// <summary>
    /// The hint may need frames to complete, so the host is stepped until it has; awaiting it first
    /// could wait forever, since this test is what advances the frames.
    /// </summary>
    private static async Task<TutorialInstruction> Hint(MiniGameRun run, TwoDThreeDController game)
    {
        var hint = game.GetTutorialInstruction(CancellationToken.None);
        run.RunUntil(() => hint.IsCompleted, "no hint");
        return await hint;
    }
}
