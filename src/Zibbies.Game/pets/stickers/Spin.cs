using System.Numerics;
using Zibbies.Engine;

namespace Zibbies.Game.Pets.Stickers;

/// <summary>Turns its object slowly round and round while shown (shines), breathing a little in size.</summary>
public sealed class Spin : Component
{
    internal float degreesPerSecond = -40f;
    internal float breath = 0.08f;
    internal float breathSeconds = 1.6f;

    private float time;

    protected override void Update()
    {
        var delta = GameObject.Runtime.Clock.UnscaledDeltaTime;
        time += delta;
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = angles with { Z = (angles.Z + degreesPerSecond * delta) % 360f };
        var scale = 1f + breath * MathF.Sin(time * MathF.Tau / breathSeconds);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
