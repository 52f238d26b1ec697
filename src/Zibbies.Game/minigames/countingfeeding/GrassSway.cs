using System.Numerics;
using Zibbies.Engine;

namespace Zibbies.Game.Minigames.CountingFeeding;

/// <summary>
/// The wind in the meadow: every grass tuft leans to and fro around its foot, each a little out of step with
/// its neighbours so the field ripples rather than nods as one.
/// </summary>
public sealed class GrassSway : Component
{
    public float windIntensity = 4f;
    public float windSpeed = 1.6f;

    private readonly List<Transform> tufts = [];
    private readonly List<float> phases = [];

    public int TuftCount => tufts.Count;

    public void Add(Transform tuft, float phase)
    {
        tufts.Add(tuft);
        phases.Add(phase);
    }

    /// <summary>How far (degrees) and how fast (radians a second) the grass leans.</summary>
    public void SetGrassSwayProperties(float intensity, float speed)
    {
        windIntensity = intensity;
        windSpeed = speed;
    }

    protected override void Update()
    {
        var time = GameObject.Runtime.Clock.Time;
        for (var i = 0; i < tufts.Count; i++)
        {
            var lean = MathF.Sin(time * windSpeed + phases[i]) * windIntensity;
            tufts[i].LocalEulerAngles = new Vector3(0f, 0f, lean);
        }
    }
}
