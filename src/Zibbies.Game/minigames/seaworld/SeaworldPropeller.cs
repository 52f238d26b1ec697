using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.Seaworld;

/// <summary>The submarine's propeller: it turns slowly, and a tap spins it up to eight times as fast and back.</summary>
public sealed class SeaworldPropeller : Component
{
    public const float TurnsPerSecond = 0.5f;

    public float propellerSpeed = 1f;
    private TweenSequence? propellerSequence;

    public void SpinUp()
    {
        propellerSequence?.Kill();
        propellerSequence = new TweenSequence()
            .Then(Tween.Float(propellerSpeed, 8f, 1f, v => propellerSpeed = v))
            .Then(Tween.Float(8f, 1f, 1f, v => propellerSpeed = v))
            .AttachTo(this);
    }

    protected override void Update()
    {
        var spin = propellerSpeed * TurnsPerSecond * 360f * GameObject.Runtime.Clock.DeltaTime;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, (Transform.LocalEulerAngles.Z + spin) % 360f);
    }
}
