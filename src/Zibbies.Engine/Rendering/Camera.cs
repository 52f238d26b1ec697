using System.Numerics;

namespace Zibbies.Engine.Rendering;

/// <summary>
/// An orthographic camera: <see cref="OrthographicSize"/> is half the visible height in world units.
/// The camera looks along +z from its position; its rotation turns the view.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 6f;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Cameras with a higher depth win as <see cref="Main"/>.</summary>
    public float Depth { get; set; }

    /// <summary>Whether this camera hears audio (the host follows the enabled listener).</summary>
    public bool AudioListenerEnabled { get; set; } = true;

    /// <summary>The enabled camera tagged "MainCamera" with the highest depth, else any enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            foreach (var camera in Runtime.Current.Renderers.Cameras)
            {
                if (best == null || Rank(camera).CompareTo(Rank(best)) > 0) best = camera;
            }
            return best;
        }
    }

    private static (int, float) Rank(Camera camera) => (camera.Tag == "MainCamera" ? 1 : 0, camera.Depth);

    protected override void OnEnable() => Runtime.Current.Renderers.Cameras.Add(this);

    protected override void OnDisable() => Runtime.Current.Renderers.Cameras.Remove(this);

    public float PixelsPerUnit(Screen screen) => screen.Height / (2f * MathF.Max(0.0001f, OrthographicSize));

    /// <summary>World to screen pixels (origin top-left, y down).</summary>
    public Matrix4x4 WorldToScreen(Screen screen)
    {
        var position = Transform.Position;
        var view = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));
        var ppu = PixelsPerUnit(screen);
        var toScreen = Matrix4x4.CreateScale(ppu, -ppu, 1f) * Matrix4x4.CreateTranslation(screen.Width / 2f, screen.Height / 2f, 0f);
        return view * toScreen;
    }

    public Vector2 WorldToScreenPoint(Vector3 world) => Vector3.Transform(world, WorldToScreen(Runtime.Current.Screen)).XY();

    /// <summary>The world point under a screen pixel, at depth 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screenPoint)
    {
        var screen = Runtime.Current.Screen;
        Matrix4x4.Invert(WorldToScreen(screen), out var inverse);
        var world = Vector3.Transform(new Vector3(screenPoint, 0f), inverse);
        return world with { Z = 0f };
    }

    /// <summary>World rectangle the camera sees (ignoring rotation).</summary>
    public RectF ViewRect(Screen screen)
    {
        var halfHeight = OrthographicSize;
        var halfWidth = halfHeight * screen.Aspect;
        var centre = Transform.Position;
        return new RectF(centre.X - halfWidth, centre.Y - halfHeight, halfWidth * 2f, halfHeight * 2f);
    }
}
