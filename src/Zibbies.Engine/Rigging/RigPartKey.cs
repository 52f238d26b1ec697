namespace Zibbies.Engine.Rigging;

/// <summary>From <see cref="Time"/> on, a part is shown (with <see cref="Visual"/>, or its main visual when null), hidden or released.</summary>
public readonly record struct RigPartKey(float Time, RigPartKeyKind Kind, string? Visual = null);
