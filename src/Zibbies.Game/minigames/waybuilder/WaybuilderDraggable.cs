using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Framework.Touch;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.WayBuilder;

/// <summary>
/// A road piece waiting beside the grid. Dropped near enough to a tile it offers itself to that tile; a tile that
/// does not take it (or no tile near) sends it back to its place, and it cannot be grabbed until it is back.
/// </summary>
public sealed class WaybuilderDraggable : Draggable
{
    public const float ReturnSeconds = 0.3f;

    /// <summary>How near a tile's centre the piece must be let go: the radius of its circle.</summary>
    public float releaseRadius = 1f;

    public WaybuilderController? waybuilderController;
    public WaybuilderLevel? waybuilderLevel;
    public Vector3 startPosition;
    public bool interactable;
    public ElementType pieceType;
    public bool placed;

    private Tween? travel;

    /// <summary>Waiting at its place, ready to be grabbed.</summary>
    public bool IsWaiting => interactable && !placed && !isDragging && GameObject.ActiveInHierarchy;

    public void Initialize(Vector3 newPosition, WaybuilderElement roadBlock, WaybuilderController? controller, WaybuilderLevel level)
    {
        waybuilderController = controller;
        waybuilderLevel = level;
        startPosition = newPosition;
        Transform.LocalPosition = newPosition;
        pieceType = roadBlock.correctElementType;
        // A white frame and a soft shadow make the piece read as a card to pick up, not a patch of the park.
        Paint.Box(Transform, "Piece Shadow", new Vector2(0.12f, -0.14f), new Vector2(2.3f, 2.3f), new Color(0.2f, 0.15f, 0.05f, 0.3f), WaybuilderLevel.PieceOrder - 2, 0.3f);
        Paint.Box(Transform, "Piece Frame", Vector2.Zero, new Vector2(2.24f, 2.24f), Color.White, WaybuilderLevel.PieceOrder - 1, 0.28f).Inked(0.05f, 0.7f);
        RoadTileArt.Draw(Transform, pieceType, WaybuilderLevel.PieceOrder);
        actionOnRelease = true;
        interactable = true;
    }

    public override void OnPointerDown(PointerEventData data)
    {
        if (!interactable || placed || !Clickable.AreAllInteractable) return;
        base.OnPointerDown(data);
        Transform.LocalScale = new Vector3(1.1f, 1.1f, 1f);
        waybuilderController?.PlayPickUpSound();
    }

    public override void OnPointerUp(PointerEventData data)
    {
        if (!isDragging) return;
        Transform.LocalScale = Vector3.One;
        base.OnPointerUp(data);
    }

    /// <summary>Offers itself to the nearest tile within its radius; otherwise goes home.</summary>
    public override void CheckRelease()
    {
        var tile = waybuilderLevel?.NearestTile(Transform.Position);
        if (tile != null && Vector2.Distance(tile.Transform.Position.XY(), Transform.Position.XY()) < releaseRadius)
        {
            ValidRelease(tile.GameObject);
            return;
        }
        ReturnHome();
    }

    public override void ValidRelease(GameObject other)
    {
        var tile = other.GetComponent<WaybuilderElement>();
        if (tile != null && tile.ChangeSprite(pieceType))
        {
            placed = true;
            interactable = false;
            Transform.Position = tile.Transform.Position with { Z = Transform.Position.Z };
            travel?.Kill();
            travel = Transform.TweenScale(0f, 0.2f).AttachTo(Transform).OnComplete(() => GameObject.SetActive(false));
            waybuilderController?.PlayPlacedSound();
        }
        else
        {
            waybuilderController?.PlayRefusedSound();
            ReturnHome();
        }
        OnValidRelease.Invoke();
    }

    private void ReturnHome()
    {
        interactable = false;
        travel?.Kill();
        travel = Transform.TweenLocalPosition(startPosition, ReturnSeconds).Ease(Ease.OutCubic).AttachTo(Transform)
            .OnComplete(() => interactable = true);
    }
}
