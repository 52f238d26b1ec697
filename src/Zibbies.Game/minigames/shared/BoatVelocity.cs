using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// The throttle lever: a finger on its track holds the knob at its height; above the middle the boat drives
/// forward, below it backward, and letting go springs the knob back to rest. Up/W and Down/S do the same.
/// </summary>
public sealed class BoatVelocity : Component
{
    public float travel = 1.5f;
    public Vector2 trackHalfSize = new(1.1f, 2f);
    public Transform? knob;
    public SailingBoatPlayer? sailingBoatPlayer;
    public bool _isMoving;

    private int finger = -1;

    /// <summary>The knob's height: -travel to travel, 0 at rest.</summary>
    public float Lever { get; private set; }

    protected override void Update()
    {
        var camera = CameraManager.Instance?.Camera ?? Camera.Main;
        if (camera == null) return;
        var centre = Transform.Position.XY();
        var scale = MathF.Max(1e-3f, Transform.LossyScale.X);
        var touches = Runtime.Current.Input.Touches;
        var held = false;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase == TouchPhase.Ended) continue;
            var point = (camera.ScreenToWorldPoint(touch.Position).XY() - centre) / scale;
            var inside = MathF.Abs(point.X) <= trackHalfSize.X && MathF.Abs(point.Y) <= trackHalfSize.Y;
            if (finger < 0 && inside) finger = touch.FingerId;
            if (touch.FingerId != finger) continue;
            held = true;
            MoveRb(point.Y);
        }
        if (!held)
        {
            finger = -1;
            var input = Runtime.Current.Input;
            var keys = (input.IsKeyDown(Key.Up) || input.IsKeyDown(Key.W) ? 1f : 0f) - (input.IsKeyDown(Key.Down) || input.IsKeyDown(Key.S) ? 1f : 0f);
            if (keys != 0f) MoveRb(keys * travel);
            else if (_isMoving) StopRb();
        }
    }

    public void MoveRb(float height)
    {
        _isMoving = true;
        Lever = Math.Clamp(height, -travel, travel);
        if (knob != null) knob.LocalPosition = new Vector3(0f, Lever, 0f);
    }

    public void StopRb()
    {
        _isMoving = false;
        Lever = 0f;
        if (knob != null) knob.LocalPosition = Vector3.Zero;
    }

    protected override void FixedUpdate()
    {
        if (sailingBoatPlayer == null || Lever == 0f) return;
        sailingBoatPlayer.MoveBoat(Lever > 0f);
    }
}
