namespace Zibbies.Engine.Animation;

public enum AnimatorParameterType : byte
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that a transition switches off again when it uses it.</summary>
    Trigger,
}
