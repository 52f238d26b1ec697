/*
 * Turns a string into line ranges with measured widths, then works out where each line goes in its
 * box. BreakLines cuts the text into paragraphs and passes each one to Wrap, or straight to
 * AddLine when wrapping is off or the box has no width. Wrap asks FitWords for each line's end,
 * which falls back to FitCharacters when not even the first word fits. Lines are stored as offsets
 * into the whole text, so a caller must slice the same string it passed in.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Host.Raylib.Text;

/// <summary>
/// Breaks text into lines (at line feeds, and at spaces when wrapping) and places them inside a box.
/// The host draws and the engine measures with the same rules, so layout and hit areas agree.
/// </summary>
internal static class TextLayout
{
    /// <summary>Fills <paramref name="lines"/>; a word wider than the box is split between characters.</summary>
    public static void BreakLines(ReadOnlySpan<char> text, float maxWidth, bool wrap, ITextMeasurer measurer, FontAsset? font, float size, List<TextLine> lines)
    {
        lines.Clear();
        var paragraphStart = 0;
        // The end of the text counts as a paragraph start, so empty text gives one empty line and
        // "a\n" gives two.
        while (paragraphStart <= text.Length)
        {
            var newline = text[paragraphStart..].IndexOf('\n');
            var paragraphEnd = newline < 0 ? text.Length : paragraphStart + newline;
            var end = paragraphEnd;
            // Drops the carriage return of a CR LF pair so that it is neither measured nor drawn.
            if (end > paragraphStart && text[end - 1] == '\r') end--;
            if (wrap && maxWidth > 0f) Wrap(text, paragraphStart, end, maxWidth, measurer, font, size, lines);
            else AddLine(text, paragraphStart, end, measurer, font, size, lines);
            if (newline < 0) break;
            paragraphStart = paragraphEnd + 1;
        }
    }

    /// <summary>Top-left corner of a line inside the box for the alignment.</summary>
    public static Vector2 LineOrigin(TextAlign align, Vector2 boxPosition, Vector2 boxSize, float lineWidth, int lineIndex, int lineCount, float lineHeight)
    {
        var x = Column(align) switch
        {
            0 => boxPosition.X,
            1 => boxPosition.X + (boxSize.X - lineWidth) / 2f,
            _ => boxPosition.X + boxSize.X - lineWidth,
        };
        // Three lines of height 20 in a box 100 high make a block of 60; centred, it starts 20
        // below the box top, with lines at 20, 40 and 60. A block taller than the box gives a
        // negative offset and sticks out equally above and below.
        var blockHeight = lineCount * lineHeight;
        var top = Row(align) switch
        {
            0 => boxPosition.Y,
            1 => boxPosition.Y + (boxSize.Y - blockHeight) / 2f,
            _ => boxPosition.Y + boxSize.Y - blockHeight,
        };
        return new Vector2(x, top + lineIndex * lineHeight);
    }

    private static int Column(TextAlign align) => align switch
    {
        TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0,
        TextAlign.Top or TextAlign.Center or TextAlign.Bottom => 1,
        _ => 2,
    };

    private static int Row(TextAlign align) => align switch
    {
        TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => 0,
        TextAlign.Left or TextAlign.Center or TextAlign.Right => 1,
        _ => 2,
    };

    private static void Wrap(ReadOnlySpan<char> text, int start, int end, float maxWidth, ITextMeasurer measurer, FontAsset? font, float size, List<TextLine> lines)
    {
        var lineStart = start;
        var linesBefore = lines.Count;
        while (true)
        {
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
            if (lineStart >= end) break;
            // The line starts on a non-space here, so the returned end lies beyond lineStart and
            // the loop moves forward.
            var lineEnd = FitWords(text, lineStart, end, maxWidth, measurer, font, size);
            AddLine(text, lineStart, lineEnd, measurer, font, size, lines);
            lineStart = lineEnd;
        }
        // An empty paragraph still takes a line, so blank lines keep their height.
        if (lines.Count == linesBefore) lines.Add(new TextLine(start, 0, 0f));
    }

    /// <summary>End (exclusive) of the longest run of whole words from <paramref name="start"/> that fits.</summary>
    private static int FitWords(ReadOnlySpan<char> text, int start, int end, float maxWidth, ITextMeasurer measurer, FontAsset? font, float size)
    {
        // Stays -1 until a first word fits, which tells a too wide word apart from a real line
        // end.
        var fitted = -1;
        var cursor = start;
        while (cursor < end)
        {
            var wordEnd = cursor;
            while (wordEnd < end && text[wordEnd] != ' ') wordEnd++;
            // Measures from the line start each time, so the spaces between words count. With 10
            // pixels a character and a width of 50, "aaa bbb" fits "aaa" at 30, fails at 70 and
            // returns the end of "aaa".
            if (measurer.Measure(text[start..wordEnd], font, size).X > maxWidth) break;
            fitted = wordEnd;
            cursor = wordEnd;
            while (cursor < end && text[cursor] == ' ') cursor++;
        }
        if (fitted >= 0) return fitted;
        return FitCharacters(text, start, end, maxWidth, measurer, font, size);
    }

    private static int FitCharacters(ReadOnlySpan<char> text, int start, int end, float maxWidth, ITextMeasurer measurer, FontAsset? font, float size)
    {
        // Takes the first character whatever its width; otherwise a box narrower than one
        // character would keep Wrap looping forever.
        var fitted = start + CharLength(text, start);
        while (fitted < end)
        {
            var next = fitted + CharLength(text, fitted);
            if (text[fitted] == ' ' || measurer.Measure(text[start..next], font, size).X > maxWidth) break;
            fitted = next;
        }
        return fitted;
    }

    /// <summary>
    /// Counts a surrogate pair as two chars, so a split never falls inside one character.
    /// </summary>
    private static int CharLength(ReadOnlySpan<char> text, int index) =>
        char.IsHighSurrogate(text[index]) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]) ? 2 : 1;

    /// <summary>
    /// Trailing spaces are left out of both range and width, so they don't shift centred or
    /// right-aligned lines.
    /// </summary>
    private static void AddLine(ReadOnlySpan<char> text, int start, int end, ITextMeasurer measurer, FontAsset? font, float size, List<TextLine> lines)
    {
        while (end > start && text[end - 1] == ' ') end--;
        var width = end > start ? measurer.Measure(text[start..end], font, size).X : 0f;
        lines.Add(new TextLine(start, end - start, width));
    }
}
