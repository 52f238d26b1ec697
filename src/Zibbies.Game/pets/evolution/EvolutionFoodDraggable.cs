using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Pets.Evolution;

/// <summary>
/// One piece of food on the feeding screen. The child drags it to the pet's mouth, taps it, or sweeps a finger
/// over it; either way it flies into the mouth, shrinks away and gives the pet a little experience. A piece let
/// go anywhere else floats back to its place.
/// </summary>
public sealed class EvolutionFoodDraggable : Draggable, IPointerEnterHandler, IPointerClickHandler
{
    public const float MinExperience = 0.01f;
    public const float MaxExperience = 0.02f;
    public const float EatSeconds = 0.5f;
    public const float AutoFinishSeconds = 1f;
    public const float ReturnSeconds = 0.35f;
    public const float MinScale = 0.85f;
    public const float MaxScale = 1.2f;

    /// <summary>A dragged piece is drawn over the others, so it never hides under the food it passes.</summary>
    public const int DraggedOrderBoost = 5;

    public EvolutionManager? evolutionManager;
    public Collider2D? foodCollider;
    public Vector3 startPosition;

    /// <summary>The pet's mouth: a dragged piece that touches it is eaten.</summary>
    public Collider2D? mouthZone;

    private bool raised;

    /// <summary>What one piece gives the pet: a fresh amount on every read.</summary>
    public float Experience => GameRandom.Shared.Range(MinExperience, MaxExperience);

    /// <summary>Set from the moment the piece is eaten until it is reset.</summary>
    public bool IsEaten { get; private set; }

    public bool IsTouchable => foodCollider is { Enabled: true } && !IsEaten;

    private SpriteRenderer? Picture => spriteRenderer ??= GetComponentInChildren<SpriteRenderer>(includeInactive: true);

    protected override void Awake()
    {
        base.Awake();
        foodCollider ??= GetComponent<Collider2D>();
    }

    /// <summary>Shows a food picture, its longer side <paramref name="size"/> long.</summary>
    public void Dress(Sprite picture, float size)
    {
        if (Picture == null) return;
        Picture.Sprite = picture;
        var world = picture.WorldSize;
        var scale = size / MathF.Max(0.001f, MathF.Max(world.X, world.Y));
        Picture.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>Back to its place with a slightly different size, ready to be eaten.</summary>
    public void Reset()
    {
        KillTweens();
        StopDragging();
        IsEaten = false;
        Transform.LocalPosition = startPosition;
        var scale = GameRandom.Shared.Range(MinScale, MaxScale);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        foodCollider ??= GetComponent<Collider2D>();
        if (foodCollider != null) foodCollider.Enabled = true;
    }

    /// <summary>The pet gobbles up a piece that is still lying around (after an evolution, say).</summary>
    public void AutoFinish()
    {
        if (!GameObject.ActiveInHierarchy || IsEaten) return;
        if (foodCollider != null) foodCollider.Enabled = false;
        StopDragging();
        KillTweens();
        Transform.TweenLocalPosition(Vector3.Zero, AutoFinishSeconds).Ease(Ease.InSine).OnComplete(PutAway);
        // Not in the way of the ceremony: the piece dwindles as it flies.
        Transform.TweenScale(0.25f, AutoFinishSeconds).Ease(Ease.InSine);
    }

    /// <summary>Eats this piece: experience for the pet, then a flight into the mouth that shrinks to nothing.</summary>
    public void AddZibbyExperience()
    {
        if (IsEaten) return;
        IsEaten = true;
        if (foodCollider != null) foodCollider.Enabled = false;
        StopDragging();
        KillTweens();
        evolutionManager?.AddZibbyExperience(Experience);
        Transform.TweenLocalPosition(Vector3.Zero, EatSeconds).Ease(Ease.InQuad);
        Transform.TweenScale(0f, EatSeconds).Ease(Ease.InQuad).OnComplete(() =>
        {
            evolutionManager?.FoodSwallowed();
            PutAway();
        });
    }

    /// <summary>A finger sweeping onto the piece eats it; the finger that lands on it picks it up instead.</summary>
    public void OnPointerEnter(PointerEventData data)
    {
        if (!data.IsPressed || isDragging || !IsTouchable) return;
        if (Vector2.DistanceSquared(data.Position, data.PressPosition) < 0.01f) return;
        AddZibbyExperience();
    }

    /// <summary>A tap feeds too: the smallest children tap rather than drag. A piece carried away is no tap.</summary>
    public void OnPointerClick(PointerEventData data)
    {
        var moved = Vector2.Distance(data.PressPosition, data.Position);
        if (IsTouchable && moved <= Runtime.Current.Pointers.DragThreshold) AddZibbyExperience();
    }

    public override void OnPointerDown(PointerEventData data)
    {
        if (!IsTouchable) return;
        base.OnPointerDown(data);
        Raise(true);
        Transform.PunchScale(0.12f, 0.25f, 6, 0.8f);
    }

    public override void EndDrag()
    {
        if (!isDragging) return;
        StopDragging();
        if (IsEaten) return;
        if (TouchesMouth()) AddZibbyExperience();
        else ReturnHome();
    }

    protected override void Update()
    {
        if (isDragging && !IsEaten && TouchesMouth()) AddZibbyExperience();
    }

    private bool TouchesMouth() => foodCollider != null && mouthZone != null && mouthZone.GameObject.ActiveInHierarchy && foodCollider.Bounds.Intersects(mouthZone.Bounds);

    private void ReturnHome()
    {
        KillTweens();
        Transform.TweenLocalPosition(startPosition, ReturnSeconds).Ease(Ease.OutBack);
    }

    private void StopDragging()
    {
        if (isDragging) base.EndDrag();
        isDragging = false;
        Raise(false);
    }

    private void Raise(bool up)
    {
        if (Picture == null || raised == up) return;
        raised = up;
        Picture.SortingOrder += up ? DraggedOrderBoost : -DraggedOrderBoost;
    }

    private void PutAway()
    {
        GameObject.SetActive(false);
        Transform.LocalPosition = startPosition;
    }

    private void KillTweens()
    {
        if (Runtime.HasCurrent) Runtime.Current.Tweens.Kill(Transform);
    }
}
