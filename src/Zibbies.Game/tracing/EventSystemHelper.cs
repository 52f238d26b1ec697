using Zibbies.Engine;

namespace Zibbies.Game.Tracing;

/// <summary>
/// Readies the pointer input for tracing. The game has a single input system that serves touch and mouse alike,
/// so there is no second input module to swap; the judge reads the touches directly.
/// </summary>
public sealed class EventSystemHelper : Component
{
    public object? eventSystem;
}
