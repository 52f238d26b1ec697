/*
 * Keeps the lists of enabled renderers, masks, cameras and overlays; components add themselves on
 * enable and remove themselves on disable.
 */
namespace Zibbies.Engine.Rendering;

/// <summary>Renderers, masks and overlays that are enabled now, so drawing never walks the scenes.</summary>
public sealed class RendererRegistry
{
    private long next;

    public List<Renderer> Renderers { get; } = new(512);

    public List<SpriteMask> Masks { get; } = [];

    public List<Camera> Cameras { get; } = [];

    public List<IOverlay> Overlays { get; } = [];

    public void Add(Renderer renderer)
    {
        // Numbers only grow, so a renderer that is disabled and enabled again gets a later number
        // and moves behind its equals in enabling order.
        renderer.registration = ++next;
        Renderers.Add(renderer);
    }

    public void Remove(Renderer renderer) => Renderers.Remove(renderer);

    public void AddMask(SpriteMask mask) => Masks.Add(mask);

    public void RemoveMask(SpriteMask mask) => Masks.Remove(mask);

    public void AddOverlay(IOverlay overlay) => Overlays.Add(overlay);

    public void RemoveOverlay(IOverlay overlay) => Overlays.Remove(overlay);
}
