/*
 * Checks the plain logic under the catching games without a running scene: the letter pool, the
 * word being caught, and the rule for which names can be used as words.
 */
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Tests.Game.Minigames.Shared;

public sealed class CatchingLettersTests
{
    [Fact]
    public void The_pool_grows_when_it_runs_dry_and_a_rebuild_drops_what_an_earlier_level_left()
    {
        var made = 0;
        var pool = new CatchingLettersPool<string>(() => "new " + ++made);
        pool.Rebuild(["a", "b"]);
        // The two stocked letters come out in order, then the factory makes one for each further
        // Take.
        Assert.Equal(["a", "b", "new 1", "new 2"], new[] { pool.Take(), pool.Take(), pool.Take(), pool.Take() });
        Assert.Equal(2, pool.Grown);

        pool.Return("a");
        pool.Return("a");
        // Returning the same letter twice stores it once, so it cannot be handed out to two
        // places.
        Assert.Equal(1, pool.Count);
        pool.Rebuild(["x"]);
        Assert.Equal("x", pool.Take());
        // The returned "a" is gone after the rebuild, so the second Take has to make a new one.
        Assert.Equal("new 3", pool.Take());
    }

    /// <summary>
    /// In "papa" the third "a" is refused because only two are needed, and one "p" is still
    /// missing, so the word stays incomplete.
    /// </summary>
    public static TheoryData<string[], string[], bool[], bool> Catches => new()
    {
        // Word, letters caught in order, which were taken, complete at the end.
        { ["c", "a", "t"], ["t", "a", "c"], [true, true, true], true },
        { ["p", "a", "p", "a"], ["a", "a", "a", "p"], [true, true, false, true], false },
        { ["d", "o", "g"], ["x", "d"], [false, true], false },
    };

    [Theory]
    [MemberData(nameof(Catches))]
    public void A_word_is_complete_only_with_exactly_its_letters_in_any_order(string[] word, string[] caught, bool[] taken, bool complete)
    {
        var catching = new CatchingWord();
        catching.Start(word);
        // Select is lazy, so the catches happen in order while this assertion enumerates them,
        // before IsComplete is read.
        Assert.Equal(taken, caught.Select(catching.TryCatch));
        Assert.Equal(complete, catching.IsComplete);
        catching.Reset();
        Assert.Empty(catching.Caught);
        // Reset drops the catches but keeps the word, so all its letters are missing again.
        Assert.Equal(word.Length, catching.Missing.Count);
    }

    /// <summary>
    /// Croatian "nj" is one letter, so "konj" has 3 and "svinja" 5, which fits a limit of 5 despite
    /// six characters. Spaces, hyphens, two-letter names and names over the limit give 0.
    /// </summary>
    [Theory]
    [InlineData("en", "cat", 8, 3)]
    [InlineData("hr", "konj", 8, 3)]
    [InlineData("hr", "svinja", 5, 5)]
    [InlineData("en", "sea lion", 8, 0)]
    [InlineData("en", "t-rex", 8, 0)]
    [InlineData("en", "ox", 8, 0)]
    [InlineData("en", "elephant", 7, 0)]
    public void Only_single_words_of_letters_count_and_digraphs_are_one_letter(string language, string name, int longest, int letters)
    {
        var set = new LetterSet { locale = language == "hr" ? Locale.Croatian : Locale.English };
        Assert.Equal(letters, CatchingWords.LettersOf(name, set, longest)?.Length ?? 0);
    }
}
