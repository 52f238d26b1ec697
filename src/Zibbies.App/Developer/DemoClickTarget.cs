using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;

namespace Zibbies.App.Developer;

/// <summary>
/// A picture that answers a press with a new tint and a little hop. It checks the pointer against the sprite's
/// bounds itself, because the demo runs without the pointer raycasters.
/// </summary>
internal sealed class DemoClickTarget : Component
{
    private static readonly Color[] Tints = [Color.White, new(1f, 0.75f, 0.75f), new(0.75f, 1f, 0.8f), new(0.75f, 0.85f, 1f)];
    private SpriteRenderer? sprite;
    private Vector3 restScale;
    private float hop;
    private int tint;

    public int Presses { get; private set; }

    protected override void Start()
    {
        sprite = GetComponent<SpriteRenderer>();
        restScale = Transform.LocalScale;
    }

    protected override void Update()
    {
        var camera = Camera.Main;
        if (sprite == null || camera == null) return;
        foreach (var touch in GameObject.Runtime.Input.Touches)
        {
            if (touch.Phase != TouchPhase.Began) continue;
            if (sprite.WorldBounds.Contains(camera.ScreenToWorldPoint(touch.Position).XY())) Press();
        }
        hop = MathF.Max(0f, hop - GameObject.Runtime.Clock.DeltaTime * 3f);
        Transform.LocalScale = restScale * (1f + 0.2f * MathF.Sin(hop * MathF.PI));
    }

    private void Press()
    {
        Presses++;
        tint = (tint + 1) % Tints.Length;
        sprite!.Color = Tints[tint];
        hop = 1f;
    }
}
