using System.Numerics;

namespace Zibbies.Game.Framework.UI;

/// <summary>
/// Where a piece sits: the point of the parent it is pinned to, its offset from there in canvas units, its size,
/// and the point of the piece that sits on the anchor (null leaves the piece's own, its centre).
/// </summary>
public readonly record struct UiLayout(Vector2 Anchor, Vector2 Position, Vector2 Size, Vector2? Pivot = null)
{
    /// <summary>Offset from the parent's centre, the way popups and reward screens measure.</summary>
    public static UiLayout Centred(Vector2 position, Vector2 size) => new(UiAnchor.Centre, position, size);

    /// <summary>Pinned by the same point of piece and parent (a top-left piece hangs from the top-left corner), unless a pivot is given.</summary>
    public static UiLayout Pinned(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) => new(anchor, position, size, pivot ?? anchor);

    public static UiLayout Square(Vector2 anchor, Vector2 position, float side) => new(anchor, position, new Vector2(side, side));
}
