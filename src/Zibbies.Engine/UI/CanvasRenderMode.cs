namespace Zibbies.Engine.UI;

public enum CanvasRenderMode : byte
{
    /// <summary>Drawn over the world, covering the screen.</summary>
    Screen,

    /// <summary>Placed in the world like a sprite and seen through the main camera.</summary>
    World,
}
