namespace Zibbies.Game.Tracing;

/// <summary>Which way a figure is traced.</summary>
public enum Move
{
    Forward = 0,
    Backward = 1,
}
