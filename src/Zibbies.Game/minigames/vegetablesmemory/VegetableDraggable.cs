/*
 * Carries one vegetable through a round: InitializeVegetable puts it at its home, a press starts
 * the drag, letting go ends it, and CheckRelease settles it as Dropped or Missed. The flag
 * isInteractable guards this path: it goes off at the press and comes back when the vegetable has
 * returned home or is dealt again. Matching is done by picture, against the TaskTile objects found
 * by tag, and the level is told of each outcome.
 */
using System.Globalization;
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Input;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Minigames.VegetablesMemory;

/// <summary>
/// A vegetable lying greyed below the cloud. Picked up it closes the farmer's cloud, brightens and grows; let go
/// on the place in the cloud that showed it, it stays there; anywhere else it goes home.
/// </summary>
public sealed class VegetableDraggable : Draggable
{
    public const float DropDistance = 2f;
    public const float ReturnSeconds = 1f;

    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    public bool isInteractable;
    public Vector3 originalVegetableScale = Vector3.One;
    public SpriteRenderer? vegetableRenderer;
    public BoxCollider2D? vegetableResizer;
    public float durationScale = 0.3f;
    public Transform? spawnLocation;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public VegetablesMemoryLevel? vegetableMemoryLevel;
    public float vegetableSelectedSize = 1.35f;
    public Vector3 spawnPosition;

    public VegetableDraggable()
    {
        actionOnRelease = true;
        // CheckRelease searches by this tag, so the places in the cloud must carry it.
        releaseTag = TaskTile.ReleaseTag;
        centerOnDrag = true;
    }

    public Sprite? Picture => vegetableRenderer?.Sprite;

    public void InitializeVegetable(PlantDatabaseItem plant, VegetablesMemoryLevel level)
    {
        vegetableMemoryLevel = level;
        GameObject.SetActive(true);
        // A return flight left over from the last round would otherwise pull the vegetable away
        // from its new place.
        Runtime.Current.Tweens.Kill(Transform);
        isDragging = false;
        if (spawnLocation != null) Transform.Position = spawnLocation.Position;
        // Taken after the move to the spawn location; with no location set, wherever the vegetable
        // now lies becomes its home.
        spawnPosition = Transform.Position;
        if (vegetableRenderer != null)
        {
            vegetableRenderer.Sprite = plant.Sprite;
            if (vegetableResizer != null) vegetableRenderer.AdjustSpriteScaleToCollider2D(vegetableResizer);
            vegetableRenderer.Color = Grey;
        }
        Transform.LocalScale = originalVegetableScale;
        isInteractable = true;
    }

    public override void OnPointerDown(PointerEventData data)
    {
        if (!isInteractable || !GameObject.ActiveInHierarchy) return;
        StopTutorialEvent.Invoke();
        vegetableMemoryLevel?.StartVegetablesDrag();
        // Blocks a second press during the drag and the flight home.
        isInteractable = false;
        StartDrag();
        if (vegetableRenderer != null) vegetableRenderer.Color = Color.White;
        Runtime.Current.Tweens.Kill(Transform);
        Transform.TweenScale(originalVegetableScale * vegetableSelectedSize, durationScale);
    }

    public override void OnPointerUp(PointerEventData data)
    {
        // A press that was refused started no drag, so its release is ignored.
        if (!isDragging) return;
        if (vegetableRenderer != null) vegetableRenderer.Color = Grey;
        // Clears the growing tween before the shrinking one starts. It has to come before the drag
        // ends, since a miss starts the flight home, and stopping that would leave the vegetable
        // unable to be picked up.
        Runtime.Current.Tweens.Kill(Transform);
        Transform.TweenScale(originalVegetableScale, durationScale);
        EndDrag();
    }

    /// <summary>The first place in the cloud showing this vegetable, and less than two units from it, takes it.</summary>
    public override void CheckRelease()
    {
        var centre = CurrentCollider?.Bounds.Center ?? Transform.Position.ToVector2();
        foreach (var target in GameObject.FindAllWithTag(releaseTag))
        {
            var tile = target.GetComponent<TaskTile>();
            // The tile keeps its sprite while it is transparent, so a closed cloud does not spoil
            // the match.
            if (tile == null || tile.CurrentSprite == null || tile.CurrentSprite != Picture) continue;
            var box = target.GetComponent<Collider2D>()?.Bounds.Center ?? target.Transform.Position.ToVector2();
            var distance = Vector2.Distance(centre, box);
            Log.Info("Distance: " + distance.ToString(CultureInfo.InvariantCulture));
            // Exactly 2 units already counts as too far, while 1.9 is accepted.
            if (distance >= DropDistance) continue;
            Dropped(tile);
            return;
        }
        Missed();
    }

    private void Dropped(TaskTile tile)
    {
        Runtime.Current.Tweens.Kill(Transform);
        GameObject.SetActive(false);
        isInteractable = false;
        // Marked before the level is told, so the level already sees the tile as solved; the call
        // after it makes the tile visible whatever the level did to its colour.
        tile.hasToStayVisible = true;
        vegetableMemoryLevel?.CorrectVegetableSelected(this);
        tile.CorrectVegetablesDropped();
    }

    private void Missed()
    {
        var level = vegetableMemoryLevel;
        // The spoken encouragement is limited to misses left of the screen's centre, while the
        // level hears of a miss on either side.
        if (level != null && Transform.Position.X < level.ScreenCentreX) level.vegetableMemoryController?.PlayEncouragement();
        level?.WrongVegetableSelected();
        Transform.TweenPosition(spawnPosition, ReturnSeconds).Ease(Ease.OutSine).OnComplete(() => isInteractable = true);
    }
}
