using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.UI;

/// <summary>
/// Something a canvas draws inside the object's rectangle. <see cref="Color"/> is the authored colour (tweens and
/// fades change it); widgets add their own <see cref="StateTint"/> and <see cref="FadeAlpha"/> on top, so press
/// feedback never overwrites a colour set by game code.
/// </summary>
public abstract class Graphic : Component, ITintable
{
    private RectTransform? rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether touches stop at this graphic (and reach the handlers of its object and parents).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Grows the touch area beyond the rectangle on every side, in canvas units (small buttons for small fingers).</summary>
    public float RaycastPadding { get; set; }

    /// <summary>A colour multiplied in by the widget that owns this graphic (pressed, disabled looks).</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>An alpha multiplied in by the widget that shows or hides this graphic (checkmarks, carets).</summary>
    public float FadeAlpha { get; set; } = 1f;

    public RectTransform RectTransform => rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The colour to draw with, before the canvas groups' alpha.</summary>
    public Color EffectiveColor
    {
        get
        {
            var color = Color * StateTint;
            return color with { A = color.A * FadeAlpha };
        }
    }

    protected override void Awake() => rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Adds this graphic's drawing commands; <paramref name="context"/> holds the local-to-screen matrix.</summary>
    public abstract void Emit(UiDrawContext context);

    /// <summary>Whether a point in local space touches the graphic.</summary>
    public virtual bool HitTest(Vector2 localPoint)
    {
        var r = RectTransform.Rect;
        var pad = RaycastPadding;
        return localPoint.X >= r.X - pad && localPoint.X <= r.XMax + pad && localPoint.Y >= r.Y - pad && localPoint.Y <= r.YMax + pad;
    }
}
