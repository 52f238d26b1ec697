/*
 * Plays preset tweens on this object's transform, with strength and timing taken from the public
 * fields. The three shakes start a tween on every call. Rotate and PunchScale instead ignore calls
 * while their own tween is running, each through its own flag, so a turn and a punch can still
 * overlap.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Framework.Events;

/// <summary>Canned shakes, a turn and a punch of this object, for buttons and callback lists.</summary>
public sealed class TweenEvents : Component
{
    public bool shouldShakeRotation;
    public float shakeDuration = 0.5f;
    public float shakeAmount = 4.5f;
    public int shakeVibrato = 10;
    public float shakeRandomness = 40f;

    public bool shouldShakeScale;
    public float scaleDuration = 0.5f;
    public float scaleAmount = 4.5f;
    public int scaleVibrato = 10;
    public float scaleRandomness = 40f;

    public bool shouldShakePosition;
    public float positionDuration = 0.5f;
    public float positionAmount = 4.5f;
    public int positionVibrato = 10;
    public float positionRandomness = 40f;

    public bool shouldRotate;
    public float rotationDuration = 0.5f;
    public float rotateAmount = 4.5f;
    public Ease rotationEase = Ease.InOutSine;

    public bool shouldPunchScale;
    public float punchDuration = 0.5f;
    public float punchAmount = 4.5f;
    public Ease punchEase = Ease.InOutSine;

    /// <summary>
    /// Set just before the matching tween starts and cleared when it completes or is killed.
    /// </summary>
    private bool isRotating;
    private bool isPunching;

    /// <summary>
    /// Shakes around the z axis only, so the object stays flat in the 2D plane.
    /// </summary>
    public void ShakeRotation() =>
        Transform.ShakeRotation(new Vector3(0f, 0f, shakeAmount), shakeDuration, shakeVibrato, shakeRandomness, fadeOut: true);

    public void ShakeScale() =>
        Transform.ShakeScale(scaleAmount, scaleDuration, scaleVibrato, scaleRandomness, fadeOut: true);

    /// <summary>
    /// Uses the same strength on x and y and leaves z at zero, so the object's depth does not
    /// change.
    /// </summary>
    public void ShakePosition() =>
        Transform.ShakePosition(new Vector3(positionAmount, positionAmount, 0f), positionDuration, positionVibrato, positionRandomness, snapping: false, fadeOut: true);

    public void Rotate()
    {
        if (isRotating) return;
        isRotating = true;
        // OnKill must clear the flag too: a tween killed halfway never completes, and the flag
        // would then block every later turn.
        Transform.RotateBy(rotateAmount, rotationDuration).Ease(rotationEase).OnComplete(() => isRotating = false).OnKill(() => isRotating = false);
    }

    public void PunchScale()
    {
        if (isPunching) return;
        isPunching = true;
        Transform.PunchScale(new Vector3(punchAmount, punchAmount, punchAmount), punchDuration, 10, 1f).Ease(punchEase)
            .OnComplete(() => isPunching = false).OnKill(() => isPunching = false);
    }
}
