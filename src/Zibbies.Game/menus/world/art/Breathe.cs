using System.Numerics;
using Zibbies.Engine;

namespace Zibbies.Game.Menus.World.Art;

/// <summary>Swells and shrinks a little, like something alive or glowing (the sun, a glowing window).</summary>
public sealed class Breathe : Component
{
    internal float amount = 0.04f;
    internal float period = 4f;
    internal float phase;

    private Vector3 home = Vector3.One;

    protected override void Start() => home = Transform.LocalScale;

    protected override void Update()
    {
        var s = 1f + MathF.Sin(Runtime.Current.Clock.Time * MathF.Tau / period + phase) * amount;
        Transform.LocalScale = new Vector3(home.X * s, home.Y * s, home.Z);
    }
}
