using System.Numerics;
using Zibbies.Engine;

namespace Zibbies.Game.Menus.World.Art;

/// <summary>Turns steadily about the axis facing the viewer (the sun's rays, the playroom's pinwheel).</summary>
public sealed class Spin : Component
{
    internal float degreesPerSecond = 10f;

    protected override void Update()
    {
        var angle = Transform.LocalEulerAngles.Z + degreesPerSecond * Runtime.Current.Clock.DeltaTime;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, angle % 360f);
    }
}
