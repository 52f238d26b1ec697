namespace Zibbies.Engine.Rendering;

/// <summary>How a renderer interacts with sprite masks.</summary>
public enum MaskMode : byte
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}
