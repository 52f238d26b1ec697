namespace Zibbies.Game.Tracing;

/// <summary>How a demo figure is drawn.</summary>
public enum ComponentsType
{
    Canvas = 0,
    Sprite = 1,
    Mesh = 2,
}
