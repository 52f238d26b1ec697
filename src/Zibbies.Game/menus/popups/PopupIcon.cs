using System.Numerics;
using System.Runtime.InteropServices;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Menus.Popups;

/// <summary>
/// A picture drawn from shapes (✓, ✗, delete key, home, star, sparkle) in the square centred in the object's
/// rectangle, optionally with an outline behind it. It lets touches through to the button below.
/// </summary>
public sealed class PopupIcon : Graphic
{
    private readonly List<Vector2> fill = [];
    private readonly List<Vector2> rim = [];
    private (RectF Rect, IconShape Shape, float Outline) built;

    public PopupIcon() => RaycastTarget = false;

    public IconShape Shape { get; set; }

    /// <summary>Width of the outline drawn behind the picture, in canvas units; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    public override void Emit(UiDrawContext context)
    {
        var rect = RectTransform.Rect;
        if (!context.IsVisible(rect)) return;
        var key = (rect, Shape, OutlineWidth);
        if (key != built || fill.Count == 0)
        {
            built = key;
            fill.Clear();
            rim.Clear();
            var size = MathF.Min(rect.Width, rect.Height);
            IconGeometry.Build(fill, Shape, rect.Center, size, 0f);
            if (OutlineWidth > 0f) IconGeometry.Build(rim, Shape, rect.Center, size, OutlineWidth);
        }
        if (rim.Count > 0)
        {
            var outline = OutlineColor * StateTint;
            context.AddTriangles(CollectionsMarshal.AsSpan(rim), outline with { A = outline.A * FadeAlpha });
        }
        context.AddTriangles(CollectionsMarshal.AsSpan(fill), EffectiveColor);
    }
}
