namespace Zibbies.Engine.Animation;

/// <summary>One test of a transition on a parameter; ints are compared exactly, floats as given.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    internal bool Holds(float value) => Mode switch
    {
        ConditionMode.IsSet => value != 0f,
        ConditionMode.IsNotSet => value == 0f,
        ConditionMode.Greater => value > Threshold,
        ConditionMode.Less => value < Threshold,
        ConditionMode.Equal => value == Threshold,
        _ => value != Threshold,
    };
}
