using System.Numerics;
using Zibbies.Engine;

namespace Zibbies.Game.Playroom;

/// <summary>
/// The pets who dance while the child plays: each hops and sways in its own phase, as hard as <see cref="Speed"/>
/// says (0 stands still, 1 dances). The speed is eased towards its target over a second, like a crowd warming up.
/// </summary>
public sealed class ZibbyCrowd : Component
{
    public const float RampSeconds = 1f;

    public Transform[] dancers = [];
    public float hopHeight = 0.35f;
    public float beatsPerSecond = 2f;

    private Vector3[] rest = [];
    private float target;
    private float from;
    private float rampStart = float.NegativeInfinity;
    private float phase;

    /// <summary>The crowd's current dancing speed, the "Speed" of the dance.</summary>
    public float Speed { get; private set; }

    public float TargetSpeed => target;

    /// <summary>Eases the speed to <paramref name="value"/> over a second.</summary>
    public void TweenSpeed(float value)
    {
        if (value == target) return;
        from = Speed;
        target = value;
        rampStart = GameObject.Runtime.Clock.Time;
    }

    protected override void Start()
    {
        rest = new Vector3[dancers.Length];
        for (var i = 0; i < dancers.Length; i++) rest[i] = dancers[i].LocalPosition;
    }

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        var t = Math.Clamp((clock.Time - rampStart) / RampSeconds, 0f, 1f);
        Speed = from + (target - from) * t;
        phase += clock.DeltaTime * beatsPerSecond * MathF.Tau * Speed;
        for (var i = 0; i < dancers.Length && i < rest.Length; i++)
        {
            var own = phase + i * 1.3f;
            var hop = MathF.Abs(MathF.Sin(own * 0.5f)) * hopHeight * Speed;
            var sway = MathF.Sin(own * 0.25f) * 0.12f * Speed;
            dancers[i].LocalPosition = rest[i] + new Vector3(0f, hop, 0f);
            dancers[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, sway);
        }
    }
}
