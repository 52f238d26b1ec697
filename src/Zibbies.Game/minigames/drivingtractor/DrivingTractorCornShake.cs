/*
 * Checks on every fixed step whether the tractor is within reach of the plant, and starts a sway
 * with a rustle only on the step where it comes into reach, so a tractor parked on the corn stays
 * quiet. With no tractor set it does nothing.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.DrivingTractor;

/// <summary>A corn plant: brushed by the tractor it sways and rustles, at most once every half second.</summary>
public sealed class DrivingTractorCornShake : Component
{
    public const float ShakeGapSeconds = 0.5f;
    public const float BrushRadius = 1.3f;

    public TractorController? tractor;
    public AudioClip? rustle;
    /// <summary>
    /// Starts one full gap in the past, so a brush at time 0 already counts: 0 - (-0.5) is not
    /// below 0.5.
    /// </summary>
    public float lastTimeShaken = -ShakeGapSeconds;
    public int shakes;

    private bool touching;

    protected override void FixedUpdate()
    {
        if (tractor == null) return;
        var near = Vector2.Distance(tractor.Position, Transform.Position.XY()) <= BrushRadius;
        if (near && !touching) Brushed();
        touching = near;
    }

    private void Brushed()
    {
        var now = Runtime.Current.Clock.Time;
        if (now - lastTimeShaken < ShakeGapSeconds) return;
        Shake(now);
    }

    public void Shake(float now)
    {
        lastTimeShaken = now;
        shakes++;
        Zibbies.Game.Audio.AudioManager.Instance?.PlaySfxShot(rustle, 0.7f);
        Runtime.Current.Tweens.Kill(Transform);
        // A sway cut short can leave the plant tilted, so the new one starts again from upright.
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.ShakeRotation(new Vector3(0f, 0f, 4.5f), 0.5f, 10f, 45f, true);
    }
}
