using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Zibbies.Host.Raylib.Text;

/// <summary>
/// One font rasterised at one size. Widths come from the glyph advances, summed the way Raylib's MeasureTextEx
/// does (spacing 0), but from a managed table so measuring while wrapping costs no native call or string copy.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private readonly Dictionary<int, float> advances = [];
    private readonly float fallbackAdvance;

    public FontFace(Font font, bool owned)
    {
        Font = font;
        Owned = owned;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            advances[glyph.Value] = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width + glyph.OffsetX;
        }
        fallbackAdvance = advances.TryGetValue('?', out var question) ? question : font.BaseSize / 2f;
    }

    public Font Font { get; }

    /// <summary>False for Raylib's built-in font, which must not be unloaded.</summary>
    public bool Owned { get; }

    public int BaseSize => Font.BaseSize;

    public bool Has(int codePoint) => advances.ContainsKey(codePoint);

    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += advances.TryGetValue(rune.Value, out var advance) ? advance : fallbackAdvance;
        }
        return new Vector2(width * size / Math.Max(1, BaseSize), size);
    }

    public void Dispose()
    {
        if (Owned) Raylib_cs.Raylib.UnloadFont(Font);
    }
}
