using Zibbies.Engine;
using Zibbies.Engine.Input;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// Left and right from the two on-screen buttons and from the keyboard (arrows or A and D) together: either way
/// steers, and holding both sides at once holds the vehicle still.
/// </summary>
public sealed class SteeringInput
{
    public SteerButton? left;
    public SteerButton? right;

    /// <summary>A direction held by a script (a game playing itself for screenshots), added to the rest.</summary>
    public int scriptedDirection;

    public bool LeftHeld => left is { IsHeld: true } || Keys.IsKeyDown(Key.Left) || Keys.IsKeyDown(Key.A);

    public bool RightHeld => right is { IsHeld: true } || Keys.IsKeyDown(Key.Right) || Keys.IsKeyDown(Key.D);

    /// <summary>-1 to the left, 1 to the right, 0 still.</summary>
    public int Direction => Math.Clamp((RightHeld ? 1 : 0) - (LeftHeld ? 1 : 0) + scriptedDirection, -1, 1);

    private static InputState Keys => Runtime.Current.Input;

    /// <summary>
    /// The horizontal speed after one physics step: it moves toward the wanted speed by a fixed share of the gap
    /// per step, so the vehicle feels the same on every machine.
    /// </summary>
    public static float Smooth(float current, float wanted, float step) => current + (wanted - current) * Math.Clamp(step * 15f, 0f, 1f);
}
