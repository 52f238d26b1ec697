namespace Zibbies.Engine.Rendering;

/// <summary>Something drawn over the world in screen space, such as a UI canvas.</summary>
public interface IOverlay
{
    /// <summary>Higher orders are drawn later (in front).</summary>
    int OverlayOrder { get; }

    bool OverlayVisible { get; }

    void EmitOverlay(DrawList list, Screen screen);
}
