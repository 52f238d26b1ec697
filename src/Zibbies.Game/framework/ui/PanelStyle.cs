using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Framework.UI;

/// <summary>How a plain panel looks: its colour, the radius of its corners and whether touches stop on it.</summary>
public sealed record PanelStyle(Color Colour, float Corner = 0f, bool TakesTouches = true)
{
    /// <summary>Corner segments; null keeps the image's usual count.</summary>
    public int? Segments { get; init; }

    /// <summary>A panel that lets touches through to what is behind it.</summary>
    public static PanelStyle Flat(Color colour, float corner = 0f) => new(colour, corner, TakesTouches: false);

    /// <summary>Big round shapes need more corner segments to stay smooth.</summary>
    public static PanelStyle Smooth(Color colour, float corner, bool takesTouches = false) =>
        new(colour, corner, takesTouches) { Segments = Math.Clamp((int)corner, 48, 160) };
}
