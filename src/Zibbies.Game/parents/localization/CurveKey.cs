namespace Zibbies.Game.Parents.Localization;

/// <summary>A point of a <see cref="WarpCurve"/> with the slopes the curve leaves and enters it with.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
