using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Audio;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Minigames.Spelling;

/// <summary>
/// A letter tile. Picked up it grows, tilts and casts a shadow; dropped on an empty hole of the same letter it
/// snaps in and the letter is spoken, dropped anywhere else it slides home with the wrong-drop sound. A placed
/// tile stays put.
/// </summary>
public sealed class SpellingDraggable : Draggable
{
    /// <summary>Drawn over every tile that lies still.</summary>
    public const int LiftedOrderBoost = 20;

    public SpellingLevel? spellingLevel;
    public TextRenderer? textMesh;
    public float animDuration = 0.5f;
    public float dragScale = 1.2f;
    public float onDragRotateAngle = 8f;
    public GameObject? shadow;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public bool canDrag = true;
    public Vector3 startPosition;
    public bool canPlaySound = true;
    public string letterChar = "";
    public AudioManager? audioManager;

    /// <summary>The tile's drawn parts, lifted over the others while it is carried.</summary>
    public Renderer[] parts = [];

    private int[] restingOrders = [];

    public Sprite? Sprite => spriteRenderer?.Sprite;

    public AudioManager? Audio => audioManager ??= AudioManager.Instance;

    public bool IsPlaced => !canDrag;

    protected override void Awake()
    {
        base.Awake();
        spellingLevel ??= GetComponentInParent<SpellingLevel>();
        startPosition = Transform.LocalPosition;
        restingOrders = parts.Select(p => p.SortingOrder).ToArray();
        actionOnRelease = true;
        releaseTag = SpellingHole.HoleTag;
    }

    /// <summary>Back in its slot, upright, with a new letter, ready to be picked up.</summary>
    public void Reset(string newLetterChar)
    {
        Runtime.Current.Tweens.Kill(Transform);
        isDragging = false;
        letterChar = newLetterChar;
        if (textMesh != null) textMesh.Text = newLetterChar;
        Transform.LocalPosition = startPosition;
        Transform.LocalScale = Vector3.One;
        Transform.LocalEulerAngles = Vector3.Zero;
        shadow?.SetActive(false);
        Lift(false);
        canDrag = true;
        canPlaySound = true;
    }

    public override void OnPointerDown(PointerEventData data) => StartDrag();

    public override void StartDrag()
    {
        if (!canDrag || isDragging) return;
        StopTutorialEvent.Invoke();
        Runtime.Current.Tweens.Kill(Transform);
        base.StartDrag();
        shadow?.SetActive(true);
        Transform.LocalScale = new Vector3(dragScale, dragScale, dragScale);
        RotateLetter();
        Lift(true);
        spellingLevel?.spellingController?.PlayLetterPickupSound();
        canPlaySound = true;
    }

    /// <summary>A finger that went away without a release still drops the tile.</summary>
    protected override void Update()
    {
        if (isDragging && Runtime.Current.Input.Touches.Count == 0) EndDrag();
    }

    public override void EndDrag()
    {
        if (!isDragging || !canDrag) return;
        shadow?.SetActive(false);
        Transform.LocalScale = Vector3.One;
        Transform.LocalEulerAngles = Vector3.Zero;
        Lift(false);
        base.EndDrag();
    }

    /// <summary>The first hole that overlaps and fits takes the tile; otherwise it goes home.</summary>
    public override void CheckRelease()
    {
        foreach (var target in GameObject.FindAllWithTag(releaseTag))
        {
            if (!IsOverlapping(target)) continue;
            ValidRelease(target);
            return;
        }
        if (canPlaySound) spellingLevel?.spellingController?.PlayLetterWrongDropSound();
        canPlaySound = false;
        Transform.TweenLocalPosition(startPosition, 0.5f).Ease(Ease.OutQuad);
        // A shake of the head as it goes: the miss shows without sound too.
        Transform.ShakeRotation(14f, 0.5f, vibrato: 8f, randomness: 0f, fadeOut: true);
        OnFailedRelease.Invoke();
    }

    /// <summary>Touching bounds, the same letter, and a hole no tile has filled yet.</summary>
    public override bool IsOverlapping(GameObject? other)
    {
        var hole = other?.GetComponent<SpellingHole>();
        if (hole == null || hole.filled || !string.Equals(hole.Letter, letterChar, StringComparison.Ordinal)) return false;
        var own = CurrentCollider;
        var theirs = other!.GetComponent<Engine.Physics.Collider2D>();
        return own != null && theirs != null && own.Bounds.Intersects(theirs.Bounds);
    }

    public override void ValidRelease(GameObject other)
    {
        canDrag = false;
        var hole = other.GetComponent<SpellingHole>();
        if (hole != null) hole.filled = true;
        Audio?.PlayLetterSound(letterChar);
        spellingLevel?.spellingController?.PlayLetterCorrectDropSound();
        OnValidRelease.Invoke();
        var target = other.Transform.Position with { Z = Transform.Position.Z };
        Transform.TweenPosition(target, animDuration * 0.5f).Ease(Ease.OutQuad).OnComplete(AfterValidRelease);
    }

    public void AfterValidRelease() => spellingLevel?.IsLastLetterDrop();

    public void RotateLetter() => Transform.LocalEulerAngles = new Vector3(0f, 0f, onDragRotateAngle);

    private void Lift(bool lifted)
    {
        for (var i = 0; i < parts.Length && i < restingOrders.Length; i++) parts[i].SortingOrder = restingOrders[i] + (lifted ? LiftedOrderBoost : 0);
    }
}
