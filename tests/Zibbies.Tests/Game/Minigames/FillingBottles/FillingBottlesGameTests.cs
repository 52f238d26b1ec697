/*
 * Plays the bottle game from its menu button with simulated taps and checks full play, refused
 * pours, passing a shelf, hints and leaving early. Tests read bottle contents through the level's
 * layer strings, and use the solver to find moves that are right for the shelf. A tap only starts
 * a movement, so each test steps the host until the bottles are still before it taps again or
 * compares positions.
 */
using Zibbies.Engine;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Minigames.FillingBottles;

namespace Zibbies.Tests.Game.Minigames.FillingBottles;

public sealed class FillingBottlesGameTests
{
    /// <summary>
    /// The age given to the run decides the difficulty, and the array holds the bottle count of
    /// each shelf in the order of play.
    /// </summary>
    [Theory]
    [InlineData(3, 0, new[] { 3, 3, 3 })]
    [InlineData(8, 2, new[] { 6, 6, 7 })]
    public void Each_difficulty_plays_from_the_game_button_to_the_finish(int age, int difficulty, int[] shelves)
    {
        using var run = new MiniGameRun(age);
        var game = run.PressGameButton<FillingBottlesController>(FillingBottlesScene.Name);
        Assert.Equal(difficulty, game.difficulty);
        Assert.Equal(3, GameObject.FindFirst<LevelProgression>()!.numberOfLevels);

        Assert.Equal(shelves, BottleShelf.PlayToTheEnd(run, game));
        Assert.Equal([FillingBottlesScene.Name], run.Finished);
        // Stars come to one fewer than the shelves: three shelves, two stars.
        Assert.Equal(2, run.Stars);
        Assert.Equal(1, run.Celebrations);
        Assert.Empty(run.Host.Errors);
    }

    /// <summary>
    /// Index 0 onto 2 is "3111" onto "2223", where the top colours differ. Index 1 onto 2 is "2313"
    /// onto "2223", where the colours match and the pour is refused only because the target is
    /// full.
    /// </summary>
    [Theory]
    [InlineData(0, 2)] // onto another colour
    [InlineData(1, 2)]
    public void A_refused_pour_shakes_the_target_and_leaves_both_bottles_unchanged(int from, int into)
    {
        using var run = new MiniGameRun(age: 5);
        var game = run.PressGameButton<FillingBottlesController>(FillingBottlesScene.Name);
        var level = BottleShelf.Level(game);
        // Middle shelf, first puzzle: "3111", "2313", "2223" and two empty bottles; every filled one is full.
        var before = level.Layers();
        Assert.False(BottleLayers.CanPour(before[from], before[into]));

        run.Tap(level.bottles[from]);
        BottleShelf.WaitForStill(run, game);
        run.Tap(level.bottles[into]);
        // Three frames land inside the shake. The tilt has to be read here, because it is back at
        // zero once the bottles are still.
        run.Host.Step(3);
        var target = level.bottles[into].Transform;
        Assert.NotEqual(0f, target.LocalEulerAngles.Z);
        BottleShelf.WaitForStill(run, game);
        run.Host.RunSeconds(1f);

        Assert.Equal(before, level.Layers());
        // A refusal keeps the source bottle selected, while the target must end upright at its
        // exact starting place.
        Assert.Same(level.bottles[from], game.selectedBottle);
        Assert.Equal(0f, target.LocalEulerAngles.Z, 3);
        Assert.Equal(level.bottles[into]._startPos, target.LocalPosition);
    }

    [Fact]
    public void A_pour_that_completes_two_bottles_passes_the_shelf_once()
    {
        using var run = new MiniGameRun(age: 3);
        var game = run.PressGameButton<FillingBottlesController>(FillingBottlesScene.Name);
        var level = BottleShelf.Level(game);
        Assert.Equal(["0012", "0012", "0000"], level.Layers());
        // The strings read from the top down, with 0 for an empty layer. Pouring 0 into 2 gives
        // "0002", "0012", "0001"; pouring 1 into 2 then gives "0002", "0002", "0011".
        BottleShelf.Pour(run, game, 0, 2);
        BottleShelf.Pour(run, game, 1, 2);
        Assert.False(level.passing);

        // The last pour leaves the first bottle full of one colour and the second empty: two bottles done at once.
        BottleShelf.Pour(run, game, 1, 0);
        Assert.Equal(["0022", "0000", "0011"], level.Layers());
        // Asks for the check once more on a shelf that is already solved; the pass count below
        // must still be one.
        level.CheckBottlesCompleted();
        run.RunUntil(() => game.levelIndex == 1, "the shelf never passed");
        // Waits beyond the pass delay, so that a second pass would show as another level or star.
        run.Host.RunSeconds(FillingBottlesLevel.PassDelaySeconds + 1f);

        Assert.Equal(1, level.passCount);
        Assert.Equal(1, game.levelIndex);
        Assert.Equal(1, run.Stars);
    }

    [Fact]
    public async Task The_hint_points_at_the_next_right_move()
    {
        using var run = new MiniGameRun(age: 5);
        var game = run.PressGameButton<FillingBottlesController>(FillingBottlesScene.Name);
        var level = BottleShelf.Level(game);

        var first = await Hint(run, game);
        // The hint carries only a position, so the bottle is found by its tap point; Single fails
        // if none or several match.
        var source = level.bottles.Single(b => b.TapPoint == first.StartPosition);
        var solution = BottleSolver.Solve(level.Layers())!;
        Assert.Same(level.bottles[solution[0].From], source);

        run.Tap(source);
        BottleShelf.WaitForStill(run, game);
        var second = await Hint(run, game);
        var target = level.bottles.Single(b => b.TapPoint == second.StartPosition);
        var layers = level.Layers();
        var from = level.bottles.IndexOf(source);
        var into = level.bottles.IndexOf(target);
        // The second hint need not equal the solver's own move: it is enough that the pour is
        // allowed and leaves a shelf that can still be solved.
        Assert.True(BottleLayers.CanPour(layers[from], layers[into]));
        (layers[from], layers[into]) = BottleLayers.Pour(layers[from], layers[into]);
        Assert.True(BottleSolver.IsSolvable(layers));
    }

    [Fact]
    public void Leaving_in_the_middle_of_a_pour_returns_to_the_menu_cleanly()
    {
        using var run = new MiniGameRun(age: 5);
        var game = run.PressGameButton<FillingBottlesController>(FillingBottlesScene.Name);
        var level = BottleShelf.Level(game);
        var move = BottleSolver.Solve(level.Layers())![0];
        run.Tap(level.bottles[move.From]);
        BottleShelf.WaitForStill(run, game);
        run.Tap(level.bottles[move.Into]);
        // Stops partway through the pour, which the next line confirms.
        run.Host.RunSeconds(0.6f);
        Assert.False(game.tweenFinished);

        game.BackToMenu();
        Zibbies.Tests.Game.Menus.Popups.PopupTaps.AnswerQuestion(run.Host, yes: true);
        run.RunUntil(() => MenuManager.Instance is { IsShown: true } && GameObject.FindFirst<FillingBottlesController>() == null, "the menu never came back");
        run.Host.RunSeconds(1f);
        Assert.Empty(run.Finished);
        Assert.Empty(run.Host.Errors);
    }

    /// <summary>
    /// The hint task advances only as the host steps, so frames are run until it completes and only
    /// then is it awaited.
    /// </summary>
    private static async Task<TutorialInstruction> Hint(MiniGameRun run, FillingBottlesController game)
    {
        var hint = game.GetTutorialInstruction(CancellationToken.None);
        run.RunUntil(() => hint.IsCompleted, "no hint");
        var instruction = await hint;
        Assert.Equal(TutorialType.Click, instruction.TutorialType);
        return instruction;
    }
}
