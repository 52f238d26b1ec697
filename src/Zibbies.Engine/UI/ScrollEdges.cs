namespace Zibbies.Engine.UI;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollEdges : byte
{
    /// <summary>The content can be moved anywhere.</summary>
    Free,

    /// <summary>The content can be pulled past an end and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its ends.</summary>
    Clamped,
}
