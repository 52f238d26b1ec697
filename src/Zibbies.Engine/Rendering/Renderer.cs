namespace Zibbies.Engine.Rendering;

/// <summary>
/// A component that shows something in the world. Drawing order: sorting layer, order in layer,
/// then depth (farther first), then the order renderers were enabled.
/// </summary>
public abstract class Renderer : Component
{
    internal long registration;

    public string SortingLayer { get; set; } = "Default";

    public int SortingOrder { get; set; }

    public MaskMode MaskInteraction { get; set; }

    /// <summary>
    /// How far what it draws has dissolved, 0 whole to 1 gone. A window that can draws it eaten away from noisy
    /// edges; the renderer's own colours should fade by the same share, which is what a plain screen shows.
    /// </summary>
    public float Dissolve { get; set; }

    /// <summary>Hides the renderer without disabling the component.</summary>
    public bool Visible { get; set; } = true;

    protected override void OnEnable() => Runtime.Current.Renderers.Add(this);

    protected override void OnDisable() => Runtime.Current.Renderers.Remove(this);

    /// <summary>Adds this renderer's commands for the frame.</summary>
    public abstract void Emit(DrawContext context);
}
