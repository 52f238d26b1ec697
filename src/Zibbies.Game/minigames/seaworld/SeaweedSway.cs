using System.Numerics;
using Zibbies.Engine;

namespace Zibbies.Game.Minigames.Seaworld;

/// <summary>Sea grass leaning back and forth in the current, each blade a little out of step with the next.</summary>
public sealed class SeaweedSway : Component
{
    public float windIntensity = 6f;
    public float windSpeed = 0.8f;
    public float phase;

    protected override void Update()
    {
        var t = GameObject.Runtime.Clock.Time;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Sin((t * windSpeed + phase) * MathF.Tau) * windIntensity);
    }
}
