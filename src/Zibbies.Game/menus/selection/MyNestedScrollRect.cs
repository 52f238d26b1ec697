using Zibbies.Engine.UI;

namespace Zibbies.Game.Menus.Selection;

/// <summary>
/// A category row's sideways list inside the up-and-down page: a drag that starts mostly across the row's own
/// direction is handed to the page for the whole drag, so one finger scrolls either. The enclosing list is
/// required; a row without one logs "Parent Scroll Rect is null".
/// </summary>
public sealed class MyNestedScrollRect : NestedScrollView
{
    /// <summary>The enclosing list that receives drags this row does not take.</summary>
    public ScrollView? m_parentScrollRect
    {
        get => ParentScrollView;
        set => ParentScrollView = value;
    }

    /// <summary>Whether the drag under way is being handled by the enclosing list.</summary>
    public bool m_routeToParent => IsRoutingToParent;
}
