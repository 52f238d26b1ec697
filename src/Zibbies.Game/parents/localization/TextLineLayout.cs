/*
 * Turns a text into one quad per UTF-16 char, placed side by side around the local origin, without
 * wrapping or shrinking to the box. TextWarper bends the result and takes its outer edges from it.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Parents.Localization;

/// <summary>Lays a text out as one line of character quads in the text object's local units.</summary>
public static class TextLineLayout
{
    /// <summary>Share of the line height below the baseline (descenders).</summary>
    public const float DescentShare = 0.2f;

    public static IReadOnlyList<CharacterQuad> Build(TextRenderer text, ITextMeasurer measurer)
    {
        var value = text.Text ?? "";
        if (value.Length == 0) return [];
        var size = text.FontSize;
        var total = measurer.Measure(value, text.Font, size).X;
        // The box is centred on the origin. With a box 10 wide and a text 4 wide, left starts at
        // -5, right at 1 and centre at -2.
        var left = text.Alignment switch
        {
            TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => -text.BoxSize.X / 2f,
            TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => text.BoxSize.X / 2f - total,
            _ => -total / 2f,
        };
        var bottom = -size / 2f;
        var top = size / 2f;
        // Size 10 gives bottom -5, top 5 and baseline -3.
        var baseline = bottom + size * DescentShare;
        var quads = new List<CharacterQuad>(value.Length);
        for (var i = 0; i < value.Length; i++)
        {
            // Measuring whole prefixes, not single characters, makes each right edge equal the
            // next left edge and keeps any spacing the measurer applies between characters.
            var x0 = left + measurer.Measure(value.AsSpan(0, i), text.Font, size).X;
            var x1 = left + measurer.Measure(value.AsSpan(0, i + 1), text.Font, size).X;
            quads.Add(new CharacterQuad(
                value[i].ToString(),
                !char.IsWhiteSpace(value[i]),
                new Vector3(x0, bottom, 0f),
                new Vector3(x0, top, 0f),
                new Vector3(x1, top, 0f),
                new Vector3(x1, bottom, 0f),
                baseline));
        }
        return quads;
    }
}
