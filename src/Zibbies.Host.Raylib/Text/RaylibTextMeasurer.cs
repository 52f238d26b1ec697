using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Host.Raylib.Text;

/// <summary>Measures with the very fonts the window draws with, so the engine's layouts match the screen.</summary>
internal sealed class RaylibTextMeasurer(FontCache fonts) : ITextMeasurer
{
    public Vector2 Measure(ReadOnlySpan<char> text, FontAsset? font, float size) => fonts.Face(font, size).Measure(text, size);
}
