/*
 * Puts BirdArt's pictures on the objects of the game. CreatePerched makes a picture without a
 * collider or drag component, while Create adds both, along with a waiting spot to fly back to.
 * Create leaves the bird closed to drags; BirdDraggable.Initialize has to follow.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;

namespace Zibbies.Game.Minigames.Sequence;

/// <summary>Makes the branch's birds: the pattern's perched ones and the draggable ones with their waiting spot.</summary>
public static class SequenceBirds
{
    public const int PerchedOrder = 20;
    public const int DraggableOrder = 40;

    public static void CreatePerched(Transform parent, Vector3 localPosition, BirdType type)
    {
        var perched = new GameObject("Bird " + type, parent);
        perched.Transform.LocalPosition = localPosition;
        BirdArt.Draw(perched.Transform, type, PerchedOrder, outline: false);
    }

    public static BirdDraggable Create(Transform parent, Vector3 localPosition, BirdType type)
    {
        // A sibling of the bird, not its child, so it stays in place while the bird is carried.
        var spot = new GameObject("Waiting Spot " + type, parent);
        spot.Transform.LocalPosition = localPosition;
        var bird = new GameObject("Bird " + type, parent);
        bird.Transform.LocalPosition = localPosition + new Vector3(0f, 0f, -0.5f);
        bird.AddComponent<CircleCollider2D>(c => c.Radius = SequenceLevel.BirdRadius);
        var wing = BirdArt.Draw(bird.Transform, type, DraggableOrder, outline: false);
        return bird.AddComponent<BirdDraggable>(b =>
        {
            b.birdType = type;
            b.flySprite = wing;
            b.spawnLocation = spot.Transform;
        });
    }
}
