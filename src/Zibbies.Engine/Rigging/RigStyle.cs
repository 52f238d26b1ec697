using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.Rigging;

/// <summary>Fill colour and an optional outline (width in rig units, centred on the edge).</summary>
public readonly record struct RigStyle(Color Fill, Color Outline, float OutlineWidth)
{
    public static RigStyle Solid(Color fill) => new(fill, Color.Clear, 0f);

    public static RigStyle Lined(Color fill, Color outline, float width) => new(fill, outline, width);
}
