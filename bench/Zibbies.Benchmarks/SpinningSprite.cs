using Zibbies.Engine;

namespace Zibbies.Benchmarks;

/// <summary>Turns its object a little every frame, so each frame has Update calls and moved transforms like a real scene.</summary>
public sealed class SpinningSprite : Component
{
    public float DegreesPerSecond { get; set; } = 45f;

    protected override void Update()
    {
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = angles with { Z = angles.Z + DegreesPerSecond * GameObject.Runtime.Clock.DeltaTime };
    }
}
