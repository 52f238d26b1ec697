using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.UI.Book;

/// <summary>One bent piece of a turning paper, ready to draw: a quad, a triangle or a line of text.</summary>
internal struct CurlPiece
{
    public int Strip;
    public DrawKind Kind;
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1;
    public Texture? Texture;

    /// <summary>The quad's or text's colour; for a triangle the colours of its three corners.</summary>
    public Color C0, C1, C2;

    public string? Text;
    public FontAsset? Font;
    public float FontSize;
    public Vector2 BoxSize;
    public TextAlign Align;
    public bool Wrap;
    public float Rotation;
    public object? Source;
}
