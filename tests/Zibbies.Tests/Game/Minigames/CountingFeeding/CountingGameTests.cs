/*
 * Plays the bird feeding game through MeadowPlay, which opens it from its game button and drags
 * seeds from the bucket to the feeding spot. A seed that lands there feeds a bird and starts a
 * growing pile, and the bucket gives no more until the pile is done. Once the needed birds are fed
 * they fly away and the next meadow follows. The tests check the number of birds, the voice,
 * missed seeds, the pet, the hint and leaving midway.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Audio;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.CountingFeeding;
using Zibbies.Tests.Game.Minigames.Memory;

namespace Zibbies.Tests.Game.Minigames.CountingFeeding;

public sealed class CountingGameTests
{
    [Theory]
    [InlineData(3, 0f, 3)]
    [InlineData(4, 1.5f, 4)]
    [InlineData(8, 4.5f, 5)]
    public void Each_age_plays_its_meadows_from_the_game_button_to_the_finish(int age, float numbersBadge, int meadows)
    {
        using var run = new CardGameRun(age);
        // Progress is set before the game starts, so the meadows are dealt for it. Only the whole
        // part counts as the level: 4.5 gives 4.
        run.Profile.Badges.Single(b => b.BadgeType == BadgeType.Numbers).progress = numbersBadge;
        run.Profile.SyncBadges();
        var game = MeadowPlay.Start(run);
        Assert.Equal(meadows, game.gameLevels.Length);
        Assert.All(game.gameLevels.Cast<CountingLevel>(), l => Assert.True(l.eatingObjects.Length >= CountingBirds.MostBirds));

        var shown = MeadowPlay.PlayToTheEnd(run, game);

        var badgeLevel = (int)numbersBadge;
        Assert.Equal(meadows, shown.Count);
        for (var i = 0; i < shown.Count; i++)
        {
            var (fewest, most) = CountingBirds.Range(i, badgeLevel);
            // The count shown varies between runs, so it is checked against the range for its
            // meadow and badge level.
            Assert.InRange(shown[i], fewest, most);
        }
        Assert.Equal([CountingScene.Name], run.Finished);
        Assert.Equal(meadows - 1, run.Stars);
        // Joining the messages makes a failure show what went wrong instead of only that something
        // did.
        Assert.True(!run.Host.Errors.Any(), string.Join("\n", run.Host.Errors.Select(e => e.Message)));
    }

    /// <summary>
    /// A missing badge counts like level 0. The fewest follows the meadow: 1 in the first, 5 in the
    /// fifth. The most is 4 without badge levels, but the fifth meadow lifts it to 5 so that it
    /// never falls below the fewest; badge level 4 raises it to 8.
    /// </summary>
    [Theory]
    [InlineData(0, null, 1, 4)]
    [InlineData(0, 0, 1, 4)]
    [InlineData(4, 0, 5, 5)]
    [InlineData(0, 4, 1, 8)]
    [InlineData(4, 4, 5, 8)]
    public void The_birds_of_a_meadow_follow_its_place_and_the_numbers_badge(int levelIndex, int? badgeLevel, int fewest, int most)
    {
        Assert.Equal((fewest, most), CountingBirds.Range(levelIndex, badgeLevel));
    }

    [Fact]
    public void Every_meadow_has_a_place_for_the_most_birds_any_level_asks_for()
    {
        Assert.Equal(8, CountingBirds.MostBirds);
        // A level with more birds than places could not seat them, so these two numbers must
        // change together.
        Assert.Equal(CountingBirds.MostBirds, CountingScene.BirdPlaces.Length);
    }

    [Fact]
    public void The_voice_counts_one_two_three_whichever_bird_gets_the_seed_and_the_bucket_waits_for_each_pile()
    {
        using var run = new CardGameRun(age: 5);
        var game = MeadowPlay.Start(run);
        var level = MeadowPlay.Level(game);
        var audio = AudioManager.Instance!;
        var catalogue = ObjectDatabase.Instance;

        for (var seed = 1; seed <= level.neededFoodCount; seed++)
        {
            // DragSeed first waits for the bucket, so each round begins after the previous pile
            // has grown.
            MeadowPlay.DragSeed(run, level, level.tutorialEndDrag);
            Assert.True(audio.IsSaying(catalogue.GetNumberAudio(seed)!), $"the voice did not say {seed}");
            Assert.Equal(seed, level.placedEatingObjects.Count);
            // The bird fed last is at the end of the list, and its first child is the seed pile.
            Assert.True(level.placedEatingObjects[^1].Transform.GetChild(0).GameObject.ActiveSelf, "the fed bird shows no seed pile");
            // While the pile grows the bucket gives nothing.
            Assert.False(level.foodBucket!.interactable);
            // A tap on the bucket while it is closed must not bring out a seed.
            run.Host.TapWorld(level.tutorialStartDrag.XY());
            Assert.False(level.foodDraggable!.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void A_seed_let_go_in_the_grass_feeds_nobody_and_fades_away_in_a_second()
    {
        using var run = new CardGameRun(age: 3);
        var game = MeadowPlay.Start(run);
        var level = MeadowPlay.Level(game);
        var seed = level.foodDraggable!;

        // Five units right and three up puts the drop well away from the feeding spot.
        MeadowPlay.DragSeed(run, level, level.tutorialEndDrag + new Vector3(5f, 3f, 0f));

        Assert.Equal(0, level.SeedsGiven);
        Assert.True(seed.GameObject.ActiveSelf && seed.IsFading);
        // Brackets the fade: the seed is still there after 0.6 seconds and gone after 1.1.
        run.Host.RunSeconds(0.6f);
        Assert.True(seed.GameObject.ActiveSelf);
        run.Host.RunSeconds(0.5f);
        Assert.False(seed.GameObject.ActiveSelf);
        Assert.Equal(0, level.SeedsGiven);
        Assert.All(level.neededEatingObjects, p => Assert.False(p.Transform.GetChild(0).GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_seed_appears_under_the_pointer_the_moment_the_bucket_is_pressed(int finger)
    {
        using var run = new CardGameRun(age: 3);
        var game = MeadowPlay.Start(run);
        var level = MeadowPlay.Level(game);
        // Off the hint's starting point on purpose, so a seed that appeared there instead of under
        // the finger would fail the check below.
        var press = level.tutorialStartDrag + new Vector3(0.6f, 0.4f, 0f);

        run.Host.Press(MeadowPlay.Screen(run, press), finger);
        run.Host.Step();

        var seed = level.foodDraggable!;
        Assert.True(seed.GameObject.ActiveSelf && seed.isDragging);
        // Compared to one decimal place, which leaves room for the trip from world to screen and
        // back.
        Assert.Equal(press.X, seed.Transform.Position.X, 1);
        Assert.Equal(press.Y, seed.Transform.Position.Y, 1);
        run.Host.MoveTo(MeadowPlay.Screen(run, level.tutorialEndDrag), finger);
        run.Host.Step(2);
        Assert.Equal(level.tutorialEndDrag.X, seed.Transform.Position.X, 1);
        run.Host.Release(finger);
        run.Host.Step();
        Assert.Equal(1, level.SeedsGiven);
    }

    [Fact]
    public void The_pet_stays_for_the_first_meadow_and_runs_to_the_next()
    {
        using var run = new CardGameRun(age: 4);
        var game = MeadowPlay.Start(run);
        var pet = game.zibbyController!;
        var placed = pet.Transform.Position;
        run.Host.RunSeconds(1.5f);
        Assert.Equal(placed, pet.Transform.Position);

        MeadowPlay.FeedMeadow(run, game);
        run.RunUntil(() => game.levelIndex == 1, "the second meadow never came");
        // The index changes before the pet has arrived, so the run needs the transition time and a
        // little more.
        run.Host.RunSeconds(game.transitionDuration + 0.2f);
        Assert.Equal(game.CurrentLevel.ZibbyStartPosition.X, pet.Transform.Position.X, 2);
        // The second meadow lies one level spacing to the right of the first, with the pet at the
        // same spot within it.
        Assert.Equal(CountingScene.LevelSpacing + CountingScene.PetSpot.X, pet.Transform.Position.X, 2);
    }

    [Fact]
    public async Task The_hint_drags_from_the_bucket_to_the_spot_and_waits_while_a_pile_grows()
    {
        using var run = new CardGameRun(age: 3);
        var game = MeadowPlay.Start(run);
        var level = MeadowPlay.Level(game);

        var first = game.GetTutorialInstruction(CancellationToken.None);
        run.Host.Step();
        // With the bucket open the hint is ready within one step.
        Assert.True(first.IsCompleted);
        var hint = await first;
        Assert.Equal(TutorialType.Drag, hint.TutorialType);
        Assert.Equal(level.tutorialStartDrag, hint.StartPosition);
        Assert.Equal(level.tutorialEndDrag, hint.EndPosition);

        MeadowPlay.DragSeed(run, level, level.tutorialEndDrag);
        var waiting = game.GetTutorialInstruction(CancellationToken.None);
        run.Host.Step();
        // A first meadow may ask for a single bird, so one seed can already finish it. Otherwise
        // the hint is held back until the bucket opens again; after the last seed it answers with
        // an instruction that is not valid.
        if (level.neededEatingObjects.Count > 0)
        {
            Assert.False(waiting.IsCompleted);
            run.RunUntil(() => waiting.IsCompleted, "no hint once the pile had grown");
            Assert.True(level.foodBucket!.interactable);
        }
        else
        {
            run.RunUntil(() => waiting.IsCompleted, "the hint never answered after the last seed");
            Assert.False((await waiting).IsValid);
        }
    }

    [Theory]
    [InlineData("seed held")]
    [InlineData("pile growing")]
    [InlineData("birds flying")]
    public void Leaving_by_the_home_button_mid_meadow_ends_the_game_without_errors(string moment)
    {
        using var run = new CardGameRun(age: 3);
        var game = MeadowPlay.Start(run);
        var level = MeadowPlay.Level(game);
        switch (moment)
        {
            case "seed held":
                // The finger stays down until after the exit request, so the game is left with the
                // seed still in hand.
                run.Host.Press(MeadowPlay.Screen(run, level.tutorialStartDrag));
                run.Host.Step(3);
                break;
            case "pile growing":
                MeadowPlay.DragSeed(run, level, level.tutorialEndDrag);
                break;
            case "birds flying":
                while (level.neededEatingObjects.Count > 0) MeadowPlay.DragSeed(run, level, level.tutorialEndDrag);
                // Waits out the last pile and 0.3 seconds more, a moment when the birds are fed
                // but the meadow has not yet passed.
                run.Host.RunSeconds(level.foodAnimationDuration + 0.3f);
                Assert.False(level.IsPassed);
                break;
        }

        GameChannels.Instance.ExitGameRequest.Invoke(CountingScene.Name);
        run.Host.Release();
        run.RunUntil(() => GameObject.FindFirst<CountingController>() == null, "the game never unloaded");
        // Two more seconds give anything still running after the unload time to report an error.
        run.Host.RunSeconds(2f);
        // Leaving early must not be counted as finishing.
        Assert.Empty(run.Finished);
        Assert.True(!run.Host.Errors.Any(), string.Join("\n", run.Host.Errors.Select(e => e.Message)));
    }
}
