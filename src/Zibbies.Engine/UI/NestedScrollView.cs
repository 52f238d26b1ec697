using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Input;

namespace Zibbies.Engine.UI;

/// <summary>
/// A scroll view inside another one that passes drags across its own axis on to the outer view, so a sideways row
/// inside an up-and-down list scrolls sideways, and the page scrolls up and down, with the same finger. The choice
/// is made when the drag begins and holds until the finger lifts. Presses are passed to the outer view as well, and
/// so is the wheel when this view cannot scroll vertically.
/// </summary>
public class NestedScrollView : ScrollView
{
    private bool routeToParent;

    /// <summary>The enclosing view; the nearest scroll view above this one unless set.</summary>
    public ScrollView? ParentScrollView { get; set; }

    // Found late too, for rows that were put under their list after they were made.
    private ScrollView? Parent => ParentScrollView ??= FindParent();

    /// <summary>Whether the current drag is being handled by the enclosing view.</summary>
    public bool IsRoutingToParent => routeToParent;

    protected override void Awake()
    {
        base.Awake();
        ParentScrollView ??= FindParent();
        if (ParentScrollView == null) Log.Error("Parent Scroll Rect is null");
    }

    public override void OnPotentialDrag(PointerEventData data)
    {
        Parent?.OnPotentialDrag(data);
        base.OnPotentialDrag(data);
    }

    public override void OnBeginDrag(PointerEventData data)
    {
        var delta = data.Delta;
        var dx = MathF.Abs(delta.X);
        var dy = MathF.Abs(delta.Y);
        if (dx == dy)
        {
            // No clear direction in the last frame: decide by the whole movement since the press.
            var moved = data.Position - data.PressPosition;
            dx = MathF.Abs(moved.X);
            dy = MathF.Abs(moved.Y);
        }
        var parent = Parent;
        routeToParent = parent != null && ((!Horizontal && dx > dy) || (!Vertical && dx < dy));
        if (routeToParent) parent!.OnBeginDrag(data);
        else base.OnBeginDrag(data);
    }

    public override void OnDrag(PointerEventData data)
    {
        if (routeToParent) ParentScrollView!.OnDrag(data);
        else base.OnDrag(data);
    }

    public override void OnEndDrag(PointerEventData data)
    {
        if (routeToParent) ParentScrollView!.OnEndDrag(data);
        else base.OnEndDrag(data);
        routeToParent = false;
    }

    public override void OnScroll(PointerEventData data)
    {
        if (!Vertical && Parent is { } parent) parent.OnScroll(data);
        else base.OnScroll(data);
    }

    private ScrollView? FindParent()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<ScrollView>();
            if (found != null) return found;
        }
        return null;
    }
}
