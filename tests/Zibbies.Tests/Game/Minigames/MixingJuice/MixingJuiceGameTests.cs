/*
 * Tests the juice game in two ways: whole games and single drags played in a headless run, and its
 * difficulty and fruit-picking rules called directly. MixingJuiceRun starts the game, waits for
 * the next fruit on the belt and drags it to a point. A fruit ends either in its own bottle,
 * raising the fill, or in the bowl, raising the swallowed count, and the tests read those two
 * counters.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Minigames.MixingJuice;
using Zibbies.Tests.Game.Minigames.Memory;

namespace Zibbies.Tests.Game.Minigames.MixingJuice;

public sealed class MixingJuiceGameTests
{
    [Theory]
    [InlineData(3, 0f, 3, 2)]
    [InlineData(8, 4.5f, 4, 4)]
    public void Each_difficulty_plays_from_the_game_button_to_the_finish(int age, float quickHands, int levels, int bottles)
    {
        using var run = new CardGameRun(age);
        run.Profile.Badges.Single(b => b.BadgeType == BadgeType.QuickHands).progress = quickHands;
        run.Profile.SyncBadges();
        var game = MixingJuiceRun.Start(run);
        Assert.Equal(levels, game.gameLevels.Length);
        Assert.Equal(bottles, MixingJuiceRun.Level(game).bottles.Count);

        Assert.Equal(levels, MixingJuiceRun.PlayToTheEnd(run, game));

        Assert.Equal([MixingJuiceScene.Name], run.Finished);
        // Passing a level gives a star except at the last one, so 3 levels give 2 and 4 give 3.
        Assert.Equal(levels - 1, run.Stars);
        Assert.True(!run.Host.Errors.Any(), string.Join("\n", run.Host.Errors.Select(e => e.Message)));
    }
}

public sealed class MixingJuiceRulesTests
{
    /// <summary>
    /// Age and quick hands are added: up to 4 gives 3 levels with 2 bottles, 5 gives 3 with 3, and
    /// 6 or more gives 4 with 4. A null badge level is not the same as 0: age 6 then gets the
    /// smallest game.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 3, 2)]
    [InlineData(4, 0, 3, 2)]
    [InlineData(3, 2, 3, 3)]
    [InlineData(5, 0, 3, 3)]
    [InlineData(6, 0, 4, 4)]
    [InlineData(4, 3, 4, 4)]
    [InlineData(6, null, 3, 2)]
    public void Age_and_quick_hands_give_levels_and_bottles(int age, int? quickHands, int levels, int bottles) =>
        Assert.Equal((levels, bottles), MixingJuiceDifficulty.From(age, quickHands));

    [Fact]
    public void Every_fruit_of_the_list_takes_part_the_last_one_too()
    {
        using var host = new Zibbies.Testing.HeadlessHost();
        for (var count = 2; count <= MixingJuiceScene.Fruits.Count; count++)
        {
            // Asking for as many fruits as there are must return each index once, so a count of 2
            // gives 0 and 1. A range that stopped one short would lose the last fruit.
            Assert.Equal(Enumerable.Range(0, count), MixingJuiceLevel.PickFruits(count, count).Order());
        }
    }

    [Theory]
    [InlineData("empty space")]
    [InlineData("wrong bottle")]
    public void A_fruit_dropped_anywhere_but_its_bottle_ends_in_the_bowl(string where)
    {
        using var run = new CardGameRun(age: 3);
        var game = MixingJuiceRun.Start(run);
        var level = MixingJuiceRun.Level(game);
        var fruit = MixingJuiceRun.NextFruit(run, level);
        // Single relies on this age giving exactly two bottles; with more it would throw.
        var wrong = level.bottles.Single(b => b != fruit.Bottle);
        // Fruits may already have fallen in before this one, so the count is compared with its
        // value before the drag.
        var swallowed = level.bowl!.Swallowed;

        MixingJuiceRun.Drag(run, fruit, where == "empty space" ? new Vector2(4.6f, -1f) : wrong.Transform.Position.XY());

        // Once dropped, the fruit can no longer be picked up on its way to the bowl.
        Assert.False(fruit.isInteractable);
        run.RunUntil(() => !fruit.GameObject.ActiveSelf, "the fruit never reached the bowl");
        Assert.Equal(swallowed + 1, level.bowl.Swallowed);
        Assert.All(level.bottles, b => Assert.Equal(0, b.CurrentFill));
    }

    [Fact]
    public void The_belt_carries_a_fruit_left_alone_into_the_bowl_which_shakes_where_it_stands()
    {
        using var run = new CardGameRun(age: 3);
        var game = MixingJuiceRun.Start(run);
        var level = MixingJuiceRun.Level(game);
        var bowl = level.bowl!.bowlSpriteTransform!;
        var standsAt = bowl.Position;
        var fruit = MixingJuiceRun.NextFruit(run, level);
        var x = fruit.Transform.Position.X;
        run.Host.RunSeconds(2f);
        Assert.True(fruit.Transform.Position.X > x + 1f);
        run.RunUntil(() => !fruit.GameObject.ActiveSelf, "the fruit never fell into the bowl");
        Assert.True(level.bowl.Swallowed >= 1);
        // Destruction takes effect a frame after the fruit is switched off.
        run.Host.Step();
        Assert.True(fruit.GameObject.IsDestroyed, "a swallowed fruit stays in the scene");

        var furthest = 0f;
        for (var frame = 0; frame < 120; frame++)
        {
            run.Host.Step();
            furthest = MathF.Max(furthest, Vector3.Distance(bowl.Position, standsAt));
        }
        // The lower bound proves that the bowl moves, and the upper one that it shakes around its
        // place without wandering off.
        Assert.InRange(furthest, 0.01f, 0.2f);
    }

    [Fact]
    public void A_right_fruit_raises_the_juice_and_a_full_bottle_shows_its_card()
    {
        using var run = new CardGameRun(age: 3);
        var game = MixingJuiceRun.Start(run);
        var level = MixingJuiceRun.Level(game);
        var bottle = level.bottles[0];
        for (var i = 0; i < bottle.BottleCapacity; i++)
        {
            // The filter skips fruits meant for other bottles, so each drag must raise the fill by
            // exactly one.
            var fruit = MixingJuiceRun.NextFruit(run, level, f => f.Bottle == bottle);
            MixingJuiceRun.Drag(run, fruit, bottle.Transform.Position.XY());
            Assert.Equal(i + 1, bottle.CurrentFill);
        }
        Assert.True(bottle.IsFull);
        Assert.True(game.showObjectCanvas!.IsShown);
        Assert.Equal(Zibbies.Engine.Rendering.Color.White, bottle.icon!.Color);
        // Once full, the bottle's fruit must not be among the level's fruit sprites.
        Assert.DoesNotContain(bottle.FruitSprite!, level.fruitSprites);
    }
}
