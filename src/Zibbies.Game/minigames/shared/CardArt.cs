using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// The card every memory game deals: a soft shadow, a cream face with a golden rim, a tinted panel for the
/// picture or sum, and the patterned cover on top. A card is 2.2 by 2.8 units before its layout scales it.
/// </summary>
public static class CardArt
{
    public const float Width = 2.2f;
    public const float Height = 2.8f;
    public const float CornerRadius = 0.3f;

    // Card parts draw in this order, whatever way up the card is turned.
    public const int ShadowOrder = 10;
    public const int RimOrder = 11;
    public const int BodyOrder = 12;
    public const int PanelOrder = 13;
    public const int FaceOrder = 14;
    public const int CoverOrder = 15;

    public const float CoverPixelsPerUnit = 160f;

    public static readonly Color FaceColor = Color.FromHex("#FFFAF0");
    public static readonly Color RimColor = Color.FromHex("#F2C46F");
    public static readonly Color ShadowColor = new(0.35f, 0.18f, 0.05f, 0.28f);

    /// <summary>The panel's colour until the game deals the card and tints it for its face.</summary>
    public static readonly Color PanelColor = Color.FromHex("#E3F5DC");

    /// <summary>The parts every card shares; the game adds its face content as a child of the card afterwards.</summary>
    public static CardParts Build(string name, Transform parent, Vector3 localPosition, float scale, Sprite? back)
    {
        var card = new GameObject(name, parent);
        card.Transform.LocalPosition = localPosition;
        card.Transform.LocalScale = new Vector3(scale, scale, 1f);
        card.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(Width, Height));

        Part(card, "Shadow", new Vector3(0.1f, -0.14f, 0.05f), ShadowOrder, s =>
        {
            s.Size = new Vector2(Width, Height);
            s.FillColor = ShadowColor;
        });
        // The rim is a rounded card of its own behind the face: outlines only follow square corners.
        Part(card, "Rim", new Vector3(0f, 0f, 0.02f), RimOrder, s =>
        {
            s.Size = new Vector2(Width + 0.06f, Height + 0.06f);
            s.CornerRadius = CornerRadius + 0.03f;
            s.FillColor = RimColor;
        });
        Part(card, "Face", Vector3.Zero, BodyOrder, s =>
        {
            s.Size = new Vector2(Width - 0.1f, Height - 0.1f);
            s.CornerRadius = CornerRadius - 0.05f;
            s.FillColor = FaceColor;
        });
        var panel = Part(card, "Panel", new Vector3(0f, 0f, -0.05f), PanelOrder, s =>
        {
            s.Size = new Vector2(Width - 0.36f, Height - 0.36f);
            s.CornerRadius = CornerRadius * 0.7f;
            s.FillColor = PanelColor;
        });
        var coverObject = new GameObject("Cover", card.Transform);
        coverObject.Transform.LocalPosition = new Vector3(0f, 0f, -0.15f);
        var cover = coverObject.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = back;
            r.SortingOrder = CoverOrder;
        });
        var faces = card.AddComponent<CardFaces>(f =>
        {
            f.back = cover;
            f.front = [panel];
        });
        return new CardParts(card, cover, panel, faces);
    }

    /// <summary>A child on the face side: turned half round, so it reads the right way once the card lies face up.</summary>
    public static GameObject FaceChild(CardParts card, string name)
    {
        var child = new GameObject(name, card.Card.Transform);
        child.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        child.Transform.LocalPosition = new Vector3(0f, 0f, -0.1f);
        return child;
    }

    private static ShapeRenderer Part(GameObject card, string name, Vector3 localPosition, int order, Action<ShapeRenderer> style)
    {
        var part = new GameObject(name, card.Transform);
        part.Transform.LocalPosition = localPosition;
        return part.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = ShapeKind.RoundedRectangle;
            s.CornerRadius = CornerRadius;
            s.SortingOrder = order;
            style(s);
        });
    }
}
