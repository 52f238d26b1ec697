/*
 * Turns a screen point into pointer hits by walking each eligible canvas's transform tree. For
 * creates and registers the instance; canvases then enter through Add and leave through Remove.
 * Raycast puts one canvas's sort keys in fields, and the recursive Visit reads them while
 * appending hits, so an instance handles one raycast at a time. Visit goes depth first, parents
 * before children, and Raycast reverses each canvas's hits afterwards.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.UI;

/// <summary>
/// Finds the UI graphics under a screen point for the pointer events; one per runtime, registered with its
/// pointer system when the first canvas is enabled. Screen canvases rank above world colliders
/// (priority 100 + sorting order); inside a canvas the later-drawn graphic is in front. Canvas groups that do not
/// block raycasts, and the outside of masks, let touches through.
/// </summary>
public sealed class UiRaycaster : IPointerRaycaster
{
    /// <summary>
    /// Keys are held weakly, so this table alone does not keep a runtime alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Runtime, UiRaycaster> PerRuntime = new();
    private readonly List<Canvas> canvases = [];
    private long nextOrder;
    private Vector2 point;
    private List<PointerHit> output = null!;
    private int priority, sortingLayer, sortingOrder;
    private float depth;
    private long indexBase, counter;

    private UiRaycaster()
    {
    }

    internal CanvasEmitter Emitter { get; } = new();

    /// <summary>Enabled canvases in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    public static UiRaycaster For(Runtime runtime) => PerRuntime.GetValue(runtime, static r =>
    {
        var raycaster = new UiRaycaster();
        r.Pointers.AddRaycaster(raycaster);
        return raycaster;
    });

    internal void Add(Canvas canvas)
    {
        // Adding a canvas again gives it a fresh, higher order, which moves its hit indices above
        // those of canvases added before.
        canvas.order = ++nextOrder;
        canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    public void Raycast(Vector2 screenPoint, List<PointerHit> hits)
    {
        point = screenPoint;
        output = hits;
        for (var c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (!canvas.IsActiveAndEnabled || !canvas.ReceivesPointers || !canvas.DrawsSeparately) continue;
            var isRoot = canvas.IsRootCanvas;
            // The walk starts at the nested canvas and would not meet the groups above it, so they
            // are checked here.
            if (!isRoot && !CanvasGroup.Above(canvas.Transform).Blocks) continue;
            var root = isRoot ? canvas : canvas.RootCanvas;
            if (root.RenderMode == CanvasRenderMode.Screen)
            {
                priority = 100 + canvas.SortingOrder;
                sortingLayer = 0;
                sortingOrder = canvas.SortingOrder;
                depth = 0f;
            }
            else
            {
                // Canvases nested in a world canvas take the root's sorting and depth, so only the
                // hit index tells them apart.
                priority = 0;
                sortingLayer = SortingLayers.IndexOf(root.SortingLayer);
                sortingOrder = root.SortingOrder;
                depth = root.Transform.Position.Z;
            }
            // The low 24 bits are left for the counter: order 3 gives indices from 50331648 up,
            // and canvases keep separate ranges up to 16777216 hits each.
            indexBase = canvas.order << 24;
            counter = 0;
            var first = hits.Count;
            Visit(canvas.Transform, canvas.StartMatrix(), true);
            // Hits were found back to front; hand them out front to back.
            hits.Reverse(first, hits.Count - first);
        }
        output = null!;
    }

    private void Visit(Transform node, in Matrix4x4 parentMatrix, bool isStart)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveInHierarchy) return;
        var components = gameObject.Components;
        RectTransform? rect = null;
        var maskOn = false;
        // Settled before any hit test, because a group or mask may follow the graphic in the
        // component list.
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform r:
                    rect = r;
                    break;
                case CanvasGroup group when group.IsActiveAndEnabled && !group.BlocksRaycasts:
                    return;
                case RectMask mask when mask.IsActiveAndEnabled:
                    maskOn = true;
                    break;
                // A canvas with its own sorting is left to its own pass in Raycast; isStart stops
                // that pass from ending at its own canvas.
                case Canvas nested when !isStart && nested.IsActiveAndEnabled && nested.OwnSorting:
                    return;
            }
        }
        var matrix = isStart ? parentMatrix : (rect != null ? rect.VisualLocalMatrix : node.LocalMatrix) * parentMatrix;
        var inverted = UiSpace.Invert(matrix, point, out var local);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic || !graphic.RaycastTarget || !graphic.IsActiveAndEnabled) continue;
            if (inverted && graphic.HitTest(local)) output.Add(new PointerHit(gameObject, priority, sortingLayer, sortingOrder, depth, indexBase + counter++));
        }
        if (node.ChildCount == 0) return;
        // Checked after the node's own graphics, so a mask limits only descendants. A matrix that
        // cannot be inverted counts as outside.
        if (maskOn && rect != null && !(inverted && rect.Rect.Contains(local))) return;
        for (var i = 0; i < node.ChildCount; i++) Visit(node.GetChild(i), matrix, false);
    }
}
