using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.Sequence;

/// <summary>An empty place on the branch that continues the pattern: a pale outline of the bird that belongs there.</summary>
public sealed class EmptySpot : Component
{
    public const string ReleaseTag = "EmptySpot";
    public const float Radius = 0.9f;
    public const int OutlineOrder = 10;

    private BirdType birdType;

    public BirdType BirdType => birdType;

    public BirdDraggable? settledBird;

    public bool IsFilled => settledBird != null;

    public static EmptySpot Create(Transform parent, Vector3 localPosition, BirdType type)
    {
        var spot = new GameObject("Outline " + type, parent) { Tag = ReleaseTag };
        spot.Transform.LocalPosition = localPosition;
        spot.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = Radius;
            c.IsTrigger = true;
            // Only its circle matters for drops; presses go through to what lies behind.
            c.Enabled = false;
        });
        // A pale place behind the outline, so it still reads where it falls over the trees' dark leaves.
        BirdArt.Shape(spot.Transform, "Place", new Vector3(0.05f, 0f, 0.01f), OutlineOrder - 1, ShapeKind.Ellipse, new Vector2(2.2f, 2f), new Color(1f, 1f, 1f, 0.45f));
        BirdArt.Draw(spot.Transform, type, OutlineOrder, outline: true);
        var outline = spot.AddComponent<EmptySpot>();
        outline.Initialize(type);
        return outline;
    }

    public void Initialize(BirdType type) => birdType = type;

    public bool ValidateBird(BirdDraggable bird) => !IsFilled && bird.birdType == birdType;
}
