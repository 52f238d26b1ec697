/*
 * Serves orders from a food truck by dragging pieces from the shelves to the tray, and checks the
 * stock, the order bubble, the ticks, the hint and leaving early. A test starts a run, waits with
 * Open until the counter takes deliveries, then gives the pieces whose pictures the level wants.
 * When an order is complete the truck drives on to another level, so Open has to be called again
 * before the next delivery.
 */
using Zibbies.Engine;
using Zibbies.Game.Minigames.FoodTruck;

namespace Zibbies.Tests.Game.Minigames.FoodTruck;

public sealed class FoodTruckGameTests
{
    /// <summary>
    /// The age and logic values fix the difficulty of the run. The caller has to dispose the run
    /// returned, and gets the opened game through the out parameter.
    /// </summary>
    private static DragGameRun Start(int age, int logic, out ZibbyFoodTruckController game)
    {
        var run = new DragGameRun(FoodTruckScene.Name, FoodTruckScene.Build, age, logic);
        game = run.PressGameButton<ZibbyFoodTruckController>(FoodTruckScene.Name);
        return run;
    }

    /// <summary>
    /// The level is read only after the counter has opened, because the game's current level
    /// changes as the truck drives on.
    /// </summary>
    private static ZibbyFoodTruckLevel Open(DragGameRun run, ZibbyFoodTruckController game)
    {
        run.RunUntil(() => game.CanDeliver, "the counter never opened");
        return game.Level!;
    }

    /// <summary>
    /// Relies on every stocked piece showing a different picture, which the difficulty test
    /// asserts; a missing or repeated picture makes Single throw.
    /// </summary>
    private static ZibbyFoodTruckDraggable PieceShowing(ZibbyFoodTruckController game, Zibbies.Engine.Rendering.Sprite sprite) =>
        game.stocked.Single(p => p.CurrentSprite == sprite);

    /// <summary>
    /// Drags from where the piece is now to the tray, then steps two frames so the drop is handled
    /// before the caller checks it.
    /// </summary>
    private static void Give(DragGameRun run, ZibbyFoodTruckDraggable piece, ZibbyFoodTruckLevel level)
    {
        run.Drag(piece.Transform.Position, level.tray!.Position);
        run.Host.Step(2);
    }

    /// <summary>
    /// The last number is how many levels are played: 3, 5 and 6 for these ages and logic values.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 3)]
    [InlineData(4, 1, 5)]
    [InlineData(8, 3, 6)]
    public void Each_difficulty_plays_from_the_game_button_to_the_finish_by_dragging(int age, int logic, int levels)
    {
        using var run = Start(age, logic, out var game);
        Assert.Equal(levels, game.gameLevels.Length);
        Assert.InRange(game.stocked.Count, 5, 9);
        Assert.Equal(game.stocked.Count, game.stocked.Select(p => p.CurrentSprite).Distinct().Count());
        for (var index = 0; index < levels; index++)
        {
            var level = Open(run, game);
            Assert.Equal(index, game.levelIndex);
            Assert.Equal(game.gameLevels[index].ZibbyStartPosition.X, game.zibbyFoodTruck!.Position.X, 2);
            Assert.InRange(level.difficulty, 1, 3);
            // Checked at the start of each level, so it also shows that pieces given in the level
            // before are back in their places.
            Assert.All(game.stocked, p => Assert.True(p.IsOnShelf && System.Numerics.Vector3.Distance(p.Transform.LocalPosition, p.shelfPosition) < 1e-3f, $"{p.CurrentSprite} is not on its shelf"));
            // The difficulty is the number of different pictures wanted, so an order of difficulty
            // 3 has three distinct ones.
            Assert.Equal(level.difficulty, level.wantedSprites.Distinct().Count());
            // Only the bubble with room for this order shows, holding the wanted pictures.
            Assert.Equal(Enumerable.Range(1, 3).Select(size => size == level.difficulty), level.wantedFruitGroups.Select(g => g.GameObject.ActiveSelf));
            Assert.Equal(level.wantedSprites, level.ShownGroup!.pictures.Select(p => p.Sprite));
            // Loops over a copy, so the loop stays valid even if a delivery changes the level's
            // own list.
            foreach (var sprite in level.wantedSprites.ToList()) Give(run, PieceShowing(game, sprite), level);
            Assert.True(level.IsComplete);
        }
        run.RunUntil(() => run.Finished.Count > 0, "the game never finished");
        Assert.Equal([FoodTruckScene.Name], run.Finished);
        // Stars come to one fewer than the levels, so six levels give five.
        Assert.Equal(levels - 1, run.Stars);
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void An_order_given_out_of_order_ticks_each_picture_and_completes_the_level()
    {
        using var run = Start(age: 8, logic: 3, out var game);
        var level = Open(run, game);
        // An order of one picture has no sequence to reverse, so such levels are served and passed
        // until one wants at least two.
        while (level.wantedSprites.Count < 2)
        {
            Give(run, PieceShowing(game, level.wantedSprites[0]), level);
            run.RunUntil(() => game.Level != level, "the truck never drove on");
            level = Open(run, game);
        }
        // Taken here because the levels passed in the loop above may have earned stars already.
        var stars = run.Stars;
        var wanted = level.wantedSprites.ToList();
        var group = level.ShownGroup!;

        Give(run, PieceShowing(game, wanted[^1]), level);
        // Only the last picture was given, so it is ticked while the first is not: a tick follows
        // the picture, not the number delivered.
        Assert.Equal([false, true], new[] { group.IsTicked(0), group.IsTicked(wanted.Count - 1) });
        // Gives the rest backwards. With three wanted, index 2 went first and this loop gives 1,
        // then 0.
        for (var i = wanted.Count - 2; i >= 0; i--) Give(run, PieceShowing(game, wanted[i]), level);

        Assert.All(Enumerable.Range(0, wanted.Count), i => Assert.True(group.IsTicked(i)));
        Assert.True(level.IsComplete);
        Assert.Equal(stars + 1, run.Stars);
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void A_piece_that_is_not_wanted_is_refused_on_the_tray_and_goes_back_to_its_shelf()
    {
        using var run = Start(age: 3, logic: 0, out var game);
        var level = Open(run, game);
        // Takes a piece without a needed sprite, one that the current order does not ask for.
        var unwanted = game.stocked.First(p => p.neededSprite == null);
        var shelf = unwanted.Transform.LocalPosition;

        Give(run, unwanted, level);
        // The piece needs time to travel back, so its place is compared only after 0.6 seconds.
        run.Host.RunSeconds(0.6f);

        Assert.Equal(0, level.delivered);
        Assert.True(System.Numerics.Vector3.Distance(shelf, unwanted.Transform.LocalPosition) < 1e-3f);
        Assert.True(unwanted.IsOnShelf);
        Assert.DoesNotContain(Enumerable.Range(0, level.ShownGroup!.Size), level.ShownGroup.IsTicked);
    }

    [Fact]
    public void The_idle_hint_drags_a_wanted_piece_to_the_tray()
    {
        using var run = Start(age: 3, logic: 0, out var game);
        var level = Open(run, game);
        run.RunUntil(() => run.Hints.Count > 0, "no hint came");

        var hint = run.Hints[^1];
        // The hint has only positions, so its piece is found as the single one within 0.01 of the
        // starting point.
        var piece = game.stocked.Single(p => System.Numerics.Vector3.Distance(p.Transform.Position, hint.StartPosition) < 0.01f);
        Assert.Contains(piece.CurrentSprite!, level.wantedSprites);
        Assert.Equal(level.tray!.Position, hint.EndPosition);
    }

    [Theory]
    [InlineData("dragging")]
    [InlineData("driving")]
    public void Leaving_at_any_moment_returns_to_the_menu_cleanly(string moment)
    {
        using var run = Start(age: 3, logic: 0, out var game);
        var level = Open(run, game);
        if (moment == "driving")
        {
            foreach (var sprite in level.wantedSprites.ToList()) Give(run, PieceShowing(game, sprite), level);
            run.RunUntil(() => game.Level != level, "the truck never drove on");
            // Ten frames into the drive, so the truck is left while it moves.
            run.Host.Step(10);
        }
        else
        {
            var piece = game.stocked[0];
            // Presses without releasing: the finger stays down through the question and the return
            // to the menu.
            run.Host.Press(run.Host.WorldToScreen(piece.Transform.Position), finger: 1);
            run.Host.Step(3);
            Assert.True(piece.isDragging);
        }
        game.BackToMenu();
        Zibbies.Tests.Game.Menus.Popups.PopupTaps.AnswerQuestion(run.Host, yes: true);
        run.RunUntil(() => Zibbies.Game.Menus.World.MenuManager.Instance is { IsShown: true } && GameObject.FindFirst<ZibbyFoodTruckController>() == null, "the menu never came back");
        // Lifts the finger only after the game is gone, so the release must cause no error without
        // the dragged piece.
        run.Host.Release(finger: 1);
        run.Host.RunSeconds(1f);
        Assert.Empty(run.Finished);
        Assert.Empty(run.Host.Errors);
    }
}
