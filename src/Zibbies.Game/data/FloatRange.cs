namespace Zibbies.Game.Data;

/// <summary>A range of two floats, both ends included.</summary>
public readonly record struct FloatRange(float Min, float Max);
