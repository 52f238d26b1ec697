/*
 * Plays the size-sorting game as a child would, by dragging animals from where they land into the
 * basket of their size. The tests open the game through Start and wait in Landed for a settled
 * level before they call DropInto, because an animal can only be picked up once it rests. Dropping
 * the last animal of a level starts a re-deal, during which the level index stays put. The tests
 * cover whole games, that re-deal, a wrong drop, the idle hint and leaving midway.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Minigames.CompareSizes;

namespace Zibbies.Tests.Game.Minigames.CompareSizes;

public sealed class CompareSizesGameTests
{
    /// <summary>
    /// Hands back the run as well as the controller, since the caller has to dispose the run.
    /// </summary>
    private static DragGameRun Start(int age, int logic, out CompareSizesController game)
    {
        var run = new DragGameRun(CompareSizesScene.Name, CompareSizesScene.Build, age, logic);
        game = run.PressGameButton<CompareSizesController>(CompareSizesScene.Name);
        return run;
    }

    private static CompareSizesLevel Level(CompareSizesController game) => (CompareSizesLevel)game.CurrentLevel;

    /// <summary>Waits until every animal of the level in play has landed and can be picked up.</summary>
    private static List<CompareSizeDraggable> Landed(DragGameRun run, CompareSizesController game)
    {
        // IsRedealing is tested first because the finished level is still the current one during a
        // re-deal. The count check is needed because All is true for an empty list, which would
        // end the wait before any animal exists.
        run.RunUntil(() => !game.IsRedealing && Level(game).allDraggables.Count > 0 && Level(game).allDraggables.All(a => a.IsResting), "the animals never landed");
        // A copy, so callers can loop over it while their drops change the level.
        return [.. Level(game).allDraggables];
    }

    private static void DropInto(DragGameRun run, CompareSizeDraggable animal, CompareSizeBasket basket) =>
        run.Drag(animal.Transform.Position, new Vector3(basket.DropCentre, 0f));

    /// <summary>
    /// The last number is the count of levels: age 8 with logic 2 plays 5, and so earns 4 stars
    /// below.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 3)]
    [InlineData(4, 0, 4)]
    [InlineData(8, 2, 5)]
    public void Each_difficulty_plays_from_the_game_button_to_the_finish_by_dragging(int age, int logic, int levels)
    {
        using var run = Start(age, logic, out var game);
        Assert.Equal(levels, game.gameLevels.Length);
        var pictures = new List<string>();
        for (var level = 0; level < levels; level++)
        {
            var animals = Landed(run, game);
            Assert.Equal(level, game.levelIndex);
            Assert.Equal(3, animals.Select(a => a.size).Distinct().Count());
            pictures.Add(Level(game).CurrentSprite!.Name);
            // The basket is looked up by size, so the loop works in whatever order the baskets
            // stand.
            foreach (var animal in animals) DropInto(run, animal, game.BasketOf(animal.size)!);
            // Checked straight after the last drop, with no waiting, while the finished level is
            // still the current one.
            Assert.True(Level(game).IsComplete);
            Assert.All(game.CompareBoxes, b => Assert.True(b.IsFilled));
        }
        run.RunUntil(() => run.Finished.Count > 0, "the game never finished");
        Assert.Equal([CompareSizesScene.Name], run.Finished);
        // One star fewer than levels: a game of 3 levels gives 2.
        Assert.Equal(levels - 1, run.Stars);
        Assert.Equal(levels, pictures.Distinct().Count());
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void The_next_level_waits_for_the_re_deal_and_a_wrong_drop_during_or_after_it_counts_nothing()
    {
        using var run = Start(age: 4, logic: 0, out var game);
        foreach (var animal in Landed(run, game)) DropInto(run, animal, game.BasketOf(animal.size)!);
        Assert.True(game.IsRedealing);

        // During the re-deal: nothing to pick up where the next animals will land, the level has not moved on,
        // and a basket on screen only ever walks: it never jumps.
        var spot = CompareSizesScene.SpawnSpots[2];
        run.Drag(new Vector3(spot, 0f), new Vector3(game.BasketOf(CompareSize.Big)!.DropCentre, 0f));
        // Read after the drag, so that the first comparison in the loop spans a single step.
        var last = game.CompareBoxes.Select(b => b.Transform.Position.X).ToArray();
        while (game.IsRedealing)
        {
            // Asserted before the step, because the step that ends the re-deal may also move the
            // index on to 1.
            Assert.Equal(0, game.levelIndex);
            run.Host.Step();
            for (var i = 0; i < 3; i++)
            {
                var x = game.CompareBoxes[i].Transform.Position.X;
                // A leap is allowed only when both ends lie beyond 13. From -14 to 14 passes, but
                // from 12.5 to 14 fails, as it starts on screen and covers 1.5.
                var offScreen = MathF.Abs(x) > 13f && MathF.Abs(last[i]) > 13f;
                Assert.True(offScreen || MathF.Abs(x - last[i]) < 1f, $"basket {i} jumped from {last[i]} to {x}");
                last[i] = x;
            }
        }
        Assert.Equal(1, game.levelIndex);
        Assert.All(game.CompareBoxes, b => Assert.False(b.IsFilled));
        // Both sides are sorted, so the baskets may have swapped places as long as the three
        // places are all taken.
        Assert.Equal(CompareSizesController.Places.Order(), game.CompareBoxes.Select(b => b.Transform.LocalPosition.X).Order());

        // After the re-deal: a wrong basket shakes, the animal flies back, nothing is counted and no basket moves.
        var animals = Landed(run, game);
        // ToArray fixes the positions now; a lazy query would read them again at the final
        // comparison and match itself.
        var places = game.CompareBoxes.Select(b => b.Transform.Position).ToArray();
        var small = animals.Single(a => a.size == CompareSize.Small);
        var home = small.Transform.Position;
        var big = game.BasketOf(CompareSize.Big)!;
        DropInto(run, small, big);
        run.Host.Step(3);
        // Three steps after the drop the basket is caught in mid-shake, tilted away from zero.
        Assert.NotEqual(0f, big.basketTransform!.LocalEulerAngles.Z);
        // One second is enough for the animal to be back at its exact starting point and resting.
        run.Host.RunSeconds(1f);
        Assert.Equal(home, small.Transform.Position);
        Assert.True(small.IsResting);
        Assert.Equal(0, Level(game).sizesCompleted);
        Assert.False(big.IsFilled);
        Assert.Equal(places, game.CompareBoxes.Select(b => b.Transform.Position));

        // The same animal in its own basket takes the count from 0 to 1, so the wrong drop has not
        // spoiled it.
        DropInto(run, small, game.BasketOf(CompareSize.Small)!);
        Assert.Equal(1, Level(game).sizesCompleted);
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void The_idle_hint_drags_a_landed_animal_to_the_basket_of_its_size()
    {
        using var run = Start(age: 3, logic: 0, out var game);
        var animals = Landed(run, game);
        DropInto(run, animals[0], game.BasketOf(animals[0].size)!);
        run.RunUntil(() => run.Hints.Count > 0, "no hint came");

        var hint = run.Hints[^1];
        // Single also fails if no animal, or more than one, lies where the hint starts.
        var hinted = Level(game).allDraggables.Single(a => Vector3.Distance(a.Transform.Position, hint.StartPosition) < 0.01f);
        Assert.Equal(game.BasketOf(hinted.size)!.DropCentre, hint.EndPosition.XY());
    }

    [Theory]
    [InlineData("falling")]
    [InlineData("dragging")]
    [InlineData("re-deal")]
    public void Leaving_at_any_moment_returns_to_the_menu_cleanly(string moment)
    {
        using var run = Start(age: 3, logic: 0, out var game);
        // The falling case skips the wait and leaves while the first animals are still on their
        // way down.
        if (moment != "falling")
        {
            var animals = Landed(run, game);
            if (moment == "re-deal")
            {
                foreach (var animal in animals) DropInto(run, animal, game.BasketOf(animal.size)!);
                Assert.True(game.IsRedealing);
            }
            else
            {
                // A second finger holds an animal in mid-air while the first one answers the question.
                run.Host.Press(run.Host.WorldToScreen(animals[0].Transform.Position), finger: 1);
                run.Host.Step(2);
                run.Host.MoveTo(run.Host.WorldToScreen(new Vector2(0f, 0f)), finger: 1);
                run.Host.Step(2);
                Assert.True(animals[0].isDragging);
            }
        }
        game.BackToMenu();
        Zibbies.Tests.Game.Menus.Popups.PopupTaps.AnswerQuestion(run.Host, yes: true);
        run.RunUntil(() => Zibbies.Game.Menus.World.MenuManager.Instance is { IsShown: true } && GameObject.FindFirst<CompareSizesController>() == null, "the menu never came back");
        // Finger 1 stays down until the controller is gone, so in the dragging case its release
        // comes after the game has been left.
        run.Host.Release(finger: 1);
        run.Host.RunSeconds(1f);
        Assert.Empty(run.Finished);
        Assert.Empty(run.Host.Errors);
    }
}
