/*
 * Plays the number-and-sum card game in a headless run, by pressing its game button and tapping
 * cards as a player would. Each test builds its own CardGameRun for a chosen age, which decides
 * the difficulty and so the table sizes, and disposes it at the end. MathTable reads the live
 * level to find cards that match or do not, while the run steps frames until a stated condition
 * holds. Time moves only with those steps, so waits are measured on the host's clock.
 */
using System.Globalization;
using Zibbies.Engine;
using Zibbies.Game.Framework.Touch;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Minigames.MathMemory;
using Zibbies.Game.Minigames.Memory;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Tests.Game.Minigames.Memory;

namespace Zibbies.Tests.Game.Minigames.MathMemory;

public sealed class MathMemoryGameTests
{
    [Theory]
    [InlineData(3, 0, new[] { 4, 6, 8 })]
    [InlineData(5, 1, new[] { 6, 8, 10 })]
    [InlineData(6, 2, new[] { 8, 10, 12 })]
    [InlineData(7, 3, new[] { 12, 14, 18 })]
    public void Each_difficulty_plays_from_the_game_button_to_the_finish_without_a_star_per_table(int age, int difficulty, int[] tables)
    {
        using var run = new CardGameRun(age);
        var game = run.PressGameButton<MathMemoryController>(MathMemoryScene.Name);
        Assert.Equal(difficulty, game.DifficultyLevel);

        // PlayToTheEnd notes the card count whenever the level index changes, so the list holds
        // one entry per table in playing order, such as 4, 6, 8 at age 3.
        Assert.Equal(tables, MathTable.PlayToTheEnd(run, game));
        Assert.Equal([MathMemoryScene.Name], run.Finished);
        Assert.Equal(0, run.Stars);
        Assert.Equal(1, run.Celebrations);
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void Eight_cards_deal_four_different_numbers_each_once_as_a_number_and_once_as_a_sum()
    {
        using var run = new CardGameRun(age: 6);
        var game = run.PressGameButton<MathMemoryController>(MathMemoryScene.Name);
        var cards = MathTable.Level(game).memoryCards;

        // Eight cards with four distinct values, and exactly one number and one sum per value
        // below, leave no room for a third copy or an unpaired card.
        Assert.Equal(8, cards.Count);
        Assert.Equal(4, cards.Select(c => c.Value).Distinct().Count());
        Assert.All(cards, c => Assert.InRange(c.Value, 1, 9));
        foreach (var number in cards.GroupBy(c => c.Value))
        {
            var plain = Assert.Single(number, c => c.isNumber);
            var sum = Assert.Single(number, c => !c.isNumber);
            Assert.Equal(number.Key.ToString(CultureInfo.InvariantCulture), plain.cardText!.Text);
            Assert.Equal($"{sum.firstAddend} + {sum.secondAddend}", sum.cardText!.Text);
            // The sum must also be right, not just printed: a card of value 7 may show 3 + 4 but
            // not 3 + 5.
            Assert.Equal(number.Key, sum.firstAddend + sum.secondAddend);
        }
    }

    [Fact]
    public void A_number_never_pairs_with_a_sum_of_another_value()
    {
        using var run = new CardGameRun(age: 5);
        var game = run.PressGameButton<MathMemoryController>(MathMemoryScene.Name);
        var level = MathTable.Level(game);
        var (number, sum) = MathTable.ANumberAndAWrongSum(game);

        run.Tap(number);
        run.Tap(sum);
        // The pair is judged only after the cards have turned, so the count and the faces are read
        // once the table takes taps again.
        run.WaitForOpenTable();

        Assert.Equal(0, level.currentPairCount);
        Assert.True(number.IsFaceDown && sum.IsFaceDown);
    }

    [Fact]
    public void A_table_is_passed_one_second_after_its_last_pair()
    {
        using var run = new CardGameRun(age: 3);
        var game = run.PressGameButton<MathMemoryController>(MathMemoryScene.Name);
        var waits = new List<float>();

        MathTable.PlayToTheEnd(run, game, level =>
        {
            // The index is kept before waiting because the wait compares it with the live one. The
            // last table is left out, as no later index follows it.
            var index = game.levelIndex;
            var judged = run.Host.Time;
            if (index < game.gameLevels.Length - 1)
            {
                run.RunUntil(() => game.levelIndex != index, "the table was never passed");
                waits.Add(run.Host.Time - judged);
            }
        });

        // Three tables give two passages. The callback starts its clock once the table is open
        // again after the last pair, and 0.05 seconds either way is allowed.
        Assert.Equal(2, waits.Count);
        Assert.All(waits, wait => Assert.InRange(wait, 0.95f, 1.05f));
    }

    [Fact]
    public void The_next_game_stays_playable_after_leaving_with_one_card_up()
    {
        using var run = new CardGameRun(age: 5);
        var game = run.PressGameButton<MathMemoryController>(MathMemoryScene.Name);
        run.Tap(MathTable.FaceDown(game)[0]);
        game.BackToMenu();
        Zibbies.Tests.Game.Menus.Popups.PopupTaps.AnswerQuestion(run.Host, yes: true);
        // Both conditions matter: the menu must be back and the old controller gone, or the next
        // press could meet the game being left.
        run.RunUntil(() => MenuManager.Instance is { IsShown: true } && GameObject.FindFirst<MathMemoryController>() == null, "the menu never came back");
        run.Host.RunSeconds(0.5f);

        var next = run.PressGameButton<MathMemoryController>(MathMemoryScene.Name);
        var (number, sum) = MathTable.ANumberAndAWrongSum(next);
        run.Tap(number);
        // One open card leaves input on and the second shuts it. Had the card left up earlier
        // still counted, this first tap would already act as a second.
        Assert.True(Clickable.AreAllInteractable);
        run.Tap(sum);
        Assert.False(Clickable.AreAllInteractable);
    }
}
