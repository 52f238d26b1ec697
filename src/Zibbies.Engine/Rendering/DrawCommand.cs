using System.Numerics;

namespace Zibbies.Engine.Rendering;

/// <summary>
/// One drawing instruction in screen pixels (origin top-left, y down). A plain value so a frame's list
/// is rebuilt without allocating.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Color Color;

    /// <summary>Texture of a quad; null draws a plain colour.</summary>
    public Texture? Texture;

    /// <summary>Quad corners: the picture's top-left, top-right, bottom-right, bottom-left.</summary>
    public Vector2 P0, P1, P2, P3;

    /// <summary>Texture coordinates (0..1, y down) of the top-left and bottom-right corners; swapped for flips.</summary>
    public Vector2 Uv0, Uv1;

    /// <summary>Range of <see cref="DrawList.Vertices"/> for triangles.</summary>
    public int VertexStart, VertexCount;

    /// <summary>A quad shows only where this canvas is set (a figure revealed under a brush), or everywhere when null.</summary>
    public MaskCanvas? RevealMask;

    /// <summary>Masks that limit this command: an index into <see cref="DrawList.MaskSets"/>, or -1.</summary>
    public int MaskSet;
    public MaskMode MaskMode;

    /// <summary>How far the command has dissolved (0 to 1); its colours are already faded by the same share.</summary>
    public float Dissolve;

    /// <summary>Text: the string, font, size in pixels, box (top-left and size), alignment, wrapping and rotation in degrees about the box centre.</summary>
    public string? Text;
    public FontAsset? Font;
    public float FontSize;
    public Vector2 BoxPosition, BoxSize;
    public TextAlign Align;
    public bool Wrap;
    public float Rotation;

    /// <summary>Clip rectangle in pixels for <see cref="DrawKind.PushClip"/>.</summary>
    public RectF Clip;

    /// <summary>Where the command came from, for tests and debugging.</summary>
    public object? Source;
}
