using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Menus.Exit;

/// <summary>
/// Puts an overlay canvas in front of the game on the first frame: drawn over the world with its own sorting,
/// on the sorting layer <see cref="sortingLayerID"/> (an index into the game's layers) at <see cref="sortingOrder"/>.
/// Overlays are stacked by one number, so the layer counts in steps of <see cref="LayerStep"/>.
/// </summary>
public sealed class CanvasLayerSetup : Component
{
    public const int LayerStep = 1000;

    internal int sortingLayerID;
    internal int sortingOrder;

    protected override void Start()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas != null) Apply(canvas, sortingLayerID, sortingOrder);
    }

    /// <summary>Front of the game camera, own sorting, the layer's name and the stacked order.</summary>
    public static void Apply(Canvas canvas, int layerId, int order, string? layerName = null)
    {
        var layers = SortingLayers.All;
        var index = Math.Clamp(layerId, 0, layers.Count - 1);
        canvas.RenderMode = CanvasRenderMode.Screen;
        canvas.OwnSorting = true;
        canvas.SortingLayer = layerName ?? layers[index];
        canvas.SortingOrder = index * LayerStep + order;
    }
}
