using System.Numerics;
using Zibbies.Engine;

namespace Zibbies.Game.Menus.World;

/// <summary>
/// Shifts a layer of the world as the device turns, so near things move more than far ones. On a computer,
/// which has no rotation sensor, the mouse (or a finger) leans the view gently instead, never farther than
/// <see cref="mouseShift"/> × <see cref="shiftModifier"/> from where the layer was placed.
/// </summary>
public sealed class GyroParallax : Component
{
    /// <summary>Shared by every layer; the debug console may change it.</summary>
    public static float GyroSensitivity { get; set; } = 0.1f;

    internal float shiftModifier = 1f;

    internal IGyroscope gyro = new StillGyroscope();

    /// <summary>World units a layer leans, per unit of <see cref="shiftModifier"/>, when the mouse is at a screen edge.</summary>
    internal float mouseShift = 0.3f;

    /// <summary>How quickly the lean catches up with the mouse (per second).</summary>
    internal float mouseFollow = 2.5f;

    private Vector2 mouseOffset;
    private Vector2? mouseAtStart;
    private bool mouseMoved;

    /// <summary>The lean the mouse gives the layer now (already part of its position).</summary>
    public Vector2 MouseOffset => mouseOffset;

    /// <summary>The farthest the mouse can lean this layer along each axis.</summary>
    public float MouseBound => MathF.Abs(mouseShift * shiftModifier);

    protected override void Start()
    {
        gyro.Enabled = true;
        mouseAtStart = Runtime.Current.Input.MousePosition;
    }

    protected override void Update()
    {
        var rate = gyro.RotationRateUnbiased;
        Shift(new Vector3(shiftModifier * Round(rate.Y) * GyroSensitivity, GyroSensitivity * shiftModifier * Round(rate.X), 0f));
        FollowMouse();
    }

    /// <summary>Rates are rounded to a tenth (ties to even), so a resting device does not make the world drift.</summary>
    public static float Round(float rate) => (float)Math.Round(rate, 1, MidpointRounding.ToEven);

    private void FollowMouse()
    {
        var input = Runtime.Current.Input;
        var mouse = input.MousePosition;
        // Until the mouse has moved, its reading is only the starting corner, which says nothing of the player.
        if (!mouseMoved)
        {
            if (mouseAtStart == mouse) return;
            mouseMoved = true;
        }
        var target = MouseTarget(mouse, Runtime.Current.Screen.Width, Runtime.Current.Screen.Height);
        var blend = 1f - MathF.Exp(-mouseFollow * Runtime.Current.Clock.UnscaledDeltaTime);
        var next = Vector2.Lerp(mouseOffset, target, blend);
        var bound = MouseBound;
        next = Vector2.Clamp(next, new Vector2(-bound), new Vector2(bound));
        Shift(new Vector3(next - mouseOffset, 0f));
        mouseOffset = next;
    }

    /// <summary>The lean for a mouse position: away from the mouse sideways, and up when the mouse is low.</summary>
    public Vector2 MouseTarget(Vector2 mouse, float screenWidth, float screenHeight)
    {
        if (screenWidth <= 0f || screenHeight <= 0f) return Vector2.Zero;
        var x = Math.Clamp((mouse.X - screenWidth / 2f) / (screenWidth / 2f), -1f, 1f);
        var y = Math.Clamp((mouse.Y - screenHeight / 2f) / (screenHeight / 2f), -1f, 1f);
        return new Vector2(-x, y) * mouseShift * shiftModifier;
    }

    private void Shift(Vector3 delta)
    {
        if (delta == Vector3.Zero) return;
        Transform.LocalPosition += Vector3.Transform(delta, Transform.LocalRotation);
    }
}
