namespace Zibbies.Engine.Animation;

public enum ConditionMode : byte
{
    /// <summary>A trigger is set or a bool is true.</summary>
    IsSet,

    /// <summary>A bool is false.</summary>
    IsNotSet,
    Greater,
    Less,
    Equal,
    NotEqual,
}
