using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.UI;

/// <summary>
/// Places the active children of its object in a row or a column, each at its own size, with
/// <see cref="Spacing"/> between them and <see cref="Padding"/> around them. Runs before other LateUpdates
/// (after a <see cref="ContentSizeFitter"/>) so scroll views see the final layout in the same frame.
/// </summary>
[ExecutionOrder(-100)]
public sealed class LayoutGroup : Component
{
    public LayoutDirection Direction { get; set; } = LayoutDirection.Vertical;

    public float Spacing { get; set; }

    public UiPadding Padding { get; set; }

    /// <summary>Where the children sit when they take less room than there is (same nine places as text).</summary>
    public TextAlign Align { get; set; } = TextAlign.TopLeft;

    /// <summary>Stretches every child across the other axis (full-width rows of a column, full-height cells of a row).</summary>
    public bool StretchChildren { get; set; }

    /// <summary>The size the children need, padding included.</summary>
    public Vector2 NeededSize
    {
        get
        {
            var main = 0f;
            var cross = 0f;
            var count = 0;
            var axis = Direction == LayoutDirection.Horizontal ? 0 : 1;
            for (var i = 0; i < Transform.ChildCount; i++)
            {
                var child = LaidOutChild(i);
                if (child == null) continue;
                var size = child.Size;
                main += UiMath.Component(size, axis);
                cross = MathF.Max(cross, UiMath.Component(size, 1 - axis));
                count++;
            }
            if (count > 1) main += Spacing * (count - 1);
            return axis == 0
                ? new Vector2(main + Padding.Horizontal, cross + Padding.Vertical)
                : new Vector2(cross + Padding.Horizontal, main + Padding.Vertical);
        }
    }

    protected override void LateUpdate() => LayoutNow();

    /// <summary>Places the children at once (after adding or resizing them from code).</summary>
    public void LayoutNow()
    {
        var own = GetComponent<RectTransform>();
        if (own == null) return;
        var rect = own.Rect;
        var inner = new RectF(rect.X + Padding.Left, rect.Y + Padding.Bottom, rect.Width - Padding.Horizontal, rect.Height - Padding.Vertical);
        var horizontal = Direction == LayoutDirection.Horizontal;
        var needed = NeededSize;
        var free = horizontal ? inner.Width - (needed.X - Padding.Horizontal) : inner.Height - (needed.Y - Padding.Vertical);
        var (columnShare, rowShare) = AlignmentShares(Align);
        // Share of the free room kept before the first child: 0 start, 0.5 centre, 1 end.
        var lead = MathF.Max(0f, free) * (horizontal ? columnShare : 1f - rowShare);
        var cursor = lead;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = LaidOutChild(i);
            if (child == null) continue;
            var size = child.Size;
            RectF target;
            if (horizontal)
            {
                var height = StretchChildren ? inner.Height : size.Y;
                var y = inner.Y + (inner.Height - height) * rowShare;
                target = new RectF(inner.X + cursor, y, size.X, height);
                cursor += size.X + Spacing;
            }
            else
            {
                var width = StretchChildren ? inner.Width : size.X;
                var x = inner.X + (inner.Width - width) * columnShare;
                target = new RectF(x, inner.YMax - cursor - size.Y, width, size.Y);
                cursor += size.Y + Spacing;
            }
            child.SetRectInParent(target);
        }
    }

    private RectTransform? LaidOutChild(int index)
    {
        var child = Transform.GetChild(index);
        return child.GameObject.ActiveSelf ? RectTransform.Of(child) : null;
    }

    /// <summary>Horizontal share (0 left, 1 right) and vertical share (0 bottom, 1 top) of an alignment.</summary>
    private static (float Column, float Row) AlignmentShares(TextAlign align) => align switch
    {
        TextAlign.TopLeft => (0f, 1f),
        TextAlign.Top => (0.5f, 1f),
        TextAlign.TopRight => (1f, 1f),
        TextAlign.Left => (0f, 0.5f),
        TextAlign.Center => (0.5f, 0.5f),
        TextAlign.Right => (1f, 0.5f),
        TextAlign.BottomLeft => (0f, 0f),
        TextAlign.Bottom => (0.5f, 0f),
        _ => (1f, 0f),
    };
}
