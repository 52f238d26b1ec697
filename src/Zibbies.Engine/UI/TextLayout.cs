/*
 * Sizes a text block from the widths an ITextMeasurer reports. Measure cuts the text into
 * paragraphs and passes each to WrapParagraph when wrapping. That returns a line count and raises
 * the running widest width by reference, so both totals build up across paragraphs.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.UI;

/// <summary>Measures text the way the host lays it out: lines split at '\n' and, when wrapping, greedily at spaces.</summary>
internal static class TextLayout
{
    /// <summary>The size of the laid-out text (widest line, lines × line height).</summary>
    public static Vector2 Measure(ITextMeasurer measurer, string text, FontAsset? font, float size, float maxWidth, bool wrap)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        var lineHeight = MathF.Max(measurer.Measure("A", font, size).Y, size * 0.5f);
        var lines = 0;
        var widest = 0f;
        var span = text.AsSpan();
        while (true)
        {
            var newline = span.IndexOf('\n');
            // An empty paragraph still counts as a line, so "a\n" gives two.
            var paragraph = newline < 0 ? span : span[..newline];
            if (wrap) lines += WrapParagraph(measurer, paragraph, font, size, maxWidth, ref widest);
            else
            {
                widest = MathF.Max(widest, measurer.Measure(paragraph, font, size).X);
                lines++;
            }
            if (newline < 0) break;
            span = span[(newline + 1)..];
        }
        return new Vector2(widest, lines * lineHeight);
    }

    private static int WrapParagraph(ITextMeasurer measurer, ReadOnlySpan<char> paragraph, FontAsset? font, float size, float maxWidth, ref float widest)
    {
        var lines = 1;
        var lineStart = 0;
        var lineWidth = 0f;
        var position = 0;
        while (position < paragraph.Length)
        {
            var wordEnd = paragraph[position..].IndexOf(' ');
            wordEnd = wordEnd < 0 ? paragraph.Length : position + wordEnd;
            // Measures the whole line so far, not the word alone, so inner spaces count.
            var width = measurer.Measure(paragraph[lineStart..wordEnd], font, size).X;
            // The second test keeps a line's first word in place however wide it is, so the result
            // can exceed maxWidth. At 10 units a character and a maxWidth of 50, "aa bb cc" fits
            // "aa bb" exactly, then 80 breaks before "cc": two lines, widest 50.
            if (width > maxWidth && position > lineStart)
            {
                // The word starts a new line.
                widest = MathF.Max(widest, lineWidth);
                lines++;
                lineStart = position;
                width = measurer.Measure(paragraph[lineStart..wordEnd], font, size).X;
            }
            lineWidth = width;
            position = wordEnd + 1;
        }
        widest = MathF.Max(widest, lineWidth);
        return lines;
    }
}
