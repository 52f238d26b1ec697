namespace Zibbies.Engine.Animation;

/// <summary>A declared parameter of a controller with the value an animator starts with.</summary>
public readonly record struct AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f);
