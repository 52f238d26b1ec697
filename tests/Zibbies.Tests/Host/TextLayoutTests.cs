/*
 * Checks the two halves of text layout without a real font: cutting a string into lines, and
 * placing each line inside a box. A stub measurer makes the expected widths countable by hand.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;
using Zibbies.Host.Raylib.Text;

namespace Zibbies.Tests.Host;

public class TextLayoutTests
{
    // Every character is one pixel wide at size 1, so widths are character counts.
    private sealed class OnePixelPerChar : ITextMeasurer
    {
        public Vector2 Measure(ReadOnlySpan<char> text, FontAsset? font, float size) => new(text.Length * size, size);
    }

    /// <summary>
    /// A bar marks a line break in the expected text. A line that fits exactly is kept whole:
    /// ljiljan njuška is 7 + 1 + 6 = 14 wide at width 14. A word wider than the box is cut, so
    /// abcdefghij at 4 ends in ij.
    /// </summary>
    [Theory]
    [InlineData("ljiljan njuška džep", 0f, false, "ljiljan njuška džep")]
    [InlineData("ljiljan njuška džep", 14f, true, "ljiljan njuška|džep")]
    [InlineData("ljiljan njuška džep", 8f, true, "ljiljan|njuška|džep")]
    [InlineData("abcdefghij", 4f, true, "abcd|efgh|ij")]
    [InlineData("one\ntwo", 0f, false, "one|two")]
    [InlineData("one\n\nthree", 100f, true, "one||three")]
    [InlineData("trailing   ", 100f, false, "trailing")]
    [InlineData("a  b", 1f, true, "a|b")]
    public void Breaks_lines_at_line_feeds_and_wraps_at_spaces(string text, float width, bool wrap, string expected)
    {
        var lines = new List<TextLine>();

        TextLayout.BreakLines(text, width, wrap, new OnePixelPerChar(), null, 1f, lines);

        Assert.Equal(expected, string.Join('|', lines.Select(l => text.Substring(l.Start, l.Length))));
        // Also shows that spaces dropped at a line end are not measured: trailing must be 8 wide,
        // not 11.
        Assert.All(lines, l => Assert.Equal(l.Length, l.Width));
    }

    [Theory]
    [InlineData(TextAlign.TopLeft, 0, 10f, 20f)]
    [InlineData(TextAlign.Center, 0, 55f, 40f)]
    [InlineData(TextAlign.BottomRight, 1, 100f, 70f)]
    [InlineData(TextAlign.Left, 1, 10f, 50f)]
    [InlineData(TextAlign.Bottom, 0, 55f, 60f)]
    public void Places_lines_inside_the_box_by_alignment(TextAlign align, int lineIndex, float x, float y)
    {
        // A box at (10, 20), 100 by 60, holding two lines of width 10 and height 10.
        var origin = TextLayout.LineOrigin(align, new Vector2(10f, 20f), new Vector2(100f, 60f), 10f, lineIndex, 2, 10f);

        Assert.Equal(new Vector2(x, y), origin);
    }
}
