using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Pets.Evolution;

/// <summary>Breathes in and out while shown (the glow behind an evolving pet).</summary>
public sealed class EvolutionPulse : Component
{
    internal float amount = 0.12f;
    public float seconds = 0.6f;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        Transform.TweenScale(1f + amount, seconds).Ease(Ease.InOutSine).Loops(-1, LoopMode.PingPong);
    }

    protected override void OnDisable()
    {
        if (Runtime.HasCurrent) Runtime.Current.Tweens.Kill(Transform);
    }
}
