using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// An on-screen steering button in the scene: it is held while a finger rests on it, and lets go the moment no
/// finger is on it any more (also when the finger slides off), as a touch screen behaves. Several fingers can
/// hold several buttons at once.
/// </summary>
public sealed class SteerButton : Component
{
    public float radius = 1f;

    /// <summary>The pressed face; it sinks a little while held.</summary>
    public Transform? face;

    public bool IsHeld { get; private set; }

    protected override void Update()
    {
        var held = false;
        var camera = CameraManager.Instance?.Camera ?? Camera.Main;
        if (camera != null)
        {
            var centre = Transform.Position.XY();
            var touches = Runtime.Current.Input.Touches;
            for (var i = 0; i < touches.Count; i++)
            {
                var touch = touches[i];
                if (touch.Phase == Engine.Input.TouchPhase.Ended) continue;
                if (Vector2.Distance(camera.ScreenToWorldPoint(touch.Position).XY(), centre) <= radius) held = true;
            }
        }
        if (held == IsHeld) return;
        IsHeld = held;
        if (face != null) face.LocalScale = held ? new Vector3(0.9f, 0.9f, 1f) : Vector3.One;
    }
}
