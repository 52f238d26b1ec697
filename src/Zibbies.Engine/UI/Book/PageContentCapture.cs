using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.UI.Book;

/// <summary>
/// Draws a page's graphics into a private list in the book's own space (y up) instead of onto the screen, so a
/// turning page can be bent before it is shown. The page itself may be switched off (a turning page is drawn
/// only by the book); what is inside it follows the usual rules: hidden objects, disabled graphics and
/// transparent groups are left out.
/// </summary>
internal sealed class PageContentCapture
{
    private static readonly RectF Everywhere = new(-1e6f, -1e6f, 2e6f, 2e6f);
    private readonly UiDrawContext context = new();

    public DrawList List { get; } = new();

    public void Capture(RectTransform page)
    {
        List.Clear();
        context.List = List;
        Visit(page.Transform, page.VisualLocalMatrix, 1f, true);
        context.Source = null;
    }

    private void Visit(Transform node, in Matrix4x4 matrix, float alpha, bool isPage)
    {
        var gameObject = node.GameObject;
        if (!isPage && !gameObject.ActiveSelf) return;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup group && group.Enabled) alpha = group.IgnoreGroupsAbove ? group.Alpha : alpha * group.Alpha;
        }
        if (alpha <= 0f) return;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic || !graphic.Enabled) continue;
            context.Matrix = matrix;
            context.Alpha = alpha;
            context.Clip = Everywhere;
            context.Source = graphic;
            graphic.Emit(context);
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            var rect = child.GameObject.GetComponent<RectTransform>();
            var local = rect != null ? rect.VisualLocalMatrix : child.LocalMatrix;
            Visit(child, local * matrix, alpha, false);
        }
    }
}
