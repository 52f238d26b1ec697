using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.UI.Book;

/// <summary>
/// Where the two pages of an open book lie in its own space (y up): the spine down the middle, a page to each side.
/// </summary>
public readonly record struct BookFrame(float SpineX, float CentreY, float PageWidth, float PageHeight)
{
    /// <summary>How much bigger a paper looks for each paper width it stands up out of the book.</summary>
    public const float Perspective = 0.14f;

    public static BookFrame Of(RectF spread) => new(spread.Center.X, spread.Center.Y, spread.Width / 2f, spread.Height);

    public RectF LeftPage => new(SpineX - PageWidth, CentreY - PageHeight / 2f, PageWidth, PageHeight);

    public RectF RightPage => new(SpineX, CentreY - PageHeight / 2f, PageWidth, PageHeight);

    /// <summary>Distance from the spine in page widths of a point on the front (right) or back (left) of a paper.</summary>
    public float DistanceOf(float x, bool front) => front ? (x - SpineX) / PageWidth : (SpineX - x) / PageWidth;

    /// <summary>Where a point of the turning paper is drawn, given its distance from the spine and its height.</summary>
    public Vector2 Bend(PageCurl curl, float distance, float y)
    {
        var d = Math.Clamp(distance, 0f, 1f);
        var lift = 1f + Perspective * curl.DepthAt(d);
        return new Vector2(SpineX + PageWidth * curl.XAt(d), CentreY + (y - CentreY) * lift);
    }
}
