using System.Collections;
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.CountingFeeding;

/// <summary>
/// A waiting bird's life: it bobs up and down, steps through its frames and looks the way it is going. It sits on
/// the bird's figure, below the object that hops and flies, so the bob and the flight never fight over one position.
/// The bird picture looks left, so a bird going right is drawn mirrored.
/// </summary>
public sealed class BirdAnimation : Component
{
    public Sprite[] sprites = [];
    public float floatDistanceY = 0.1f;
    public float floatLoopDuration = 1f;
    public float framesPerSecond = 6f;
    public SpriteRenderer? spriteRenderer;
    public float timeBetweenFrames;
    public float lastPositionX;
    public Tween? UpDownTween;

    /// <summary>Which way the bird looks while it sits: towards its seed pile.</summary>
    public bool facesRightAtRest = true;

    private Routine? frameLoop;
    private Vector3 restPosition;
    private bool restKnown;
    private int frame;

    protected override void OnEnable()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        if (!restKnown)
        {
            restPosition = Transform.LocalPosition;
            restKnown = true;
        }
        Transform.LocalPosition = restPosition;
        UpDownTween?.Kill();
        UpDownTween = Transform.TweenLocalPosition(restPosition + new Vector3(0f, floatDistanceY, 0f), floatLoopDuration)
            .Ease(Ease.InOutSine).Loops(-1, LoopMode.PingPong).Paused();
        lastPositionX = Transform.Position.X;
        if (spriteRenderer != null) spriteRenderer.FlipX = facesRightAtRest;
        timeBetweenFrames = framesPerSecond > 0f ? 1f / framesPerSecond : 1f;
        frameLoop = StartRoutine(FrameLoop());
    }

    protected override void OnDisable()
    {
        StopRoutine(frameLoop);
        frameLoop = null;
        UpDownTween?.Kill();
        UpDownTween = null;
    }

    private IEnumerator FrameLoop()
    {
        // Birds that all started together must not bob in step.
        yield return new WaitSeconds(GameRandom.Shared.Range(0f, 0.5f));
        UpDownTween?.Play();
        var wait = new WaitSeconds(timeBetweenFrames);
        while (GameObject.ActiveInHierarchy)
        {
            NextFrame();
            yield return wait;
        }
    }

    private void NextFrame()
    {
        var x = Transform.Position.X;
        if (spriteRenderer != null)
        {
            if (x < lastPositionX - 0.0001f) spriteRenderer.FlipX = false;
            else if (x > lastPositionX + 0.0001f) spriteRenderer.FlipX = true;
            if (sprites.Length > 0)
            {
                frame = (frame + 1) % sprites.Length;
                spriteRenderer.Sprite = sprites[frame];
            }
        }
        lastPositionX = x;
    }
}
