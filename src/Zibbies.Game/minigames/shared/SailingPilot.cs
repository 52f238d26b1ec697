using System.Numerics;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// How a careful sailor heads for a point: turn the wheel a little toward it while the bow points away, and
/// push the throttle only when the bow points roughly at it (slower when near, so the boat does not overshoot).
/// </summary>
public static class SailingPilot
{
    public const float WheelStep = 6f;

    public static (float Turn, bool Throttle) Steer(SailingBoatPlayer boat, Vector2 target)
    {
        var to = target - boat.Position;
        var off = BoatSteering.SignedAngle(boat.Forward, to);
        var turningToward = boat.angularVelocity * off > 0f;
        var turn = MathF.Abs(off) < 8f || (turningToward && MathF.Abs(boat.angularVelocity) > MathF.Abs(off) * 2.5f) ? 0f : MathF.Sign(off) * WheelStep;
        var throttle = MathF.Abs(off) < 30f && (to.Length() > 2f || boat.velocity.Length() < 2.5f);
        return (turn, throttle);
    }
}
