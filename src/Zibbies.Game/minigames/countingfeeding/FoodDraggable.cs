using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Touch;
using TouchRecord = Zibbies.Engine.Input.Touch;

namespace Zibbies.Game.Minigames.CountingFeeding;

/// <summary>
/// The one seed of a meadow. It is born under the finger that pressed the bucket and follows that finger until it
/// lifts; let go over the feeding spot it feeds a bird, anywhere else it fades away.
/// The press reached the bucket, not the seed, so the seed watches the touches itself instead of waiting for a
/// pointer-up of its own.
/// </summary>
public sealed class FoodDraggable : Draggable
{
    public const float FadeInSeconds = 0.2f;

    public CountingLevel? countingLevel;
    public float fadeOutDuration = 1f;
    public Transform? foodBucketTransform;

    /// <summary>The seed's round size, checked against the feeding spot's circle.</summary>
    public float radius = 0.35f;

    public ShapeRenderer[] tinted = [];

    /// <summary>Off while a script carries the seed (the showcase), which has no finger to follow.</summary>
    public bool followsTouches = true;

    private float[] fullAlpha = [];
    private bool fading;

    public FoodDraggable()
    {
        dragSpeed = 120f;
        centerOnDrag = true;
        actionOnRelease = true;
    }

    public bool IsFading => fading;

    /// <summary>
    /// Shows the seed at <paramref name="pressScreen"/>, the point the bucket was pressed at. The press position is
    /// what the pointer event carried, so a mouse press and a finger press place the seed the same way, even in
    /// the frame before the touch list has caught up.
    /// </summary>
    public void Appear(Vector2 pressScreen)
    {
        Runtime.Current.Tweens.Kill(this);
        fading = false;
        GameObject.SetActive(true);
        var camera = MainCamera;
        var touches = Runtime.Current.Input.Touches;
        var screen = pressScreen;
        if (touches.Count > 0 && foodBucketTransform != null) screen = ExtensionMethods.GetClosestTouch(foodBucketTransform.Position.ToVector2()).Position;
        if (camera != null)
        {
            var world = camera.ScreenToWorldPoint(screen);
            Transform.Position = new Vector3(world.X, world.Y, Transform.Position.Z);
        }
        SetOpacity(0f);
        Tween.Float(0f, 1f, FadeInSeconds, SetOpacity).Ease(Ease.OutQuad).AttachTo(this);
        isDragging = true;
    }

    protected override void Update()
    {
        if (!isDragging || !followsTouches) return;
        var touches = Runtime.Current.Input.Touches;
        if (touches.Count == 0)
        {
            EndDrag();
            return;
        }
        var closest = ExtensionMethods.GetClosestTouch(Transform.Position.ToVector2());
        if (closest.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            EndDrag();
            return;
        }
        Follow(closest);
    }

    private void Follow(TouchRecord finger)
    {
        var camera = MainCamera;
        if (camera == null) return;
        var target = camera.ScreenToWorldPoint(finger.Position);
        var current = Transform.Position;
        var t = Math.Clamp(dragSpeed * GameObject.Runtime.Clock.DeltaTime, 0f, 1f);
        Transform.Position = new Vector3(current.X + (target.X - current.X) * t, current.Y + (target.Y - current.Y) * t, current.Z);
    }

    public override void EndDrag()
    {
        if (!isDragging) return;
        isDragging = false;
        CheckRelease();
    }

    /// <summary>Over the feeding spot when the two circles overlap (centres closer than the sum of their radii).</summary>
    public override void CheckRelease()
    {
        var level = countingLevel;
        if (level != null && level.IsOverFeedingSpot(Transform.Position, radius))
        {
            level.HandleFoodRelease();
            GameObject.SetActive(false);
            return;
        }
        level?.countingController?.PlaySeedWrongDrop();
        fading = true;
        Tween.Float(1f, 0f, fadeOutDuration, SetOpacity).Ease(Ease.OutQuad).AttachTo(this).OnComplete(Vanish);
    }

    private void Vanish()
    {
        fading = false;
        GameObject.SetActive(false);
    }

    /// <summary>The seed never takes presses of its own: the bucket hands it the finger.</summary>
    public override void OnPointerDown(PointerEventData data) { }

    public override void OnPointerUp(PointerEventData data) { }

    /// <summary>Fades every part by the same fraction of its own opacity, so the soft shadow stays soft.</summary>
    private void SetOpacity(float alpha)
    {
        if (fullAlpha.Length != tinted.Length)
        {
            fullAlpha = new float[tinted.Length];
            for (var i = 0; i < tinted.Length; i++) fullAlpha[i] = tinted[i].FillColor.A;
        }
        for (var i = 0; i < tinted.Length; i++) tinted[i].FillColor = tinted[i].FillColor with { A = fullAlpha[i] * alpha };
    }
}
