using Zibbies.Engine;

namespace Zibbies.Game.Menus.World.Art;

/// <summary>Moves sideways at a steady speed and comes round again from the other side (clouds, the zeppelin).</summary>
public sealed class Drift : Component
{
    internal float speed = 0.3f;
    internal float minX = -16f;
    internal float maxX = 16f;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        p.X += speed * Runtime.Current.Clock.DeltaTime;
        if (speed > 0f && p.X > maxX) p.X = minX;
        else if (speed < 0f && p.X < minX) p.X = maxX;
        Transform.LocalPosition = p;
    }
}
