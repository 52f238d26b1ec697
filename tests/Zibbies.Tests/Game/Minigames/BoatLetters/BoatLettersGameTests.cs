/*
 * Plays the boat game, in which falling letters are caught to spell a word, and checks the drawing
 * of words, the end of the game and the handling of wrong pieces. WordGameRun hosts the game with
 * an age and a language, and CatchingPlay steers the boat by pointer or keyboard. The controller
 * draws its items when it is configured, and each level uses one name. Tests that need an exact
 * piece skip the steering and use Drop.
 */
using Zibbies.Engine;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Minigames.BoatLetters;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Tests.Game.Minigames.Shared;

namespace Zibbies.Tests.Game.Minigames.BoatLetters;

public sealed class BoatLettersGameTests
{
    [Theory]
    [InlineData(3, 0, "en", false, 1)]
    [InlineData(8, 3, "hr", false, 3)]
    [InlineData(5, 0, "en", true, 3)]
    public void The_game_plays_from_its_button_to_the_finish_steering_the_boat(int age, int badges, string language, bool keyboard, int levels)
    {
        using var run = new WordGameRun(age, language);
        run.SetBadgeLevel(BadgeType.Letters, badges);
        run.SetBadgeLevel(BadgeType.QuickHands, badges);
        var game = run.PressGameButton<BoatLettersController>(BoatLettersScene.Name);
        Assert.Equal(levels, game.gameLevels.Length);
        // The longest allowed word grows with the number of levels: 4 or 5 letters for one level,
        // 6 or 7 for three.
        Assert.InRange(game.maxWordLength, levels + 3, levels + 4);
        var shown = CatchingPlay.PlayToTheEnd(run, game, keyboard);

        Assert.Equal([BoatLettersScene.Name], run.Finished);
        Assert.Equal(levels, shown.Count);
        Assert.Equal(shown.Count, shown.Distinct().Count());
        // The length is counted in letters of the catalogue's letter set, not in characters.
        Assert.All(shown, name => Assert.InRange(ObjectDatabase.Instance.LetterSet.SplitWord(name).Length, CatchingWords.FewestLetters, game.maxWordLength));
        Assert.Equal(levels - 1, run.Stars);
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void The_words_are_drawn_from_every_qualifying_name_not_the_first_ones()
    {
        using var run = new WordGameRun(age: 8);
        var game = run.PressGameButton<BoatLettersController>(BoatLettersScene.Name);
        var seen = new HashSet<string>();
        // Each configuration draws afresh. Twelve draws that kept taking the first names would
        // repeat the same few and never pass six.
        for (var i = 0; i < 12; i++)
        {
            game.ConfigureControllerManually();
            foreach (var item in game.items) seen.Add(item.LocalizedName);
        }
        Assert.True(seen.Count > 6, $"only {string.Join(", ", seen)}");
    }

    [Fact]
    public void Too_few_names_end_the_game_early_without_a_crash()
    {
        using var run = new WordGameRun(age: 8);
        var game = run.PressGameButton<BoatLettersController>(BoatLettersScene.Name);
        Assert.Equal(3, game.gameLevels.Length);
        // As in a language with a single qualifying name: nothing left for the second word.
        game.items.Clear();
        // The first level already has its word, so it can still be won; the shortage only shows
        // when the second one starts.
        CatchingPlay.CatchWord(run, game);
        run.RunUntil(() => run.Finished.Count > 0, "the game never ended");
        Assert.Contains(run.Host.Errors, e => e.Message.Contains("no name left", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bomb_empties_the_boat_and_a_letter_already_in_is_thrown_away()
    {
        using var run = new WordGameRun(age: 6);
        var game = run.PressGameButton<BoatLettersController>(BoatLettersScene.Name);
        var level = CatchingPlay.Level(game);
        var first = level.letters[0];
        var copies = level.letters.Count(l => l == first);
        // Runs one time more than the word contains the letter. A letter that occurs once is
        // dropped twice, and the second piece must not count.
        for (var i = 0; i <= copies; i++) Drop(level, first, false);
        run.Host.RunSeconds(0.5f);
        Assert.Equal(copies, level.Word.Caught.Count);
        Assert.Equal(copies, level.uiLetters.Count(s => s.lit));
        // A bomb carries no letter. Catching it clears the caught letters, the lit slots and the
        // text on the boat together.
        Drop(level, "", true);
        run.Host.RunSeconds(0.5f);
        Assert.Empty(level.Word.Caught);
        Assert.DoesNotContain(level.uiLetters, s => s.lit);
        Assert.Empty(level.vehicle!.collectedLetter);
    }

    /// <summary>
    /// Releases a chosen piece half a unit above the boat's catch point, so it falls in without any
    /// steering. The piece comes from the level's pool and needs returnToPool set before it drops,
    /// so that it can be handed back afterwards.
    /// </summary>
    private static CatchingLetter Drop(CatchingLevel level, string letter, bool bomb)
    {
        var piece = level.Pool.Take();
        piece.returnToPool = level.ReturnToPool;
        piece.Drop(letter, level.vehicle!.CatchPoint + new System.Numerics.Vector2(0f, 0.5f), level.vehicle, bomb);
        return piece;
    }
}
