/*
 * Checks the rules behind both card games as plain calculations, with no game running: the
 * difficulty for an age and badge level, the card counts of the layout tables, and the fit of each
 * layout on the cloth. Layouts are indexed by level, then difficulty, then row.
 */
using Zibbies.Game.Minigames.MathMemory;
using Zibbies.Game.Minigames.Memory;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Tests.Game.Minigames.Memory;

public sealed class CardTableRulesTests
{
    /// <summary>
    /// The sum is held between 0 and 3: age 3 with badge 0 gives -1 and becomes 0, while age 8
    /// gives 4 and becomes 3.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0)]
    [InlineData(4, 0, 0)]
    [InlineData(5, 0, 1)]
    [InlineData(6, 0, 2)]
    [InlineData(7, 0, 3)]
    [InlineData(8, 0, 3)]
    [InlineData(5, 2, 3)]
    [InlineData(3, 4, 3)]
    [InlineData(3, 1, 0)]
    public void Difficulty_is_age_plus_badge_level_less_four_within_the_four_tables(int age, int badge, int expected)
    {
        Assert.Equal(expected, MemoryDifficulty.FromAgeAndBadge(age, badge));
    }

    public static TheoryData<string, int[][][], int> Layouts => new()
    {
        { "pictures", PictureLayouts.Tables, 16 },
        { "sums", SumLayouts.Tables, 18 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_table_holds_an_even_number_of_cards_that_grows_with_level_and_difficulty(string game, int[][][] layouts, int most)
    {
        // The name only labels the case in the test results.
        _ = game;
        Assert.Equal(3, layouts.Length);
        var counts = layouts.Select(level => level.Select(CardLayouts.CardCount).ToArray()).ToArray();
        Assert.All(counts.SelectMany(c => c), count => Assert.True(count % 2 == 0 && count <= most));
        Assert.Equal(most, counts[2][3]);
        for (var level = 0; level < 3; level++)
        {
            Assert.Equal(4, counts[level].Length);
            // Growth is strict in both directions, so two equal neighbouring tables fail. That
            // puts the largest table at the last level and highest difficulty, checked above.
            for (var d = 1; d < 4; d++) Assert.True(counts[level][d] > counts[level][d - 1]);
            if (level > 0) Assert.All(Enumerable.Range(0, 4), d => Assert.True(counts[level][d] > counts[level - 1][d]));
        }
    }

    [Fact]
    public void Every_layout_fits_the_cloth()
    {
        foreach (var rows in PictureLayouts.Tables.Concat(SumLayouts.Tables).SelectMany(level => level))
        {
            var scale = CardGrid.Scale(rows, CardTableRoom.CardArea.X, CardTableRoom.CardArea.Y);
            var positions = CardGrid.Positions(rows, scale);
            Assert.Equal(CardLayouts.CardCount(rows), positions.Count);
            Assert.All(positions, p =>
            {
                // Positions are card centres measured from the middle of the cloth, so half a
                // scaled card is added to reach its outer edge. The 0.001 absorbs float rounding.
                Assert.InRange(MathF.Abs(p.X) + CardArt.Width * scale / 2f, 0f, CardTableRoom.CardArea.X / 2f + 0.001f);
                Assert.InRange(MathF.Abs(p.Y) + CardArt.Height * scale / 2f, 0f, CardTableRoom.CardArea.Y / 2f + 0.001f);
            });
        }
    }
}
