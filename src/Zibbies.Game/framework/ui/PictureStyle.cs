using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Framework.UI;

/// <summary>How a picture shows: tinted, never stretched out of shape, never in the way of touches.</summary>
public sealed record PictureStyle(Color Tint)
{
    /// <summary>With no sprite the picture draws nothing (instead of a plain tinted box).</summary>
    public bool HiddenWhenEmpty { get; init; }

    public static readonly PictureStyle Plain = new(Color.White);

    public static readonly PictureStyle HideEmpty = new(Color.White) { HiddenWhenEmpty = true };
}
