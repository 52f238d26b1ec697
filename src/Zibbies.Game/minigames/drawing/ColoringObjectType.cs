namespace Zibbies.Game.Minigames.Drawing;

/// <summary>What a <see cref="ColoringObject"/> is on the page: a grey picture to colour in, or a paint tube.</summary>
public enum ColoringObjectType
{
    Object = 0,
    Color = 1,
}
