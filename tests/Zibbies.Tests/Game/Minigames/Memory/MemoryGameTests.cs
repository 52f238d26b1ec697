/*
 * Plays the picture-matching game in a headless run, from the game button through turns, hints and
 * level changes to the finish or back to the menu. Each test makes its own CardGameRun, starts the
 * game through it and finds cards with MemoryTable, which reads the level current at that moment.
 * Nothing in the game advances unless the test steps frames, so the order of taps, waits and reads
 * is part of what is tested. Whether taps are accepted is read from Clickable.AreAllInteractable,
 * which is shared by the whole game and must recover when a game is left.
 */
using Zibbies.Engine;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Touch;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Menus.Selection;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Minigames.Memory;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Tests.Game.Minigames.Memory;

public sealed class MemoryGameTests
{
    [Theory]
    [InlineData(3, 0, new[] { 4, 6, 8 })]
    [InlineData(5, 1, new[] { 6, 8, 10 })]
    [InlineData(6, 2, new[] { 8, 10, 12 })]
    [InlineData(8, 3, new[] { 12, 14, 16 })]
    public void Each_difficulty_plays_from_the_game_button_to_the_finish(int age, int difficulty, int[] tables)
    {
        using var run = new CardGameRun(age);
        var game = run.PressGameButton<MemoryController>(MemoryScene.Name);
        Assert.Equal(difficulty, game.DifficultyLevel);

        Assert.Equal(tables, MemoryTable.PlayToTheEnd(run, game));
        Assert.Equal([MemoryScene.Name], run.Finished);
        Assert.Empty(run.Host.Errors);
    }

    /// <summary>
    /// Only the badge's whole level counts: age 4 with 2.3 gives 4 + 2 - 4 = 2, and age 5 with 4.9
    /// goes over the top and stays at 3.
    /// </summary>
    [Theory]
    [InlineData(4, 0f, 0)]
    [InlineData(4, 2.3f, 2)]
    [InlineData(5, 4.9f, 3)]
    public void The_memory_badge_makes_the_tables_bigger(int age, float badgeProgress, int difficulty)
    {
        using var run = new CardGameRun(age);
        run.Profile.Badges.Single(b => b.BadgeType == BadgeType.Memory).progress = badgeProgress;
        // The progress is written straight into the badge, so the profile is synced before the
        // game starts and its difficulty is read.
        run.Profile.SyncBadges();
        Assert.Equal(difficulty, run.PressGameButton<MemoryController>(MemoryScene.Name).DifficultyLevel);
    }

    [Fact]
    public void The_last_pair_of_the_last_level_gives_no_single_star_but_the_game_celebrates()
    {
        using var run = new CardGameRun(age: 3);
        var game = run.PressGameButton<MemoryController>(MemoryScene.Name);
        var progress = GameObject.FindFirst<LevelProgression>()!;
        Assert.Equal(3, progress.numberOfLevels);

        MemoryTable.PlayToTheEnd(run, game);

        // Three levels give two stars, one for each level but the last, whose reward is the
        // celebration. The level index stays on the last level, 2, instead of running past it.
        Assert.Equal(2, run.Stars);
        Assert.Equal(1, run.Celebrations);
        Assert.Equal(2, progress.currentLevelIndex);
    }

    [Fact]
    public void The_pet_waits_beside_each_table_in_turn()
    {
        using var run = new CardGameRun(age: 3);
        var game = run.PressGameButton<MemoryController>(MemoryScene.Name);
        var pet = game.zibbyController!;
        Assert.Equal(CardTableRoom.PetSpot.X, pet.Transform.Position.X, 2);

        var first = game.CurrentLevel;
        while (game.CurrentLevel == first)
        {
            var (a, b) = MemoryTable.APair(game);
            run.Tap(a);
            run.Tap(b);
            run.WaitForOpenTable();
            // The extra time lets a finished table hand over to the next one. Without it the loop
            // could ask for a pair on a table with no face-down cards, and APair would fail on the
            // empty list.
            run.Host.RunSeconds(2.5f);
        }
        // The pet is still travelling during the transition, so its place is read just after that
        // has ended.
        run.Host.RunSeconds(game.transitionDuration + 0.1f);
        Assert.Equal(game.CurrentLevel.ZibbyStartPosition.X, pet.Transform.Position.X, 2);
        // The second table stands one LevelSpacing further along, so the pet keeps the same offset
        // from its table.
        Assert.Equal(CardGameScaffold.LevelSpacing + CardTableRoom.PetSpot.X, pet.Transform.Position.X, 2);
    }

    [Fact]
    public void Tapping_the_tree_beside_the_table_makes_it_shiver_and_settle_back()
    {
        using var run = new CardGameRun(age: 3);
        run.PressGameButton<MemoryController>(MemoryScene.Name);
        var tree = GameObject.FindFirst<SceneryShaker>()!.Transform;
        var rest = tree.LocalPosition;

        run.Host.TapObject(tree.GameObject);
        run.Host.RunSeconds(0.3f);
        Assert.NotEqual(rest, tree.LocalPosition);
        run.Host.RunSeconds(1.5f);
        // The tree must return exactly to where it stood, so that repeated taps cannot make it
        // drift.
        Assert.Equal(rest, tree.LocalPosition);
    }

    [Fact]
    public void A_level_deals_every_picture_on_exactly_two_cards_of_the_chosen_layout_only()
    {
        using var run = new CardGameRun(age: 6);
        var game = run.PressGameButton<MemoryController>(MemoryScene.Name);
        var level = MemoryTable.Level(game);

        Assert.Equal(8, level.memoryCards.Count);
        Assert.Equal(4, level.totalPairCount);
        Assert.All(level.memoryCards.GroupBy(c => c.Picture), pictures => Assert.Equal(2, pictures.Count()));
        Assert.All(level.memoryCards, c => Assert.NotEqual("", c.ObjectName));
        // The level's first four children are its layouts, one per difficulty. Age 6 gives
        // difficulty 2, so only the third is active.
        var layouts = Enumerable.Range(0, 4).Select(i => level.Transform.GetChild(i).GameObject.ActiveSelf);
        Assert.Equal([false, false, true, false], layouts);
    }

    [Fact]
    public void A_catalogue_short_of_a_kind_still_fills_the_table_and_the_table_waits_for_every_pair()
    {
        using var run = new CardGameRun(age: 6);
        var catalogue = ObjectDatabase.Instance;
        // One animal and one plant remain, too few to fill a table from either kind alone. The
        // lists are cut before the game starts because the cards are dealt from them.
        catalogue.animalsDatabase.RemoveRange(1, catalogue.animalsDatabase.Count - 1);
        catalogue.plantsDatabase.RemoveRange(1, catalogue.plantsDatabase.Count - 1);
        var game = run.PressGameButton<MemoryController>(MemoryScene.Name);
        var level = MemoryTable.Level(game);

        Assert.Equal(8, level.memoryCards.Count);
        Assert.Equal(4, level.totalPairCount);
        Assert.All(level.memoryCards.GroupBy(c => c.Picture), pictures => Assert.Equal(2, pictures.Count()));
    }

    [Fact]
    public void Tapping_the_same_card_twice_does_nothing_the_second_time()
    {
        using var run = new CardGameRun(age: 3);
        var game = run.PressGameButton<MemoryController>(MemoryScene.Name);
        var (first, second) = MemoryTable.AMismatch(game);

        run.Tap(first);
        run.Tap(first);
        // One repeat comes straight after the first tap and another 0.7 seconds later, so both an
        // early and a late repeat are covered.
        run.Host.RunSeconds(0.7f);
        run.Tap(first);

        // If a repeat had counted as the second card, the turn would have ended and input would be
        // shut. The table must still be waiting with the same first card.
        Assert.True(MemoryCard.OpeningFirstCard);
        Assert.True(Clickable.AreAllInteractable);
        Assert.Same(first, MemoryTable.Level(game).flippedCard);
        run.Tap(second);
        Assert.False(Clickable.AreAllInteractable);
    }

    [Fact]
    public void After_a_mismatch_nothing_can_be_pressed_for_about_a_second_and_a_half()
    {
        using var run = new CardGameRun(age: 5);
        var game = run.PressGameButton<MemoryController>(MemoryScene.Name);
        var level = MemoryTable.Level(game);
        var (first, second) = MemoryTable.AMismatch(game);
        // This card takes no part in the mismatch, so if it stays down the cause is the closed
        // table and not its own state.
        var bystander = MemoryTable.FaceDown(game).First(c => c != first && c != second);

        run.Tap(first);
        run.Tap(second);
        // Right after the taps flippedCard may still be null, so waiting for null alone could end
        // before the turn was judged. The wait for the first card comes first for that reason.
        run.RunUntil(() => level.flippedCard == first, "the first card never settled face up");
        run.RunUntil(() => level.flippedCard == null, "the turn was never judged");
        var judged = run.Host.Time;
        // The tap must fall inside the closed period, which lasts at least 1.4 seconds from the
        // judgement.
        run.Host.RunSeconds(1.25f);
        run.Tap(bystander);
        Assert.True(bystander.IsFaceDown);

        run.WaitForOpenTable();
        Assert.InRange(run.Host.Time - judged, 1.4f, 1.7f);
        Assert.True(first.IsFaceDown && second.IsFaceDown);
        run.Tap(bystander);
        Assert.False(bystander.IsFaceDown);
    }

    [Fact]
    public async Task The_hint_waits_three_seconds_and_never_points_at_a_face_up_card()
    {
        using var run = new CardGameRun(age: 5);
        var game = run.PressGameButton<MemoryController>(MemoryScene.Name);
        var level = MemoryTable.Level(game);
        // The task is kept and not awaited, since it can finish only while this test steps frames.
        var early = game.GetTutorialInstruction(CancellationToken.None);
        run.Host.RunSeconds(1f);
        Assert.False(early.IsCompleted);
        run.RunUntil(() => early.IsCompleted, "no hint after three seconds");
        Assert.Equal(level.memoryCards[0].Transform.Position, (await Answered(early)).StartPosition);

        // The first card of the list lies face up: the hint goes to the next one.
        var opened = level.memoryCards[0];
        run.Tap(opened);
        await AssertPointsAtAFaceDownCard(run, game, except: opened);

        // During a mismatch the hint waits for the table to open, then still avoids the cards turning back.
        var partner = level.memoryCards.First(c => c.IsFaceDown && c.Picture != opened.Picture);
        run.Tap(partner);
        await AssertPointsAtAFaceDownCard(run, game, except: partner);

        using var cancel = new CancellationTokenSource();
        run.Tap(level.memoryCards.First(c => c.IsFaceDown));
        // This search runs after the tap above has turned its card, so it finds a different one
        // and the table closes while the hint is being asked for.
        run.Tap(level.memoryCards.First(c => c.IsFaceDown));
        var cancelled = game.GetTutorialInstruction(cancel.Token);
        cancel.Cancel();
        run.RunUntil(() => cancelled.IsCompleted, "a cancelled hint never answered");
        // Cancelling must give an invalid instruction as a normal answer. A task that ended as
        // cancelled would throw at this await.
        Assert.False((await Answered(cancelled)).IsValid);
    }

    private static async Task AssertPointsAtAFaceDownCard(CardGameRun run, MemoryController game, MemoryCard except)
    {
        var hint = game.GetTutorialInstruction(CancellationToken.None);
        run.RunUntil(() => hint.IsCompleted, "no hint");
        var instruction = await Answered(hint);
        Assert.Equal(TutorialType.Click, instruction.TutorialType);
        // The instruction carries only a position, so the card is found by it; Single fails if no
        // card or more than one lies there.
        var target = MemoryTable.Level(game).memoryCards.Single(c => c.Transform.Position == instruction.StartPosition);
        Assert.NotSame(except, target);
        Assert.True(target.IsFaceDown);
    }

    /// <summary>Awaits only answers already given: the game's clock is stepped by the test, never by another thread.</summary>
    private static Task<TutorialInstruction> Answered(Task<TutorialInstruction> hint)
    {
        Assert.True(hint.IsCompleted);
        return hint;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_next_game_stays_playable_after_leaving_with_cards_face_up(int cardsUp)
    {
        using var run = new CardGameRun(age: 5);
        var game = run.PressGameButton<MemoryController>(MemoryScene.Name);
        var (first, second) = MemoryTable.AMismatch(game);
        run.Tap(first);
        // With one card up the game is left in the middle of a turn. With two it is left during a
        // mismatch, while input is shut.
        if (cardsUp == 2) run.Tap(second);
        game.BackToMenu();
        Zibbies.Tests.Game.Menus.Popups.PopupTaps.AnswerQuestion(run.Host, yes: true);
        run.RunUntil(() => MenuManager.Instance is { IsShown: true } && GameObject.FindFirst<MemoryController>() == null, "the menu never came back");
        run.Host.RunSeconds(0.5f);

        var next = run.PressGameButton<MemoryController>(MemoryScene.Name);
        var (a, b) = MemoryTable.AMismatch(next);
        run.Tap(a);
        Assert.False(a.IsFaceDown);
        // Either kind of leftover would show here: an old first card would make this tap close the
        // table, and input left shut would have kept the card down.
        Assert.True(Clickable.AreAllInteractable);
        run.Tap(b);
        Assert.False(b.IsFaceDown);
        Assert.False(Clickable.AreAllInteractable);
    }
}
