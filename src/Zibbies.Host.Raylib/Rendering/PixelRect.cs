/*
 * Edges are stored unchecked, so a rectangle may be inverted; Area, Intersects and Union therefore
 * test for emptiness first.
 */
namespace Zibbies.Host.Raylib.Rendering;

/// <summary>Whole render pixels from the top left, right and bottom exclusive.</summary>
internal readonly record struct PixelRect(int Left, int Top, int Right, int Bottom)
{
    public int Width => Right - Left;

    public int Height => Bottom - Top;

    public bool IsEmpty => Right <= Left || Bottom <= Top;

    /// <summary>
    /// Without the empty check, two negative sides would multiply to a positive area.
    /// </summary>
    public long Area => IsEmpty ? 0 : (long)Width * Height;

    public bool Intersects(PixelRect other) =>
        !IsEmpty && !other.IsEmpty && Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;

    public PixelRect Union(PixelRect other)
    {
        // An empty rectangle's edges would otherwise stretch the result.
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        return new PixelRect(Math.Min(Left, other.Left), Math.Min(Top, other.Top), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));
    }

    /// <summary>
    /// Disjoint inputs give inverted edges: columns 0 to 2 and 5 to 8 yield Left 5, Right 2, which
    /// counts as empty.
    /// </summary>
    public PixelRect Intersect(PixelRect other) =>
        new(Math.Max(Left, other.Left), Math.Max(Top, other.Top), Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));
}
