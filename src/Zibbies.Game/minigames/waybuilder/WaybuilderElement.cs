using Zibbies.Engine;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.WayBuilder;

/// <summary>
/// One tile of the grid. A blocked tile shows the dug-up patch until the piece it needs is dropped on it; once it
/// holds its piece it refuses any other, so every blocked tile gets a piece of its own.
/// </summary>
public sealed class WaybuilderElement : Component
{
    public bool isRoadBlock;
    public WaybuilderController? waybuilderController;
    public ElementType elementType = ElementType.Empty;
    public ElementType correctElementType = ElementType.Empty;
    public WaybuilderLevel? waybuilderLevel;
    public int drawingOrder = WaybuilderLevel.TileOrder;

    private GameObject? art;
    private Tween? shake;

    public ElementType ElementType => elementType;

    /// <summary>A blocked tile still waiting for its piece.</summary>
    public bool IsOpen => isRoadBlock && elementType == ElementType.Empty;

    public bool IsCorrect() => elementType == correctElementType;

    public void Initialize(ElementType type, WaybuilderController? controller, WaybuilderLevel level, bool roadBlock)
    {
        waybuilderController = controller;
        waybuilderLevel = level;
        isRoadBlock = roadBlock;
        correctElementType = type;
        elementType = roadBlock ? ElementType.Empty : type;
        Redraw(roadBlock);
    }

    /// <summary>
    /// Takes a piece of road: accepted only on a blocked tile that has no piece yet and needs exactly this one. The
    /// tile shakes, shows the road, shakes again and then asks the level whether the track is whole.
    /// </summary>
    public bool ChangeSprite(ElementType piece)
    {
        if (!IsOpen || piece != correctElementType) return false;
        elementType = piece;
        shake?.Kill();
        var rest = Transform.LocalPosition;
        shake = new TweenSequence()
            .Then(Transform.ShakePosition(0.1f, 0.05f, 10f, 90f))
            .Call(() =>
            {
                Transform.LocalPosition = rest;
                Redraw(false);
            })
            .Then(Transform.ShakePosition(0.1f, 0.05f, 10f, 90f))
            .AttachTo(Transform)
            .OnComplete(() =>
            {
                Transform.LocalPosition = rest;
                waybuilderLevel?.CheckVictory();
            });
        return true;
    }

    private void Redraw(bool blocked)
    {
        if (art != null) GameObject.Destroy(art);
        art = blocked ? RoadTileArt.DrawBlocked(Transform, drawingOrder) : RoadTileArt.Draw(Transform, correctElementType, drawingOrder);
    }
}
