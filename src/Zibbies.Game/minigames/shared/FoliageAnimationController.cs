/*
 * Fades the simulation speed of the particle systems found below this object between 0 and 1.
 * Awake collects them once, and each toggle starts a tween that feeds SetAnimationSpeed.
 */
using Zibbies.Engine;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>The wind in a scene's foliage: every particle effect below it speeds up or slows down together.</summary>
public class FoliageAnimationController : Component
{
    public float changeSpeedDuration = 0.8f;
    public ParticleSystem[] particleSystems = [];

    protected override void Awake() => particleSystems = GetComponentsInChildren<ParticleSystem>(includeInactive: true);

    public virtual void StartFoliage() => ToggleFoliage(true);

    public virtual void StopFoliage() => ToggleFoliage(false);

    public virtual void ToggleFoliage(bool onOff)
    {
        // Ends a fade still running, which would otherwise write competing speeds; the new one
        // starts from exactly 0 or 1.
        Runtime.Current.Tweens.Kill(this);
        Tween.Float(onOff ? 0f : 1f, onOff ? 1f : 0f, changeSpeedDuration, SetAnimationSpeed).AttachTo(this);
    }

    public virtual void SetAnimationSpeed(float newSpeed)
    {
        foreach (var effect in particleSystems) effect.SimulationSpeed = newSpeed;
    }
}
