using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Minigames.CompareSizes;

/// <summary>
/// One of a level's three copies of the animal, in one size. It falls in from the sky, and only once it has
/// landed can it be picked up; dropped on a basket it goes in when the sizes match, else it flies back.
/// </summary>
public sealed class CompareSizeDraggable : Draggable
{
    public const float FallFromHeight = 15f;
    public const float FallSeconds = 1f;

    public CompareSize size;
    public float durationReturnToSpawn = 0.5f;

    /// <summary>The radius of the medium animal; the object's scale makes the other sizes.</summary>
    public float normalRadius = 1.1f;

    public float smallScaleMultiplier = 0.6f;
    public float bigScaleMultiplier = 1.5f;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public CompareSizesLevel? level;
    public Vector3 spawnPoint;
    public SpriteRenderer? visual;

    /// <summary>On the ground, not falling, carried or flying back: where the hint may point.</summary>
    public bool IsResting => CurrentCollider is { Enabled: true } && !isDragging;

    public float Radius => normalRadius * Transform.LossyScale.X;

    public static float ScaleOf(CompareSize size, float small, float big) => size switch
    {
        CompareSize.Small => small,
        CompareSize.Big => big,
        _ => 1f,
    };

    public void Initialize(CompareSizesLevel owner, CompareSize newSize, Sprite? picture, Vector3 spawn)
    {
        level = owner;
        size = newSize;
        spawnPoint = spawn;
        if (CurrentCollider is { } collider) collider.Enabled = false;
        if (visual != null)
        {
            visual.Sprite = picture;
            CompareSizeBasket.FitPicture(visual, normalRadius * 2f);
        }
        var scale = ScaleOf(size, smallScaleMultiplier, bigScaleMultiplier);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        Transform.Position = spawn with { Y = FallFromHeight };
        Transform.TweenPosition(spawn, FallSeconds).Ease(Ease.OutSine).OnComplete(() =>
        {
            if (CurrentCollider is { } landed) landed.Enabled = true;
        });
    }

    public override void OnPointerDown(PointerEventData data)
    {
        if (CurrentCollider is not { Enabled: true } || !Clickable.AreAllInteractable) return;
        StopTutorialEvent.Invoke();
        level?.PlayPickUpSound();
        base.OnPointerDown(data);
    }

    public override void OnPointerUp(PointerEventData data)
    {
        if (!isDragging) return;
        base.OnPointerUp(data);
        CheckRelease();
    }

    /// <summary>The first basket (in the controller's order) whose circle the animal's circle overlaps decides.</summary>
    public override void CheckRelease()
    {
        var baskets = level?.CompareSizesController?.CompareBoxes ?? [];
        foreach (var basket in baskets)
        {
            if (!basket.AcceptsDrops || !Overlaps(basket)) continue;
            if (basket.Size == size)
            {
                level!.CorrectDrop(this, basket);
                return;
            }
            level!.WrongDrop(basket);
            ReturnToSpawn();
            return;
        }
        ReturnToSpawn();
    }

    public bool Overlaps(CompareSizeBasket basket) =>
        Vector2.Distance(Transform.Position.XY(), basket.DropCentre) < Radius + basket.DropRadius;

    public void ReturnToSpawn()
    {
        if (CurrentCollider is { } collider) collider.Enabled = false;
        Runtime.Current.Tweens.Kill(this);
        Transform.TweenPosition(spawnPoint, durationReturnToSpawn).Ease(Ease.InOutSine).OnComplete(() =>
        {
            if (CurrentCollider is { } back) back.Enabled = true;
        });
    }
}
