using System.Collections;
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rigging;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Audio;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Minigames.ExpressionLook;

/// <summary>
/// One piece of the tray: the tapped pet with one of its five expressions. Dragged onto that pet it is judged;
/// the right one flies onto the pet, a wrong one or one dropped elsewhere slides back to its slot.
/// </summary>
public sealed class EmotionLookDraggable : Draggable
{
    public EmotionLookType emotionLookType;
    /// <summary>Ease-out circ: quick to leave the drop point, soft into the slot.</summary>
    public Func<float, float> animateBackEase = t => MathF.Sqrt(1f - (t - 1f) * (t - 1f));
    public Vector3 startPosition;
    public ZibbieExpressionLook? zibbieObject;
    public ExpressionLookLevel? level;
    public SkeletonRenderer? figure;
    public float figureHeight = 1.5f;

    private Tween? motion;

    public EmotionLookDraggable()
    {
        actionOnRelease = true;
        centerOnDrag = true;
    }

    /// <summary>Between the drop and the piece being back in its slot (or on the pet) it cannot be taken.</summary>
    public bool IsBusy { get; private set; }

    public void SetExpression(ZibbieExpressionLook zibbie, int expressionNum, ExpressionLookLevel level)
    {
        emotionLookType = zibbie.emotionTypes[expressionNum];
        zibbieObject = zibbie;
        this.level = level;
        if (figure == null || zibbie.Expression?.Definition is not { } rig) return;
        figure.StartingAnimation = zibbie.emotionSprites[expressionNum];
        figure.Definition = rig;
        var top = rig.RestBounds().YMax;
        var scale = top > 0f ? figureHeight / top : 1f;
        figure.Transform.LocalScale = new Vector3(scale, scale, 1f);
        // The face is what the child reads: the head fills the disc and the feet may peek out below it.
        figure.Transform.LocalPosition = new Vector3(0f, -figureHeight * 0.56f, 0f);
    }

    public void SetPosition(Vector3 localPosition)
    {
        motion?.Kill();
        IsBusy = false;
        StopAllRoutines();
        isDragging = false;
        Transform.LocalPosition = localPosition;
        startPosition = localPosition;
    }

    public void InitializeDrag() => StartDrag();

    public override void OnPointerDown(PointerEventData data)
    {
        if (IsBusy || zibbieObject == null) return;
        StartDrag();
        var audio = AudioManager.Instance;
        if (audio is { QueuedVoiceClips: 0 }) audio.PlayVoiceShotQueued(ExpressionLookVoice.Clip(emotionLookType).Load(), 1f);
    }

    public override void OnPointerUp(PointerEventData data)
    {
        if (isDragging) EndDrag();
    }

    public override void CheckRelease()
    {
        IsBusy = true;
        var target = zibbieObject?.Target.GameObject;
        if (!IsOverlapping(target))
        {
            StartRoutine(C_AnimateBackEmotion());
            return;
        }
        ValidRelease(target!);
    }

    /// <summary>The piece's circle against the pet's target circle, radii as authored.</summary>
    public override bool IsOverlapping(GameObject? other)
    {
        if (other == null) return false;
        var own = GetComponent<CircleCollider2D>();
        var theirs = other.GetComponent<CircleCollider2D>();
        if (own == null || theirs == null) return false;
        var a = Transform.Position;
        var b = other.Transform.Position;
        return new Vector2(a.X - b.X, a.Y - b.Y).Length() < own.Radius + theirs.Radius;
    }

    public override void ValidRelease(GameObject other)
    {
        if (zibbieObject != null && zibbieObject.IsSameEmotion(emotionLookType)) StartRoutine(C_EmotionCorrect());
        else StartRoutine(C_EmotionWrong());
    }

    public IEnumerator C_AnimateBackEmotion()
    {
        var seconds = level?.waitAnimateToSpawn ?? 0.7f;
        motion?.Kill();
        motion = Transform.TweenLocalPosition(Vector3.Zero, seconds).Ease(animateBackEase);
        yield return new WaitSeconds(seconds);
        Transform.LocalPosition = Vector3.Zero;
        IsBusy = false;
    }

    public IEnumerator C_EmotionWrong()
    {
        level?.HandleWrongEmotion(zibbieObject);
        yield return new WaitSeconds(level?.waitEmotionWrong ?? 0.5f);
        yield return C_AnimateBackEmotion();
    }

    public IEnumerator C_EmotionCorrect()
    {
        var pet = zibbieObject!;
        var seconds = level?.waitEmotionCorrect ?? 0.5f;
        motion?.Kill();
        motion = Transform.TweenPosition(pet.Target.Position with { Z = Transform.Position.Z }, seconds);
        yield return new WaitSeconds(seconds);
        GameObject.SetActive(false);
        pet.ToggleEmotion(true);
        Transform.LocalPosition = Vector3.Zero;
        IsBusy = false;
        level?.HandleCorrectEmotion(pet);
    }
}
