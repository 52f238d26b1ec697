using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Pets.Evolution;

/// <summary>
/// The reward panel lives in the world, in front of the camera, so the pets, the food and the sparkles can be
/// drawn between its layers. Its canvases measure in the reference phone's pixels (2532 × 1170), which span the
/// 26 world units the camera always shows across.
/// </summary>
public static class PanelCanvas
{
    public const string SortingLayer = "Overlay";
    public const float WorldWidth = 26f;
    public const float WorldHeight = 12f;
    public static readonly Vector2 Reference = new(2532f, 1170f);

    /// <summary>World units per canvas unit.</summary>
    public static float UnitScale => WorldWidth / Reference.X;

    /// <summary>A world canvas drawn at <paramref name="order"/> among the panel's renderers.</summary>
    public static Canvas Create(string name, Transform parent, int order)
    {
        var canvasObject = new GameObject(name, parent);
        var canvas = canvasObject.AddComponent<Canvas>(c =>
        {
            c.RenderMode = CanvasRenderMode.World;
            c.SortingLayer = SortingLayer;
            c.SortingOrder = order;
        });
        canvas.RectTransform.SizeDelta = Reference;
        canvasObject.Transform.LocalScale = new Vector3(UnitScale, UnitScale, 1f);
        return canvas;
    }

    /// <summary>World units (of the panel) to canvas units.</summary>
    public static Vector2 ToCanvas(Vector2 world) => world / UnitScale;

    /// <summary>An object under a canvas element that measures in world units again (for particles and figures).</summary>
    public static GameObject WorldSpaceChild(string name, Transform parent, Vector2 canvasPosition)
    {
        var child = new GameObject(name, parent);
        child.Transform.LocalPosition = new Vector3(canvasPosition, 0f);
        var undo = 1f / UnitScale;
        child.Transform.LocalScale = new Vector3(undo, undo, 1f);
        return child;
    }
}
