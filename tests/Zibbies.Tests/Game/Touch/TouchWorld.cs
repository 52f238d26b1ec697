using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Touch;

/// <summary>A headless game with a camera (60 pixels per world unit on 1280 × 720) and helpers to lay out pieces.</summary>
internal sealed class TouchWorld : IDisposable
{
    public TouchWorld()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>(c => c.OrthographicSize = 6f);
    }

    public HeadlessHost Host { get; } = new();

    /// <summary>An object at <paramref name="at"/> with a box collider of <paramref name="size"/>.</summary>
    public GameObject Box(string name, Vector2 at, float size = 2f, string tag = "Untagged", bool trigger = false)
    {
        var box = new GameObject(name) { Tag = tag };
        box.Transform.Position = new Vector3(at, 0f);
        box.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(size);
            c.IsTrigger = trigger;
        });
        return box;
    }

    public Vector2 Screen(Vector2 world) => Host.WorldToScreen(world);

    public void Press(Vector2 world, int finger = 0) => Host.Press(Screen(world), finger);

    public void MoveTo(Vector2 world, int finger = 0) => Host.MoveTo(Screen(world), finger);

    public void Dispose() => Host.Dispose();
}
