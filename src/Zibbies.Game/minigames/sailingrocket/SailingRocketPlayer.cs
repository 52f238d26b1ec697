using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Game.Parents.Device;

namespace Zibbies.Game.Minigames.SailingRocket;

/// <summary>
/// The rocket: the boat's physics, arrow and letters, driven by two thrust buttons instead of a lever. Its flame
/// burns whenever it moves or turns either way; bumping a rock gives only a pop of the device, no sound.
/// </summary>
public sealed class SailingRocketPlayer : SailingBoatPlayer
{
    public Transform? thrustAnimation;
    public bool isMovingForward;
    public bool isMovingBackwards;

    private float flicker;

    public void StartMovingForward() => isMovingForward = true;

    public void StartMovingBackwards() => isMovingBackwards = true;

    /// <summary>Letting go of either button stops both: the rocket never keeps a thrust nobody holds.</summary>
    public void StopMoveInput()
    {
        isMovingForward = false;
        isMovingBackwards = false;
    }

    protected override void Drive()
    {
        if (isMovingForward || isMovingBackwards) MoveBoat(isMovingForward);
    }

    protected override bool IsMoving => velocity.Length() > 0.1f || MathF.Abs(angularVelocity) > 0.1f;

    protected override void ShowExhaust(bool shown) => thrustAnimation?.GameObject.SetActive(shown);

    protected override void HitObstacle(SailingBall ball)
    {
        Vibration.VibratePop();
        // Without a sound the child still sees the bump.
        ball.Wobble();
    }

    protected override void Update()
    {
        if (thrustAnimation == null || !thrustAnimation.GameObject.ActiveSelf) return;
        // A flame that flickers reads as burning; it grows while a button pushes.
        flicker = (flicker + Runtime.Current.Clock.DeltaTime * 11f) % (MathF.PI * 2f);
        var push = isMovingForward || isMovingBackwards ? 1.15f : 0.75f;
        thrustAnimation.LocalScale = new Vector3(0.9f + 0.1f * MathF.Sin(flicker * 1.7f), push + 0.18f * MathF.Sin(flicker), 1f);
    }
}
