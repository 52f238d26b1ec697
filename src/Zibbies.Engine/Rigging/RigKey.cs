namespace Zibbies.Engine.Rigging;

/// <summary>A value at a time; <see cref="Ease"/> shapes the way from the previous key to this one.</summary>
public readonly record struct RigKey<T>(float Time, T Value, RigEase Ease) where T : struct;
