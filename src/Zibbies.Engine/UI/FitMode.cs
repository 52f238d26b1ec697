namespace Zibbies.Engine.UI;

public enum FitMode : byte
{
    /// <summary>The size along this axis is left alone.</summary>
    None,

    /// <summary>The size follows what the content needs (a layout group's children, or a label's text).</summary>
    ToContent,
}
