using System.Collections;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rigging;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Minigames.Emotions;

/// <summary>
/// The one badge under the child's finger. A pressed icon hands over its feeling and picture; the badge
/// follows the finger and, when the finger lifts, is judged against the pet picture and fades away.
/// </summary>
public sealed class EmotionDraggable : Draggable
{
    public EmotionsLabel emotionLabel;
    public EmotionsLevel? emotionsLevel;
    public float fadeOutDuration = 1f;
    public SkeletonRenderer? picture;

    private Tween? fade;
    private Routine? fading;

    public EmotionDraggable()
    {
        dragSpeed = 120f;
        centerOnDrag = true;
        actionOnRelease = true;
    }

    public bool IsFading => fading != null;

    protected override void OnEnable()
    {
        var touches = GameObject.Runtime.Input.Touches;
        if (touches.Count == 0 || MainCamera == null) return;
        Transform.Position = MainCamera.ScreenToWorldPoint(touches[0].Position) with { Z = Transform.Position.Z };
    }

    public void InitializeDrag(Emotion emotion)
    {
        emotionLabel = emotion.emotionLabel;
        // A badge still fading from the last drop is taken over at once, so it cannot vanish under the finger.
        fade?.Kill();
        StopRoutine(fading);
        fading = null;
        GameObject.SetActive(true);
        if (picture != null)
        {
            picture.Definition = emotion.Sprite;
            picture.Color = Engine.Rendering.Color.White;
        }
        StartDrag();
        // The child hears the feeling they took, unless the game is still speaking.
        var audio = Audio.AudioManager.Instance;
        if (audio is { QueuedVoiceClips: 0 }) audio.PlayVoiceShotQueued(EmotionsVoice.Clip(emotionLabel).Load(), 1f);
    }

    protected override void Update()
    {
        // The finger that grabbed the icon pressed the icon, not this badge: its lifting is noticed here.
        if (!isDragging) return;
        var touches = GameObject.Runtime.Input.Touches;
        if (touches.Count == 0 || touches[0].Phase is Engine.Input.TouchPhase.Ended or Engine.Input.TouchPhase.Canceled) EndDrag();
    }

    public override void EndDrag()
    {
        if (!isDragging) return;
        base.EndDrag();
    }

    public override void CheckRelease()
    {
        var target = emotionsLevel?.zibbieObject;
        if (IsOverlapping(target)) ValidRelease(target!);
        fading = StartRoutine(C_FadeEmotion(fadeOutDuration));
    }

    /// <summary>Circles as authored: the badge's and the picture's radii, whatever their scale.</summary>
    public override bool IsOverlapping(GameObject? other)
    {
        if (other == null) return false;
        var own = GetComponent<CircleCollider2D>();
        var theirs = other.GetComponent<CircleCollider2D>();
        if (own == null || theirs == null) return false;
        var a = Transform.Position;
        var b = other.Transform.Position;
        var distance = new System.Numerics.Vector2(a.X - b.X, a.Y - b.Y).Length();
        return distance < own.Radius + theirs.Radius;
    }

    public override void ValidRelease(GameObject other) => emotionsLevel?.HandleEmotionRelease(this);

    public IEnumerator C_FadeEmotion(float duration)
    {
        if (picture != null) fade = picture.TweenAlpha(0f, duration).Ease(Ease.OutQuad);
        yield return new WaitSeconds(duration);
        fading = null;
        GameObject.SetActive(false);
    }
}
