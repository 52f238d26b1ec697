using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Framework.Tutorial;

/// <summary>
/// The hint hand: a round white cartoon glove with a coloured cuff, the index finger pointing up and its tip
/// on the object's origin, so placing the object on a spot points at that spot. Drawn on the top layer with a
/// soft shadow and one dark outline around the whole glove (every outline is drawn below every fill, so the
/// parts merge without seams).
/// </summary>
public static class TutorialHand
{
    public const string SortingLayer = "Overlay";
    private const int ShadowOrder = 1000;
    private const int OutlineOrder = 1001;
    private const int FillOrder = 1002;
    private const int DetailOrder = 1003;
    private const float OutlineWidth = 0.075f;

    // Drawn in units of a small hand; this grows it to a size a young child spots at once next to a card.
    private const float GloveScale = 1.25f;

    private static readonly Color Glove = Color.FromHex("#FFFFFF");
    private static readonly Color GloveShade = Color.FromHex("#E4ECF8");
    private static readonly Color Ink = Color.FromHex("#2B2D42");
    private static readonly Color Cuff = Color.FromHex("#FF8C42");
    private static readonly Color CuffStripe = Color.FromHex("#FFD166");
    private static readonly Color Shadow = new(0.05f, 0.05f, 0.15f, 0.28f);
    private static readonly Vector3 ShadowOffset = new(0.09f, -0.11f, 0f);

    /// <summary>Builds the glove's pieces below <paramref name="handVisual"/>.</summary>
    public static void Build(Transform handVisual)
    {
        var gloveObject = new GameObject("Glove", handVisual);
        gloveObject.Transform.LocalScale = new Vector3(GloveScale);
        var glove = gloveObject.Transform;

        // Index finger: its rounded top ends exactly at the origin.
        Part(glove, "Index Finger", new Vector2(0f, -0.5f), new Vector2(0.38f, 1f), 0.19f, 0f);
        Part(glove, "Palm", new Vector2(0.3f, -1.22f), new Vector2(1.02f, 0.92f), 0.34f, 0f);
        Part(glove, "Middle Finger", new Vector2(0.36f, -0.86f), new Vector2(0.33f, 0.5f), 0.165f, 0f);
        Part(glove, "Ring Finger", new Vector2(0.63f, -0.9f), new Vector2(0.31f, 0.46f), 0.155f, 0f);
        Part(glove, "Little Finger", new Vector2(0.86f, -0.98f), new Vector2(0.27f, 0.4f), 0.135f, 0f);
        Part(glove, "Thumb", new Vector2(-0.24f, -1.12f), new Vector2(0.32f, 0.66f), 0.16f, 38f);
        Part(glove, "Cuff", new Vector2(0.3f, -1.8f), new Vector2(1.14f, 0.4f), 0.14f, 0f, Cuff);

        // Shading and creases make the glove read as a hand at a glance.
        Detail(glove, "Palm Shade", ShapeKind.Ellipse, new Vector2(0.5f, -1.42f), new Vector2(0.46f, 0.3f), 0f, GloveShade);
        Detail(glove, "Middle Crease", ShapeKind.RoundedRectangle, new Vector2(0.5f, -1.0f), new Vector2(0.045f, 0.24f), 0.022f, Ink);
        Detail(glove, "Ring Crease", ShapeKind.RoundedRectangle, new Vector2(0.76f, -1.05f), new Vector2(0.045f, 0.2f), 0.022f, Ink);
        Detail(glove, "Knuckle", ShapeKind.RoundedRectangle, new Vector2(0f, -0.62f), new Vector2(0.16f, 0.04f), 0.02f, GloveShade);
        Detail(glove, "Cuff Stripe", ShapeKind.RoundedRectangle, new Vector2(0.3f, -1.8f), new Vector2(1.02f, 0.1f), 0.05f, CuffStripe);
    }

    private static void Part(Transform glove, string name, Vector2 centre, Vector2 size, float corner, float turn, Color? colour = null)
    {
        var grown = size + new Vector2(OutlineWidth * 2f);
        Shape(glove, name + " Shadow", ShapeKind.RoundedRectangle, centre, grown, corner + OutlineWidth, turn, Shadow, ShadowOrder, ShadowOffset);
        Shape(glove, name + " Outline", ShapeKind.RoundedRectangle, centre, grown, corner + OutlineWidth, turn, Ink, OutlineOrder, Vector3.Zero);
        Shape(glove, name, ShapeKind.RoundedRectangle, centre, size, corner, turn, colour ?? Glove, FillOrder, Vector3.Zero);
    }

    private static void Detail(Transform glove, string name, ShapeKind kind, Vector2 centre, Vector2 size, float corner, Color colour) =>
        Shape(glove, name, kind, centre, size, corner, 0f, colour, DetailOrder, Vector3.Zero);

    private static void Shape(Transform glove, string name, ShapeKind kind, Vector2 centre, Vector2 size, float corner, float turn, Color colour, int order, Vector3 offset)
    {
        var piece = new GameObject(name, glove);
        piece.Transform.LocalPosition = new Vector3(centre, 0f) + offset;
        piece.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        piece.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = kind;
            s.Size = size;
            s.CornerRadius = corner;
            s.FillColor = colour;
            s.SortingLayer = SortingLayer;
            s.SortingOrder = order;
            s.Segments = 24;
        });
    }
}
