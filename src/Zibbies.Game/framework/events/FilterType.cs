namespace Zibbies.Game.Framework.Events;

public enum FilterType
{
    /// <summary>A raise reaches listeners when its value is one of the filter values.</summary>
    Any = 0,

    /// <summary>A raise reaches listeners when its value is none of the filter values.</summary>
    None = 1,
}
