/*
 * Builds a bird out of child objects, one ShapeRenderer each, placed at offsets local to the
 * parent so that they move with it. Draw takes the main colour from ColourOf, adds the head
 * feathers of the type, then lays the remaining parts through Shape. Sorting orders run from the
 * given order up to order + 4, so anything drawn between birds must stay out of that range.
 * SequenceBirds draws solid birds with it and EmptySpot the pale outline.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.Sequence;

/// <summary>
/// A bird drawn in shapes: a round body in its colour, a head, an eye, a beak, a wing, and head feathers of its own
/// (a crest, a bow, a tuft), so two birds differ in shape as well as colour. The outline is the same bird, pale.
/// </summary>
public static class BirdArt
{
    /// <summary>
    /// The default arm serves Yellow and also any value without an arm of its own. Feathers falls
    /// back in the same way, so a new bird type needs a case in both or it looks like the yellow
    /// one.
    /// </summary>
    public static Color ColourOf(BirdType type) => type switch
    {
        BirdType.Blue => Color.FromHex("#3D8BE8"),
        BirdType.Pink => Color.FromHex("#F06AAE"),
        _ => Color.FromHex("#F7C531"),
    };

    /// <summary>Draws the bird under <paramref name="parent"/>; returns the wing raised in flight.</summary>
    public static GameObject Draw(Transform parent, BirdType type, int order, bool outline)
    {
        var colour = ColourOf(type);
        var body = outline ? colour with { A = 0.35f } : colour;
        // An outline uses one grey for its dark parts whatever the type, so its colour cue comes
        // from the tinted body and head. A solid bird takes its own colour, moved 35% towards
        // navy.
        var dark = outline ? new Color(0.25f, 0.25f, 0.3f, 0.35f) : Color.Lerp(colour, Color.FromHex("#1F2A44"), 0.35f);
        Feathers(parent, type, dark, order);
        // Shape does not set the points of a polygon, so each caller assigns them on the renderer
        // it returns.
        Shape(parent, "Tail", new Vector3(-0.75f, -0.1f, 0f), order, ShapeKind.Polygon, Vector2.One, dark).Points =
            [new Vector2(0.2f, 0.15f), new Vector2(-0.35f, 0.35f), new Vector2(-0.3f, -0.25f), new Vector2(0.2f, -0.15f)];
        Shape(parent, "Body", new Vector3(0f, -0.15f, 0f), order + 1, ShapeKind.Ellipse, new Vector2(1.5f, 1.2f), body);
        Shape(parent, "Head", new Vector3(0.45f, 0.45f, 0f), order + 2, ShapeKind.Ellipse, new Vector2(0.85f, 0.85f), body);
        Shape(parent, "Beak", new Vector3(0.9f, 0.4f, 0f), order + 3, ShapeKind.Polygon, Vector2.One, outline ? dark : Color.FromHex("#F59B2B")).Points =
            [new Vector2(-0.05f, 0.12f), new Vector2(0.3f, 0f), new Vector2(-0.05f, -0.12f)];
        if (!outline)
        {
            Shape(parent, "Eye White", new Vector3(0.6f, 0.55f, 0f), order + 3, ShapeKind.Ellipse, new Vector2(0.3f, 0.3f), Color.White);
            Shape(parent, "Eye", new Vector3(0.64f, 0.55f, 0f), order + 4, ShapeKind.Ellipse, new Vector2(0.16f, 0.16f), Color.FromHex("#1F2A44"));
            Shape(parent, "Belly", new Vector3(0.15f, -0.35f, 0f), order + 2, ShapeKind.Ellipse, new Vector2(0.8f, 0.55f), Color.Lerp(colour, Color.White, 0.55f));
            Shape(parent, "Foot", new Vector3(-0.15f, -0.8f, 0f), order, ShapeKind.Rectangle, new Vector2(0.08f, 0.3f), Color.FromHex("#C9782B"));
            Shape(parent, "Foot", new Vector3(0.2f, -0.8f, 0f), order, ShapeKind.Rectangle, new Vector2(0.08f, 0.3f), Color.FromHex("#C9782B"));
        }
        Shape(parent, "Wing", new Vector3(-0.15f, -0.1f, 0f), order + 3, ShapeKind.Ellipse, new Vector2(0.8f, 0.5f), dark);
        // The folded wing stays visible in flight; only this raised one is switched on and off by
        // BirdDraggable.Flap. It starts hidden, so the first flap shows it.
        var raised = Shape(parent, "Wing Up", new Vector3(-0.2f, 0.45f, 0f), order + 3, ShapeKind.Polygon, Vector2.One, dark);
        raised.Points = [new Vector2(0.3f, -0.2f), new Vector2(-0.1f, 0.55f), new Vector2(-0.4f, 0.45f), new Vector2(-0.2f, -0.2f)];
        raised.GameObject.SetActive(false);
        return raised.GameObject;
    }

    private static void Feathers(Transform parent, BirdType type, Color colour, int order)
    {
        switch (type)
        {
            case BirdType.Blue:
                Shape(parent, "Crest", new Vector3(0.35f, 0.95f, 0f), order, ShapeKind.Polygon, Vector2.One, colour).Points =
                    [new Vector2(-0.2f, -0.1f), new Vector2(-0.1f, 0.4f), new Vector2(0.05f, 0.05f), new Vector2(0.2f, 0.35f), new Vector2(0.25f, -0.1f)];
                break;
            case BirdType.Pink:
                // The two circles are 0.3 wide and 0.27 apart, so they just touch as one bow.
                // Order + 3 puts them in front of the head, which has order + 2.
                Shape(parent, "Bow", new Vector3(0.25f, 0.95f, 0f), order + 3, ShapeKind.Ellipse, new Vector2(0.3f, 0.3f), colour);
                Shape(parent, "Bow", new Vector3(0.52f, 0.95f, 0f), order + 3, ShapeKind.Ellipse, new Vector2(0.3f, 0.3f), colour);
                break;
            default:
                // Three tufts stand at x = 0.31, 0.45 and 0.59, centred on the head. Their lower
                // ends reach y = 0.775, below the head's top at 0.875, and are hidden behind it by
                // the lower order.
                for (var i = -1; i <= 1; i++)
                {
                    Shape(parent, "Tuft", new Vector3(0.45f + i * 0.14f, 1.0f, 0f), order, ShapeKind.Ellipse, new Vector2(0.12f, 0.45f), colour);
                }
                break;
        }
    }

    public static ShapeRenderer Shape(Transform parent, string name, Vector3 at, int order, ShapeKind kind, Vector2 size, Color colour)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = at;
        return part.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = kind;
            s.Size = size;
            s.FillColor = colour;
            s.SortingOrder = order;
        });
    }
}
