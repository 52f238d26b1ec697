/*
 * Plays the game in which pets show an expression, lose it and get it back from a tray of pieces,
 * and checks a full game, wrong and misplaced pieces, short rows, hints and leaving midway. Start
 * opens the game, and ExpressionRow does the tapping and dragging. The order matters: the row must
 * first be waiting, then a tap on a pet fills the tray for it, and only then can a piece be
 * dragged. Assertions follow the level's own wait times, so they keep up if those are changed.
 */
using Zibbies.Engine;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Minigames.ExpressionLook;
using Zibbies.Game.Pets.Looks;
using Zibbies.Tests.Game.Minigames.Emotions;

namespace Zibbies.Tests.Game.Minigames.ExpressionLook;

public sealed class ExpressionLookGameTests
{
    /// <summary>
    /// The caller owns the returned run and must dispose it; the game comes as an out parameter so
    /// that the run can sit in a using.
    /// </summary>
    private static FacesGameRun Start(int age, out ExpressionLookController game)
    {
        var run = new FacesGameRun(age, ExpressionLookScene.Name, ExpressionLookScene.Build);
        game = run.PressGameButton<ExpressionLookController>(ExpressionLookScene.Name);
        return run;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void Youngest_and_oldest_play_from_the_game_button_to_the_finish(int age)
    {
        using var run = Start(age, out var game);
        Assert.NotNull(GameObject.FindFirst<LevelProgression>());

        // The numbers are the pets in each row, so this also fixes how many rows there are and
        // that each is longer than the one before.
        Assert.Equal([2, 3, 4], ExpressionRow.PlayToTheEnd(run, game));
        Assert.Equal([ExpressionLookScene.Name], run.Finished);
        Assert.Equal(2, run.Stars);
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void The_pets_show_their_expressions_and_cannot_be_tapped_until_they_vanish()
    {
        using var run = Start(5, out var game);
        var level = ExpressionRow.Level(game);
        var pets = level.Zibbies;
        Assert.Equal(2, pets.Select(p => p.look).Distinct().Count());
        run.Host.RunSeconds(0.5f);
        // This tap and the one three seconds later come while the expressions are still shown; the
        // tray must stay empty after both.
        ExpressionRow.TapPet(run, pets[0]);
        run.Host.RunSeconds(3f);
        // The pet's emotion is turned into a ZibbyExpression by its number, so the values of the
        // two enums must agree.
        Assert.All(pets, p => Assert.Equal(ZibbyExpressions.AnimationName((ZibbyExpression)p.currentEmotion), p.Expression!.CurrentAnimationName));
        ExpressionRow.TapPet(run, pets[1]);
        Assert.Null(level.TrayPet);

        ExpressionRow.WaitForTheRow(run, level);
        Assert.All(pets, p => Assert.Equal(ZibbyMotions.Idle, p.Expression!.CurrentAnimationName));
        ExpressionRow.TapPet(run, pets[1]);
        Assert.Same(pets[1], level.TrayPet);
        // Tapping another unsolved pet hands the tray over to it, without the first having to be
        // solved.
        ExpressionRow.TapPet(run, pets[0]);
        Assert.Same(pets[0], level.TrayPet);
    }

    [Fact]
    public void A_wrong_expression_slides_back_to_its_slot_and_the_pet_still_waits()
    {
        using var run = Start(5, out var game);
        var level = ExpressionRow.Level(game);
        ExpressionRow.WaitForTheRow(run, level);
        var pet = level.Zibbies[0];
        ExpressionRow.TapPet(run, pet);

        var piece = ExpressionRow.DragPiece(run, level, ExpressionRow.AWrongOne(pet), pet);
        // A wrong piece on the tapped pet is judged first and slides back afterwards, so both
        // waits have to pass.
        run.Host.RunSeconds(level.waitEmotionWrong + level.waitAnimateToSpawn + 0.1f);

        // The piece is placed relative to its slot, so a local position of zero means that it is
        // home.
        Assert.Equal(System.Numerics.Vector3.Zero, piece.Transform.LocalPosition);
        Assert.True(piece.GameObject.ActiveSelf);
        Assert.False(pet.IsSolved);
        Assert.Equal(0, level.correctEmotions);
        Assert.Equal(ZibbyMotions.Idle, pet.Expression!.CurrentAnimationName);
        Assert.Same(level, game.CurrentLevel);
    }

    [Fact]
    public void A_piece_dropped_on_another_pet_slides_back_and_a_solved_pet_keeps_its_expression()
    {
        using var run = Start(5, out var game);
        var level = ExpressionRow.Level(game);
        ExpressionRow.WaitForTheRow(run, level);
        var (first, second) = (level.Zibbies[0], level.Zibbies[1]);
        ExpressionRow.TapPet(run, first);
        var piece = ExpressionRow.DragPiece(run, level, first.currentEmotion, second);
        // A piece dropped on a pet other than the tapped one is not judged, so only the slide back
        // is waited for, without waitEmotionWrong.
        run.Host.RunSeconds(level.waitAnimateToSpawn + 0.1f);
        Assert.Equal(System.Numerics.Vector3.Zero, piece.Transform.LocalPosition);
        Assert.False(first.IsSolved);

        // The piece that slid back is used again, which shows that a misplaced drop does not use
        // it up.
        ExpressionRow.DragPiece(run, level, first.currentEmotion, first);
        run.Host.RunSeconds(level.waitEmotionCorrect + 0.1f);
        Assert.True(first.IsSolved);
        Assert.Null(level.TrayPet);
        // A solved pet ignores taps, so the tray stays empty and the expression it got back is not
        // replaced by the idle motion.
        ExpressionRow.TapPet(run, first);
        Assert.Null(level.TrayPet);
        run.Host.RunSeconds(2f);
        Assert.Equal(ZibbyExpressions.AnimationName((ZibbyExpression)first.currentEmotion), first.Expression!.CurrentAnimationName);
    }

    [Fact]
    public void A_row_asking_for_more_pets_than_there_are_takes_them_all_and_says_so()
    {
        using var run = Start(5, out var game);
        var second = (ExpressionLookLevel)game.gameLevels[1];
        // The second row asks for 3 pets and is left with 2 to choose from. This has to be done
        // while the first row is still being played, before the second picks its pets.
        second.ZibbiesPrefabs = second.ZibbiesPrefabs[..2];
        var first = ExpressionRow.Level(game);
        ExpressionRow.WaitForTheRow(run, first);
        // Runs over a copy, so the loop does not depend on the level leaving its list alone while
        // pets are solved.
        foreach (var pet in first.Zibbies.ToList()) ExpressionRow.GiveBack(run, first, pet);

        run.RunUntil(() => game.levelIndex == 1, "the second row never came");
        Assert.Equal(2, second.Zibbies.Count);
        Assert.Equal(2, second.Zibbies.Select(p => p.look).Distinct().Count());
        // The shortage is reported as an error, yet the row goes on with the pets it has.
        Assert.Contains(run.Host.Errors, e => e.Message.Contains("asks for 3 pets but the content holds only 2", StringComparison.Ordinal));
        ExpressionRow.WaitForTheRow(run, second);
        foreach (var pet in second.Zibbies.ToList()) ExpressionRow.GiveBack(run, second, pet);
        // Two solved pets complete the shortened row, so the level counts the pets present and not
        // the number asked for.
        Assert.Equal(2, game.levelIndex);
    }

    [Fact]
    public async Task The_hint_taps_a_waiting_pet_then_drags_its_expression_onto_it()
    {
        using var run = Start(5, out var game);
        var level = ExpressionRow.Level(game);
        ExpressionRow.WaitForTheRow(run, level);
        var tap = await Hint(run, game);
        Assert.Equal(Zibbies.Game.Framework.Tutorial.TutorialType.Click, tap.TutorialType);
        // Matches the exact position, and Single fails if the hint points at no pet or at a spot
        // shared by two.
        var pet = level.Zibbies.Single(p => p.Target.Position == tap.StartPosition);

        // The tap changes what the next hint says: with a pet in the tray it shows a drag from the
        // matching piece to that pet.
        ExpressionRow.TapPet(run, pet);
        var drag = await Hint(run, game);
        Assert.Equal(Zibbies.Game.Framework.Tutorial.TutorialType.Drag, drag.TutorialType);
        Assert.Equal(level.Piece(pet.currentEmotion)!.Transform.Position, drag.StartPosition);
        Assert.Equal(pet.Target.Position, drag.EndPosition);
    }

    /// <summary>
    /// Steps the host until the hint is complete and only then awaits it, because the task depends
    /// on the game moving on. The one-second limit is real time, not game time.
    /// </summary>
    private static async Task<Zibbies.Game.Framework.Tutorial.TutorialInstruction> Hint(FacesGameRun run, ExpressionLookController game)
    {
        var hint = game.GetTutorialInstruction(CancellationToken.None);
        run.RunUntil(() => hint.IsCompleted, "no hint came");
        return await hint.WaitAsync(TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void Leaving_while_a_right_piece_flies_onto_its_pet_returns_to_a_working_menu()
    {
        using var run = Start(5, out var game);
        var level = ExpressionRow.Level(game);
        ExpressionRow.WaitForTheRow(run, level);
        var pet = level.Zibbies[0];
        ExpressionRow.TapPet(run, pet);
        ExpressionRow.DragPiece(run, level, pet.currentEmotion, pet);
        // Makes sure that the piece is still in motion, since otherwise the test would leave an
        // idle game.
        Assert.True(level.Piece(pet.currentEmotion)!.IsBusy);

        game.BackToMenu();
        Zibbies.Tests.Game.Menus.Popups.PopupTaps.AnswerQuestion(run.Host, yes: true);
        run.RunUntil(() => Zibbies.Game.Menus.World.MenuManager.Instance is { IsShown: true } && GameObject.FindFirst<ExpressionLookController>() == null, "the menu never came back");
        // Gives whatever the abandoned move had pending time to run, so that a late failure lands
        // in Errors.
        run.Host.RunSeconds(5f);

        Assert.Empty(run.Finished);
        Assert.Empty(run.Host.Errors);
        var again = run.PressGameButton<ExpressionLookController>(ExpressionLookScene.Name);
        var row = ExpressionRow.Level(again);
        ExpressionRow.WaitForTheRow(run, row);
        // A fresh row must accept a piece and count from zero, with nothing kept from the game
        // that was left.
        ExpressionRow.GiveBack(run, row, row.Zibbies[0]);
        Assert.Equal(1, row.correctEmotions);
    }
}
