using System.Numerics;
using Zibbies.Engine;

namespace Zibbies.Game.Playroom;

/// <summary>
/// The "Play" animation of a struck part: a short squash and spring back, and for a cymbal a wobble as well.
/// Struck again while it moves, it starts over, as a real drum head would.
/// </summary>
public sealed class HitBounce : Component
{
    public const float Seconds = 0.35f;

    public float squash = 0.14f;
    public float wobble;

    private Vector3 restScale = Vector3.One;
    private float started = float.NegativeInfinity;

    public bool IsMoving => GameObject.Runtime.Clock.Time - started < Seconds;

    protected override void Awake() => restScale = Transform.LocalScale;

    public void Play() => started = GameObject.Runtime.Clock.Time;

    protected override void Update()
    {
        var t = (GameObject.Runtime.Clock.Time - started) / Seconds;
        if (t is < 0f or > 1f)
        {
            if (t > 1f && t < 2f) Rest();
            return;
        }
        var spring = MathF.Sin(t * MathF.PI * 3f) * (1f - t);
        Transform.LocalScale = new Vector3(restScale.X * (1f + squash * spring), restScale.Y * (1f - squash * spring), restScale.Z);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, wobble * spring);
    }

    private void Rest()
    {
        Transform.LocalScale = restScale;
        Transform.LocalRotation = Quaternion.Identity;
    }
}
