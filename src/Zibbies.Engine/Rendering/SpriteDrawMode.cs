namespace Zibbies.Engine.Rendering;

public enum SpriteDrawMode : byte
{
    /// <summary>The sprite at its own size times the transform's scale.</summary>
    Simple,

    /// <summary>The sprite stretched to <see cref="SpriteRenderer.Size"/>.</summary>
    Stretched,
}
