/*
 * Plays the sorting garden through simulated drags and checks heap counts per difficulty, the rule
 * that passes a heap, hints, resting physics, the pet's run and leaving early. Most tests start
 * the game on a CardGameRun, wait through SortRun until the heap lies still, drag objects into
 * baskets and then read the level's stacks. The order matters: objects are pressed at their
 * current position, so a drag has to follow a wait for rest. Two tests need no game: one drops a
 * single object on a bare host, the other calls the run-length calculation directly.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Minigames.Sort;
using Zibbies.Tests.Game.Minigames.Memory;

namespace Zibbies.Tests.Game.Minigames.Sort;

public sealed class SortGameTests
{
    /// <summary>
    /// The last value is the expected number of heaps. Age 4 with logic 1.5 already expects the
    /// same five heaps as age 8 with logic 4.5, while age 3 without progress gets three.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, 3)]
    [InlineData(4, 1.5f, 5)]
    [InlineData(8, 4.5f, 5)]
    public void Each_difficulty_plays_from_the_game_button_to_the_finish(int age, float logic, int heaps)
    {
        using var run = new CardGameRun(age);
        // Progress is set and synced before the game starts, because gameLevels is checked as soon
        // as Start returns.
        run.Profile.Badges.Single(b => b.BadgeType == BadgeType.Logic).progress = logic;
        run.Profile.SyncBadges();
        var game = SortRun.Start(run);
        Assert.Equal(heaps, game.gameLevels.Length);

        var played = SortRun.PlayToTheEnd(run, game);

        // PlayToTheEnd adds one object count per heap, so the list length is the number of heaps
        // sorted.
        Assert.Equal(heaps, played.Count);
        Assert.All(played, n => Assert.InRange(n, 2, 6));
        Assert.Equal([SortScene.Name], run.Finished);
        // The last heap ends the game without a star: five heaps give four stars.
        Assert.Equal(heaps - 1, run.Stars);
        Assert.True(!run.Host.Errors.Any(), string.Join("\n", run.Host.Errors.Select(e => e.Message)));
    }
}

public sealed class SortRulesTests
{
    [Fact]
    public void A_level_passes_whichever_basket_each_kind_ends_in()
    {
        using var run = new CardGameRun(age: 3);
        var game = SortRun.Start(run);
        // With swapped set, SortHeap sends the Left kind to the right basket and the other kind to
        // the left, the reverse of its usual choice.
        Assert.InRange(SortRun.SortHeap(run, game, swapped: true), 2, 6);
        run.RunUntil(() => game.levelIndex == 1, "the second heap never came");
        Assert.Equal(1, run.Stars);
    }

    [Fact]
    public void Both_kinds_in_one_basket_never_pass_and_each_check_encourages()
    {
        using var run = new CardGameRun(age: 3);
        var game = SortRun.Start(run);
        var level = SortRun.WaitForHeap(run, game);
        var mistakes = 0;
        // The loop walks a copy of the objects, so drags that change the level's collections
        // cannot disturb it.
        foreach (var item in level.Objects.ToList())
        {
            SortRun.WaitForRest(run, level);
            if (level.leftStack!.itemsInside.Contains(item)) continue;
            SortRun.Drag(run, item, SortRun.Into(level.leftStack!));
            run.Host.RunSeconds(0.8f);
            // A drop counts once the left basket holds both kinds. The first object alone still
            // leaves one kind, so counting starts with the first object of the other kind.
            if (!level.leftStack.IsFilledWithOneSortType()) mistakes++;
        }
        // Two more seconds give a level that passes by mistake time to show it before the checks.
        run.Host.RunSeconds(2f);
        Assert.False(level.leftStack!.IsFilledWithOneSortType());
        Assert.True(mistakes > 0);
        Assert.False(level.IsSorted);
        Assert.Equal(0, game.levelIndex);
    }

    [Fact]
    public void An_object_let_go_outside_the_baskets_rolls_off_and_comes_back_to_the_heap()
    {
        using var run = new CardGameRun(age: 3);
        var game = SortRun.Start(run);
        var level = SortRun.WaitForHeap(run, game);
        var item = level.middleStack!.itemsInside[0];

        // The drop point lies left of x = -5, so the wait below ends only when the object has
        // travelled back from there.
        SortRun.Drag(run, item, new Vector2(-12.6f, -4f));
        Assert.DoesNotContain(item, level.middleStack.itemsInside);
        run.RunUntil(() => item.Transform.Position.X > -5f, "the object never came back");
        run.Host.RunSeconds(1f);
        SortRun.WaitForRest(run, level);
        Assert.True(level.middleStack.itemsInside.Contains(item), $"at {item.Transform.Position} left={level.leftStack!.itemsInside.Count} right={level.rightStack!.itemsInside.Count}");
        // Being listed in the middle stack is not enough; the object must also lie within the
        // heap's stretch of ground.
        Assert.InRange(item.Transform.Position.X, -3.9f, 2.9f);
        Assert.True(!run.Host.Errors.Any(), string.Join("\n", run.Host.Errors.Select(e => e.Message)));
    }

    [Fact]
    public void The_hint_drags_a_heap_object_to_the_basket_of_its_kind_or_an_empty_one()
    {
        using var run = new CardGameRun(age: 3);
        var game = SortRun.Start(run);
        var level = SortRun.WaitForHeap(run, game);
        run.RunUntil(() => level.canShowTutorial, "hints were never allowed");
        // A heap holds at most six objects, so six hints are enough. The bound also stops the test
        // from looping forever when hints make no headway.
        for (var move = 0; move < 6 && !level.middleStack!.IsEmpty(); move++)
        {
            // The hinted object is found by exact position, which works only while nothing in the
            // heap is moving.
            SortRun.WaitForRest(run, level);
            var hint = Answer(run, game.GetTutorialInstruction(CancellationToken.None));
            Assert.Equal(Zibbies.Game.Framework.Tutorial.TutorialType.Drag, hint.TutorialType);
            var item = level.middleStack.itemsInside.Single(i => i.Transform.Position == hint.StartPosition);
            var basket = new[] { level.leftStack!, level.rightStack! }.Single(b => b.Transform.Position + SortScene.BasketHintOffset == hint.EndPosition);
            // All is true for an empty basket, so this accepts both a basket of the same kind and
            // one with nothing in it.
            Assert.True(basket.itemsInside.All(i => i.sortType == item.sortType));
            SortRun.Drag(run, item, SortRun.Into(basket));
            run.Host.RunSeconds(0.8f);
        }
        run.RunUntil(() => level.IsSorted, "following the hints never sorted the heap");
        // Once the heap is sorted there is nothing to point at: the request stays pending until
        // its token is cancelled, and then it answers with an invalid instruction instead of
        // throwing.
        using var stop = new CancellationTokenSource();
        var waiting = game.GetTutorialInstruction(stop.Token);
        run.Host.RunSeconds(1f);
        Assert.False(waiting.IsCompleted);
        stop.Cancel();
        Assert.False(Answer(run, waiting).IsValid);
    }

    [Fact]
    public void After_both_kinds_went_into_one_basket_the_hint_takes_the_odd_ones_out_until_sorted()
    {
        using var run = new CardGameRun(age: 3);
        var game = SortRun.Start(run);
        var level = SortRun.WaitForHeap(run, game);
        foreach (var item in level.Objects.ToList())
        {
            SortRun.WaitForRest(run, level);
            if (!level.leftStack!.itemsInside.Contains(item)) SortRun.Drag(run, item, SortRun.Into(level.leftStack));
            run.Host.RunSeconds(0.8f);
        }
        SortRun.WaitForRest(run, level);
        Assert.True(level.middleStack!.IsEmpty());
        Assert.False(level.leftStack!.IsFilledWithOneSortType());
        // Groups keep the order in which their kinds first appear and the sort is stable, so with
        // a tie, such as two and two, the kind of the first object in the basket counts as the
        // majority.
        var majority = level.leftStack.itemsInside.GroupBy(i => i.sortType).OrderByDescending(g => g.Count()).First().Key;

        for (var move = 0; move < 6 && !level.IsSorted; move++)
        {
            var hint = Answer(run, game.GetTutorialInstruction(CancellationToken.None));
            Assert.True(hint.IsValid, "a mixed basket got no hint");
            // The hint must start at an object in the left basket, because the middle stack is
            // already empty.
            var item = level.leftStack.itemsInside.Single(i => i.Transform.Position == hint.StartPosition);
            Assert.NotEqual(majority, item.sortType);
            Assert.Equal(level.rightStack!.Transform.Position + SortScene.BasketHintOffset, hint.EndPosition);
            SortRun.Drag(run, item, SortRun.Into(level.rightStack));
            run.Host.RunSeconds(0.8f);
            SortRun.WaitForRest(run, level);
        }
        run.RunUntil(() => level.IsSorted, "following the hints never sorted the mixed basket");
    }

    /// <summary>
    /// Steps the game until the hint is ready and only then reads Result. Reading it earlier would
    /// block the thread that has to step the game.
    /// </summary>
    private static Zibbies.Game.Framework.Tutorial.TutorialInstruction Answer(CardGameRun run, Task<Zibbies.Game.Framework.Tutorial.TutorialInstruction> hint)
    {
        run.RunUntil(() => hint.IsCompleted, "the hint never answered");
        return hint.Result;
    }

    /// <summary>
    /// The expected height is 0.9 times the picture's height over its width: 0.9 × 120 / 200 = 0.54
    /// and 0.9 × 100 / 240 = 0.375. A flat picture must therefore lie lower than a square one.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 0.9f)]
    [InlineData(200, 120, 0.54f)]
    [InlineData(240, 100, 0.375f)]
    public void An_object_comes_to_rest_on_the_ground_as_low_as_its_picture(int width, int height, float restingHeight)
    {
        using var host = new Zibbies.Testing.HeadlessHost();
        var floor = new GameObject("Floor");
        // A box one unit high centred at -0.5 has its top at y = 0, so the object's y is its
        // height above the ground.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<Zibbies.Engine.Physics.BoxCollider2D>(b => b.Size = new Vector2(30f, 1f));
        var picture = new Zibbies.Engine.Rendering.Sprite("Thing", new Zibbies.Engine.Rendering.Texture("Thing", width, height));
        var item = SortObjectFactory.Create(new SortTemplate("Thing", picture), floor.Transform, new Vector3(0f, 3f, 0f), 0f);

        host.RunSeconds(4f);

        Assert.Equal(restingHeight, item.Transform.Position.Y, 0.08f);
    }

    /// <summary>
    /// A transition of 3 leaves a run of 1 second. The shorter ones, down to zero, all give
    /// ShortestRunSeconds.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f)]
    [InlineData(2.5f, SortController.ShortestRunSeconds)]
    [InlineData(1f, SortController.ShortestRunSeconds)]
    [InlineData(0f, SortController.ShortestRunSeconds)]
    public void The_pets_run_lasts_at_least_a_moment_whatever_the_transition(float transition, float run)
    {
        Assert.Equal(run, SortController.RunSeconds(transition), 3);
    }

    [Fact]
    public void A_short_transition_still_shows_the_pet_running_to_its_spot()
    {
        using var run = new CardGameRun(age: 3);
        var game = SortRun.Start(run);
        // One second is among the transitions that fall back to the shortest run, and it is set
        // before the first heap is sorted so that it applies to that change of heaps.
        game.transitionDuration = 1f;
        var pet = game.zibbyController!;
        SortRun.SortHeap(run, game);
        run.RunUntil(() => game.levelIndex == 1, "the second heap never came");
        Assert.Equal("run", pet.CurrentAnimationName);
        // The extra 0.2 seconds let the run end before the idle animation is checked.
        run.Host.RunSeconds(SortController.ShortestRunSeconds + 0.2f);
        Assert.Equal("idle", pet.CurrentAnimationName);
        Assert.InRange(pet.Transform.Position.X, SortController.PetLeftmostX, SortController.PetRightmostX);
    }

    [Theory]
    [InlineData("falling")]
    [InlineData("drag")]
    [InlineData("baskets")]
    public void Leaving_mid_level_ends_the_game_without_errors(string moment)
    {
        using var run = new CardGameRun(age: 3);
        var game = SortRun.Start(run);
        var level = SortRun.Level(game);
        switch (moment)
        {
            case "falling":
                run.RunUntil(() => level.Objects.Any(), "nothing fell");
                break;
            case "drag":
                SortRun.WaitForHeap(run, game);
                // The press is held without a release, so the exit request arrives in the middle
                // of a drag.
                run.Host.Press(run.Host.WorldToScreen(level.middleStack!.itemsInside[0].Transform.Position));
                run.Host.Step(3);
                // The picked-up object may have left the middle stack, which would put another one
                // at index 0, so the level's objects are searched as well.
                Assert.True(level.middleStack.itemsInside[0].isDragging || level.Objects.Any(i => i.isDragging));
                break;
            case "baskets":
                // SortHeap returns as soon as the level counts as sorted, which puts the exit
                // before the next heap has come.
                SortRun.SortHeap(run, game);
                break;
        }

        GameChannels.Instance.ExitGameRequest.Invoke(SortScene.Name);
        run.Host.Release();
        run.RunUntil(() => GameObject.FindFirst<SortController>() == null, "the game never unloaded");
        // Work still pending after the unload gets two seconds to run, so that a late finish or
        // error would be seen.
        run.Host.RunSeconds(2f);
        Assert.Empty(run.Finished);
        Assert.True(!run.Host.Errors.Any(), string.Join("\n", run.Host.Errors.Select(e => e.Message)));
    }
}
