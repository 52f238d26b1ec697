using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Framework.UI;

/// <summary>
/// A pressable face with a darker copy under it for depth. <see cref="DropDepth"/> is how far below the face the
/// copy sits; small fingers miss, so <see cref="TouchPadding"/> lets the button take touches beyond its edge.
/// </summary>
public sealed record ButtonStyle(Color Face, Color Drop, float Corner, float DropDepth)
{
    public string DropName { get; init; } = "Shadow";

    public float TouchPadding { get; init; }

    /// <summary>The face itself darkens when pressed; otherwise a clear touch area over the whole button takes the press.</summary>
    public bool TintsFace { get; init; }

    /// <summary>Keeps its colours while it takes no presses (a closing popup's buttons fade out, they must not turn grey).</summary>
    public bool StaysBrightWhenOff { get; init; }
}
