using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Minigames.FoodTruck;

/// <summary>
/// A piece of fruit or vegetable on the truck's shelves. A drop on the order tray counts only when the piece
/// shows the picture it is needed for; any other drop sends it back to its shelf.
/// </summary>
public sealed class ZibbyFoodTruckDraggable : Draggable
{
    public Sprite? neededSprite;
    public Vector3 shelfPosition;
    public float pieceSize = 1.8f;
    public float returnSeconds = 0.4f;
    public ZibbyFoodTruckController? controller;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;

    /// <summary>Given to the pet in this level: it stays on the tray until the level ends.</summary>
    public bool IsDelivered { get; private set; }

    public bool IsOnShelf => !IsDelivered && !isDragging && CurrentCollider is { Enabled: true } && GameObject.ActiveSelf;

    public void SetNeededSprite(Sprite? sprite) => neededSprite = sprite;

    public override void UpdateSprite(Sprite? newSprite)
    {
        base.UpdateSprite(newSprite);
        if (spriteRenderer?.Sprite is not { } sprite) return;
        var longer = MathF.Max(sprite.WorldSize.X, sprite.WorldSize.Y);
        var scale = longer > 0f ? pieceSize / longer : 1f;
        spriteRenderer.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>Back on its shelf, ready to be picked again.</summary>
    public void Restock()
    {
        Runtime.Current.Tweens.Kill(this);
        IsDelivered = false;
        isDragging = false;
        Transform.LocalPosition = shelfPosition;
        Transform.LocalScale = Vector3.One;
        if (CurrentCollider is { } collider) collider.Enabled = true;
    }

    public override void OnPointerDown(PointerEventData data)
    {
        if (!IsOnShelf || !Clickable.AreAllInteractable || controller is { CanDeliver: false }) return;
        StopTutorialEvent.Invoke();
        controller?.PlayPickUpSound();
        base.OnPointerDown(data);
    }

    public override void OnPointerUp(PointerEventData data)
    {
        if (!isDragging) return;
        base.OnPointerUp(data);
        CheckRelease();
    }

    /// <summary>
    /// Accepted on the first tagged target it overlaps when its needed picture is the one it shows; a tray hit
    /// with any other piece is a mistake, anything else simply goes back.
    /// </summary>
    public override void CheckRelease()
    {
        var hitTarget = false;
        foreach (var target in GameObject.FindAllWithTag(releaseTag))
        {
            if (!IsOverlapping(target)) continue;
            hitTarget = true;
            if (neededSprite == null || neededSprite != CurrentSprite) continue;
            ValidRelease(target);
            return;
        }
        if (hitTarget) controller?.WrongPiece();
        ReturnToShelf();
    }

    public override void ValidRelease(GameObject other)
    {
        IsDelivered = true;
        if (CurrentCollider is { } collider) collider.Enabled = false;
        controller?.Delivered(this, other);
    }

    public void ReturnToShelf()
    {
        if (CurrentCollider is { } collider) collider.Enabled = false;
        Runtime.Current.Tweens.Kill(this);
        Transform.TweenLocalPosition(shelfPosition, returnSeconds).Ease(Ease.InOutSine).OnComplete(() =>
        {
            if (!IsDelivered && CurrentCollider is { } back) back.Enabled = true;
        });
    }
}
