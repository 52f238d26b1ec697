using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// The on-screen steering wheel: a finger that presses on it and moves round it turns the wheel, and the boat
/// gets a turn of the same angle; the arrows or A and D turn it from the keyboard. Both work together.
/// </summary>
public sealed class BoatSteering : Component
{
    public const float KeyTurnPerSecond = 120f;

    public float radius = 1.7f;
    public float steeringWheelSpeed = 1f;
    public float steeringWheelAngle;
    public bool isActive = true;
    public Transform? wheel;
    public SailingBoatPlayer? sailingBoatPlayer;

    private int finger = -1;
    // Kept from the wheel's centre, not as a point of the world: the wheel rides along with the camera.
    private Vector2 lastOffset;
    private float wheelTurn;

    protected override void Update()
    {
        var camera = CameraManager.Instance?.Camera ?? Camera.Main;
        if (camera == null) return;
        var centre = Transform.Position.XY();
        var reach = radius * Transform.LossyScale.X;
        var touches = Runtime.Current.Input.Touches;
        var still = false;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            var point = camera.ScreenToWorldPoint(touch.Position).XY();
            if (touch.Phase == TouchPhase.Ended)
            {
                if (touch.FingerId == finger) finger = -1;
                continue;
            }
            if (finger < 0 && Vector2.Distance(point, centre) <= reach)
            {
                finger = touch.FingerId;
                lastOffset = point - centre;
            }
            if (touch.FingerId != finger) continue;
            still = true;
            Turn(SignedAngle(lastOffset, point - centre));
            lastOffset = point - centre;
        }
        if (!still) finger = -1;
        var input = Runtime.Current.Input;
        var keys = (input.IsKeyDown(Key.Left) || input.IsKeyDown(Key.A) ? 1f : 0f) - (input.IsKeyDown(Key.Right) || input.IsKeyDown(Key.D) ? 1f : 0f);
        if (keys != 0f) Turn(keys * KeyTurnPerSecond * Runtime.Current.Clock.DeltaTime);
    }

    /// <summary>Degrees from a to b, counter-clockwise positive; 0 when either is too short to have a direction.</summary>
    public static float SignedAngle(Vector2 a, Vector2 b)
    {
        if (a.Length() * b.Length() < 1e-6f) return 0f;
        var cos = Math.Clamp(Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b)), -1f, 1f);
        var angle = MathF.Acos(cos) * 180f / MathF.PI;
        return a.X * b.Y - a.Y * b.X >= 0f ? angle : -angle;
    }

    /// <summary>Turns the wheel by a script (a game playing itself), as a finger turning it this far would.</summary>
    public void TurnBy(float angle) => Turn(angle);

    private void Turn(float angle)
    {
        steeringWheelAngle = angle;
        wheelTurn += angle * steeringWheelSpeed;
        if (wheel != null) wheel.LocalEulerAngles = new Vector3(0f, 0f, wheelTurn);
        if (isActive) sailingBoatPlayer?.RotateBoat(angle);
    }
}
