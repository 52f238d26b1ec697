using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.SailingRocket;

/// <summary>
/// A round thrust button: a finger pressed on it (or one of its keys held) starts the rocket's thrust that way;
/// letting go stops the thrust. It looks pressed exactly while the rocket thrusts its way.
/// </summary>
public sealed class RocketThrustButton : Component
{
    public bool forward = true;
    public float radius = 1.1f;
    public Key[] keys = [];
    public SailingRocketPlayer? rocket;
    /// <summary>The part that sinks in while the button is pressed.</summary>
    public Transform? face;

    private int finger = -1;
    private bool keyHeld;

    public bool Thrusting => rocket != null && (forward ? rocket.isMovingForward : rocket.isMovingBackwards);

    protected override void Update()
    {
        Touches();
        Keys();
        if (face == null) return;
        // Pressed, the face sinks into its base: smaller and lower, so the child sees which way the rocket pushes.
        var pressed = Thrusting;
        face.LocalScale = new Vector3(pressed ? 0.84f : 1f, pressed ? 0.84f : 1f, 1f);
        face.LocalPosition = new Vector3(0f, pressed ? -0.1f : 0f, 0f);
    }

    private void Touches()
    {
        var camera = CameraManager.Instance?.Camera ?? Camera.Main;
        if (camera == null) return;
        var touches = Runtime.Current.Input.Touches;
        if (finger >= 0)
        {
            for (var i = 0; i < touches.Count; i++)
            {
                if (touches[i].FingerId == finger && touches[i].Phase != TouchPhase.Ended) return;
            }
            finger = -1;
            rocket?.StopMoveInput();
            return;
        }
        var centre = Transform.Position.XY();
        var reach = radius * Transform.LossyScale.X;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase == TouchPhase.Ended || Vector2.Distance(camera.ScreenToWorldPoint(touch.Position).XY(), centre) > reach) continue;
            finger = touch.FingerId;
            Press();
            return;
        }
    }

    private void Keys()
    {
        var input = Runtime.Current.Input;
        var held = false;
        foreach (var key in keys) held |= input.IsKeyDown(key);
        if (held && !keyHeld) Press();
        else if (!held && keyHeld) rocket?.StopMoveInput();
        keyHeld = held;
    }

    private void Press()
    {
        if (forward) rocket?.StartMovingForward();
        else rocket?.StartMovingBackwards();
    }
}
