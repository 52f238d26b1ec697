/*
 * Turns one canvas into draw commands by a depth-first walk: Emit sets up the shared context and
 * starting alpha, then Visit handles a node and calls itself for its children. Matrix, alpha and
 * clip travel as arguments, so siblings cannot affect each other, while the context is refilled
 * before each graphic draws.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.UI;

/// <summary>
/// Walks a canvas's hierarchy in child order and lets every enabled graphic add its commands, so later siblings
/// draw on top. Carries the matrix, the canvas groups' alpha and the clip of the masks down the tree.
/// </summary>
internal sealed class CanvasEmitter
{
    private readonly UiDrawContext context = new();

    public void Emit(Canvas canvas, DrawList list, in Matrix4x4 start, RectF screenClip)
    {
        context.List = list;
        // A nested canvas starts below its parents, so the alpha of the groups above must be
        // fetched rather than inherited from the walk.
        var alpha = canvas.IsRootCanvas ? 1f : CanvasGroup.Above(canvas.Transform).Alpha;
        Visit(canvas.Transform, start, alpha, screenClip, true);
        context.Source = null;
    }

    private void Visit(Transform node, in Matrix4x4 parentMatrix, float alpha, RectF clip, bool isStart)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveInHierarchy) return;
        var components = gameObject.Components;
        RectTransform? rect = null;
        var maskOn = false;
        // Settles alpha, mask and nesting before anything draws, so component order does not
        // matter. Alpha 0.5 under 0.5 gives 0.25, or 0.5 if the group ignores those above.
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform r:
                    rect = r;
                    break;
                case CanvasGroup group when group.IsActiveAndEnabled:
                    alpha = group.IgnoreGroupsAbove ? group.Alpha : alpha * group.Alpha;
                    break;
                case RectMask mask when mask.IsActiveAndEnabled:
                    maskOn = true;
                    break;
                case Canvas nested when !isStart && nested.IsActiveAndEnabled && nested.OwnSorting:
                    // Drawn on its own in its own sorting order.
                    return;
            }
        }
        if (alpha <= 0f) return;
        // The start matrix already includes the canvas's own transform; applying it again would
        // move everything twice.
        var matrix = isStart ? parentMatrix : (rect != null ? rect.VisualLocalMatrix : node.LocalMatrix) * parentMatrix;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic || !graphic.IsActiveAndEnabled) continue;
            context.Matrix = matrix;
            context.Alpha = alpha;
            context.Clip = clip;
            context.Source = graphic;
            graphic.Emit(context);
        }
        if (node.ChildCount == 0) return;
        var pushed = false;
        // Added after the node's own graphics, so the mask clips only its children. Intersecting
        // means a nested mask can only narrow the clip.
        if (maskOn && rect != null)
        {
            clip = UiSpace.ScreenBounds(matrix, rect.Rect).Intersect(clip);
            ref var push = ref context.List.Add(DrawKind.PushClip);
            push.Clip = clip;
            push.Source = rect;
            pushed = true;
        }
        for (var i = 0; i < node.ChildCount; i++) Visit(node.GetChild(i), matrix, alpha, clip, false);
        // Each push needs its pop, or the clip would carry on to later siblings.
        if (pushed)
        {
            ref var pop = ref context.List.Add(DrawKind.PopClip);
            pop.Source = rect;
        }
    }
}
