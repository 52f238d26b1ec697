namespace Zibbies.Engine.Rendering;

/// <summary>
/// Limits renderers that ask for it (<see cref="Renderer.MaskInteraction"/>) to the inside or outside
/// of this sprite's opaque pixels. With a custom range it only affects renderers whose sorting position
/// lies between the back (exclusive) and front (inclusive) bounds.
/// </summary>
public sealed class SpriteMask : Component
{
    public Sprite? Sprite { get; set; }

    public bool IsCustomRange { get; set; }

    public string BackSortingLayer { get; set; } = "Default";

    public int BackSortingOrder { get; set; }

    public string FrontSortingLayer { get; set; } = "Default";

    public int FrontSortingOrder { get; set; }

    protected override void OnEnable() => Runtime.Current.Renderers.AddMask(this);

    protected override void OnDisable() => Runtime.Current.Renderers.RemoveMask(this);

    public bool Affects(Renderer renderer)
    {
        if (!IsCustomRange) return true;
        var position = (SortingLayers.IndexOf(renderer.SortingLayer), renderer.SortingOrder);
        var back = (SortingLayers.IndexOf(BackSortingLayer), BackSortingOrder);
        var front = (SortingLayers.IndexOf(FrontSortingLayer), FrontSortingOrder);
        return position.CompareTo(back) > 0 && position.CompareTo(front) <= 0;
    }
}
