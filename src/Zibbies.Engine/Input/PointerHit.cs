namespace Zibbies.Engine.Input;

/// <summary>
/// An object under the pointer. Hits sort by raycaster priority, then sorting layer and order
/// (higher in front), then depth (nearer in front), then <see cref="Index"/> (higher in front).
/// </summary>
public readonly record struct PointerHit(GameObject Target, int Priority, int SortingLayer, int SortingOrder, float Depth, long Index);
