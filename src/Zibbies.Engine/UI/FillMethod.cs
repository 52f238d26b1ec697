namespace Zibbies.Engine.UI;

public enum FillMethod : byte
{
    /// <summary>Fills from the left (origin 0) or from the right (origin 1).</summary>
    Horizontal,

    /// <summary>Fills from the bottom (origin 0) or from the top (origin 1).</summary>
    Vertical,

    /// <summary>A pie sweep starting at the bottom (0), right (1), top (2) or left (3).</summary>
    Radial360,
}
