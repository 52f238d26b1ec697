using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.DrivingTractor;

/// <summary>
/// The on-screen steering wheel: a finger that lands on it turns it by the angle it sweeps about the wheel's
/// centre, and the front wheels follow. Another finger can hold a pedal meanwhile.
/// </summary>
public sealed class TractorSteering : Component
{
    /// <summary>A quarter turn of the wheel takes the front wheels to their lock.</summary>
    public const float WheelToTires = 1f / (TractorController.SteerMultiplier * 3f);

    public float radius = 1.6f;
    public Transform? wheelTransform;
    public TractorController? tractorController;
    public float steeringWheelAngle;

    private int finger = -1;
    private Vector2 lastPoint;

    protected override void Update()
    {
        var camera = CameraManager.Instance?.Camera ?? Camera.Main;
        if (camera == null || tractorController is not { IsDrivable: true })
        {
            finger = -1;
            return;
        }
        var centre = Transform.Position.XY();
        var touches = Runtime.Current.Input.Touches;
        var stillDown = false;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            var point = camera.ScreenToWorldPoint(touch.Position).XY();
            if (finger < 0 && touch.Phase == TouchPhase.Began && Vector2.Distance(point, centre) <= radius)
            {
                finger = touch.FingerId;
                lastPoint = point;
            }
            if (touch.FingerId != finger) continue;
            if (touch.Phase == TouchPhase.Ended) continue;
            stillDown = true;
            Turn(SweptAngle(lastPoint - centre, point - centre));
            lastPoint = point;
        }
        if (!stillDown) finger = -1;
    }

    /// <summary>The signed angle in degrees from <paramref name="a"/> to <paramref name="b"/>, anticlockwise positive.</summary>
    public static float SweptAngle(Vector2 a, Vector2 b)
    {
        if (a.Length() * b.Length() < 1e-15f) return 0f;
        var cross = a.X * b.Y - a.Y * b.X;
        var dot = Vector2.Dot(a, b);
        return MathF.Atan2(cross, dot) * 180f / MathF.PI;
    }

    public void Turn(float degrees)
    {
        if (degrees == 0f) return;
        steeringWheelAngle += degrees;
        if (wheelTransform != null) wheelTransform.LocalEulerAngles = new Vector3(0f, 0f, steeringWheelAngle);
        tractorController?.Steer(degrees * WheelToTires);
    }
}
