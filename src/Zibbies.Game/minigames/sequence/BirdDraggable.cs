/*
 * Carries one bird through a drag. StartDrag starts the flapping, CheckRelease tests the nearest
 * outline, ValidRelease settles the bird there, and EndDrag sends an unsettled bird back to
 * spawnLocation. They share isInteractable as a gate: it closes on settling and during the flight
 * back, and a new bird ignores drags until Initialize or ToggleInteractable opens it. Right and
 * wrong drops are reported to sequenceLevel.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Minigames.Sequence;

/// <summary>
/// A bird the child carries to the branch. It flaps while carried; let go on the outline of its colour it settles
/// there, anywhere else it flies back to where it waited.
/// </summary>
public sealed class BirdDraggable : Draggable
{
    public const float FlyBackSeconds = 1f;

    public BirdType birdType;
    public GameObject? flySprite;
    public float framesPerSecond = 8f;
    public Transform? spawnLocation;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public bool isInteractable;
    public SequenceLevel? sequenceLevel;
    public Vector3 branchPosition;

    private bool flying;

    public BirdDraggable()
    {
        releaseTag = EmptySpot.ReleaseTag;
        actionOnRelease = true;
        snapOnRelease = true;
        dragSpeed = 120f;
    }

    /// <summary>
    /// Seconds between wing changes: 8 frames per second give 0.125. The rate must stay above zero.
    /// </summary>
    public float TimeBetweenFrames => 1f / framesPerSecond;

    public bool IsSettled { get; private set; }

    public bool IsFlyingBack { get; private set; }

    public void Initialize(SequenceLevel level)
    {
        sequenceLevel = level;
        isInteractable = true;
    }

    public void ToggleInteractable(bool value) => isInteractable = value;

    public override void StartDrag()
    {
        if (!isInteractable || isDragging) return;
        base.StartDrag();
        StopTutorialEvent.Invoke();
        StartFlying();
    }

    public override void EndDrag()
    {
        if (!isInteractable || !isDragging) return;
        base.EndDrag();
        // ValidRelease closes the gate through StopFlying(false), so a gate still open after the
        // base call means the bird did not settle.
        if (!isInteractable) return;
        sequenceLevel?.HandleWrongBird();
        FlyBack();
    }

    public override void CheckRelease()
    {
        var spots = GameObject.FindAllWithTag(releaseTag);
        var closest = Transform.GetClosestTransform(spots);
        var spot = closest?.GameObject.GetComponent<EmptySpot>();
        // Only the nearest outline counts, even when the bird overlaps two. A filled or distant
        // one ends the check silently; a wrong colour also plays the encouragement.
        if (spot == null || spot.IsFilled || !IsOverlapping(spot.GameObject)) return;
        if (spot.ValidateBird(this)) ValidRelease(spot.GameObject);
        else sequenceLevel?.sequenceController?.PlayEncouragement();
    }

    /// <summary>Over an outline when the two circles overlap (centres closer than the sum of their radii).</summary>
    public override bool IsOverlapping(GameObject? other) =>
        other != null && Vector2.Distance(Transform.Position.XY(), other.Transform.Position.XY()) < SequenceLevel.BirdRadius + EmptySpot.Radius;

    public override void ValidRelease(GameObject other)
    {
        base.ValidRelease(other);
        // Read after the base call, so that any move made there is included.
        branchPosition = Transform.Position;
        var spot = other.GetComponent<EmptySpot>();
        // This makes the spot's IsFilled true, and ValidateBird then refuses further birds.
        if (spot != null) spot.settledBird = this;
        IsSettled = true;
        StopFlying(false);
        sequenceLevel?.HandleCorrectBird();
    }

    private void FlyBack()
    {
        // The bird cannot be caught again during the flight. It keeps flapping until the tween
        // completes and StopFlying(true) reopens the gate.
        isInteractable = false;
        IsFlyingBack = true;
        var home = spawnLocation?.Position ?? Transform.Position;
        // The waiting spot lies at another depth, so the bird keeps its own Z and returns only in
        // X and Y.
        Transform.TweenPosition(home with { Z = Transform.Position.Z }, FlyBackSeconds).Ease(Ease.OutSine).AttachTo(this).OnComplete(() =>
        {
            IsFlyingBack = false;
            StopFlying(true);
        });
    }

    private void StartFlying()
    {
        flying = true;
        Schedule(nameof(Flap), 0f, Flap, TimeBetweenFrames);
    }

    private void Flap()
    {
        if (!flying || flySprite == null) return;
        flySprite.SetActive(!flySprite.ActiveSelf);
    }

    public void StopFlying(bool newInteractable)
    {
        flying = false;
        CancelScheduled(nameof(Flap));
        // Flap may have stopped on either picture, so the raised wing is hidden explicitly.
        flySprite?.SetActive(false);
        isInteractable = newInteractable;
    }
}
