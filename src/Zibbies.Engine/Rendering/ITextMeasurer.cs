using System.Numerics;

namespace Zibbies.Engine.Rendering;

/// <summary>Measures a single line of text in pixels; the window host measures with the real font.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(ReadOnlySpan<char> text, FontAsset? font, float size);
}
