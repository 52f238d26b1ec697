using System.Numerics;

namespace Zibbies.Engine.Rendering;

/// <summary>Headless stand-in: every character is about half an em wide.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(ReadOnlySpan<char> text, FontAsset? font, float size) => new(text.Length * size * 0.52f, size);
}
