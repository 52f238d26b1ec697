/*
 * Checks that GlyphSet holds the characters in the rows: Croatian letters, digraphs stored as
 * single characters, quotes and dashes, ASCII and other accented letters.
 */
using Zibbies.Host.Raylib.Text;

namespace Zibbies.Tests.Host;

public class GlyphSetTests
{
    [Theory]
    [InlineData("čćđšžČĆĐŠŽ")]
    [InlineData("ǄǅǆǇǈǉǊǋǌ")]
    [InlineData("…’“”„–—")]
    [InlineData("AZaz09?!.,")]
    [InlineData("éüöß")]
    public void Fonts_are_baked_with_every_letter_the_game_shows(string letters)
    {
        Assert.All(letters, letter => Assert.True(GlyphSet.Contains(letter), $"'{letter}' is missing"));
    }
}
