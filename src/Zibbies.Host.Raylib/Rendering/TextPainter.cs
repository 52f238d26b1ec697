/*
 * Draws one text command by breaking it into lines, placing each line in the box and handing its
 * code points to Raylib. The line list and the code point buffer are reused from call to call, so
 * a Draw overwrites what the previous one left in them. Rotation is applied through the matrix
 * stack, so the layout itself is worked out as if the text were upright.
 */
using System.Numerics;
using Raylib_cs;
using Zibbies.Engine.Rendering;
using Zibbies.Host.Raylib.Text;
using Native = Raylib_cs.Raylib;

namespace Zibbies.Host.Raylib.Rendering;

/// <summary>Lays text out in its box (alignment, wrapping) and draws it, turned about the box centre when rotated.</summary>
internal sealed unsafe class TextPainter(FontCache fonts, RaylibTextMeasurer measurer)
{
    private readonly List<TextLine> lines = [];
    private int[] codePoints = new int[256];

    public void Draw(in DrawCommand text)
    {
        if (string.IsNullOrEmpty(text.Text) || text.FontSize <= 0f) return;
        var face = fonts.Face(text.Font, text.FontSize);
        TextLayout.BreakLines(text.Text, text.BoxSize.X, text.Wrap, measurer, text.Font, text.FontSize, lines);
        var color = ColorBytes.From(text.Color);
        var rotated = MathF.Abs(text.Rotation) > 0.001f;
        if (rotated)
        {
            // The last transform set is the first applied to a vertex: the box centre moves to the
            // origin, the text turns there, then it moves back.
            var centre = text.BoxPosition + text.BoxSize / 2f;
            Rlgl.PushMatrix();
            Rlgl.Translatef(centre.X, centre.Y, 0f);
            Rlgl.Rotatef(text.Rotation, 0f, 0f, 1f);
            Rlgl.Translatef(-centre.X, -centre.Y, 0f);
        }
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
            var origin = TextLayout.LineOrigin(text.Align, text.BoxPosition, text.BoxSize, line.Width, i, lines.Count, text.FontSize);
            // Whole pixels keep upright text crisp; turned text cannot line up with pixels anyway.
            if (!rotated) origin = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
            var count = Decode(text.Text.AsSpan(line.Start, line.Length));
            // Pinned only after Decode, which may have replaced the array.
            fixed (int* points = codePoints)
            {
                Native.DrawTextCodepoints(face.Font, points, count, origin, text.FontSize, 0f, color);
            }
        }
        if (rotated) Rlgl.PopMatrix();
    }

    /// <summary>
    /// A rune takes one or two chars, so a buffer as long as the text has room for every code
    /// point. Growing drops the old contents, which are rewritten from index 0 anyway.
    /// </summary>
    private int Decode(ReadOnlySpan<char> text)
    {
        if (codePoints.Length < text.Length) codePoints = new int[text.Length * 2];
        var count = 0;
        foreach (var rune in text.EnumerateRunes()) codePoints[count++] = rune.Value;
        return count;
    }
}
