/*
 * Builds sticks and slots as objects with drawn shapes, a trigger collider and the component that
 * takes the presses. Both builders put the collider and component on the root and take a position
 * local to the given row. The number passed in is used for the drawn text as well as for the
 * component's stickNumber, so what the child reads and what the game holds agree.
 */
using System.Globalization;
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.NumberSticks;

/// <summary>Draws the pieces a lock is made of: the sticks with their big numbers and the slots they go into.</summary>
public static class StickArt
{
    /// <summary>
    /// The hole is 0.35 larger both ways, which leaves a rim of 0.175 around a centred stick.
    /// </summary>
    public static readonly Vector2 StickSize = new(1.9f, 3.4f);
    public static readonly Vector2 HoleSize = new(2.25f, 3.75f);
    public const float NumberSize = 1.6f;

    /// <summary>How far a matching stick slides into its slot.</summary>
    public const float SeatDepth = -0.2f;

    /// <summary>
    /// A slot uses orders -20 to -17 and a stick 0 to 4, so a stick is drawn over the slot it goes
    /// into.
    /// </summary>
    public const int SlotOrder = -20;
    public const int StickOrder = 0;

    private static readonly Color Ink = Color.FromHex("#3B2F4A");
    private static readonly Color Badge = Color.FromHex("#FFF9EC");
    private static readonly Color Hole = Color.FromHex("#4B3A2C");
    private static readonly Color HoleShade = Color.FromHex("#2F241B");
    private static readonly Color Engraving = Color.FromHex("#FFE7A8");

    public static StickObject BuildStick(Transform area, StickTemplate template, Vector3 localPosition)
    {
        var root = new GameObject("Stick " + template.Number, area);
        root.Transform.LocalPosition = localPosition;
        // The picture must be the stick's first child: it is what grows when the stick is picked.
        var picture = new GameObject("Picture", root.Transform).Transform;
        var shadow = Paint.Box(picture, "Shadow", new Vector2(0.14f, -0.16f), StickSize, new Color(0.1f, 0.05f, 0f, 0.25f), StickOrder, 0.5f);
        var body = Paint.Box(picture, "Body", Vector2.Zero, StickSize, template.Paint, StickOrder + 1, 0.5f).Inked(0.08f);
        var shine = Paint.Box(picture, "Shine", new Vector2(-0.66f, 0.25f), new Vector2(0.16f, 2.4f), Color.White.WithAlpha(0.35f), StickOrder + 2, 0.11f);
        var badge = Paint.Ellipse(picture, "Badge", new Vector2(0f, 0.35f), new Vector2(1.55f), Badge, StickOrder + 3);
        // The invariant culture keeps the text independent of the machine's language settings. The
        // slot's number has the same size and offset.
        var number = Paint.Text(picture, "Number", template.Number.ToString(CultureInfo.InvariantCulture), new Vector2(0f, 0.3f), NumberSize, Ink, StickOrder + 4, new Vector2(1.6f, 1.8f));
        // Derived from the stick's own colour, so a new template needs no second colour.
        var notch = Paint.Box(picture, "Notch", new Vector2(0f, -1.2f), new Vector2(0.9f, 0.22f), Paint.Darker(template.Paint, 0.75f), StickOrder + 2, 0.1f);
        root.AddComponent<BoxCollider2D>(c =>
        {
            // The touch area is 2.4 by 3.8, a little more than the drawn stick, to forgive a near
            // miss. It sits on the root, so it keeps its size while the picture grows.
            c.Size = StickSize + new Vector2(0.5f, 0.4f);
            c.IsTrigger = true;
        });
        return root.AddComponent<StickObject>(s =>
        {
            s.stickNumber = template.Number;
            s.picture = picture;
            s.paint = [shadow, body, shine, badge, notch];
            s.label = number;
        });
    }

    public static EmptyStickSpot BuildSlot(Transform area, int number, Vector3 localPosition)
    {
        var root = new GameObject("Slot " + number, area);
        root.Transform.LocalPosition = localPosition;
        // The rim is a larger box behind the hole, of which 0.15 shows on each side.
        Paint.Box(root.Transform, "Rim", Vector2.Zero, HoleSize + new Vector2(0.3f, 0.3f), Color.FromHex("#C98A2B"), SlotOrder, 0.65f);
        Paint.Box(root.Transform, "Hole", Vector2.Zero, HoleSize, Hole, SlotOrder + 1, 0.55f);
        // A dark strip just under the hole's upper edge makes it look sunken. Its place and width
        // come from HoleSize, so it follows a resize.
        Paint.Box(root.Transform, "Shade", new Vector2(0f, HoleSize.Y / 2f - 0.35f), new Vector2(HoleSize.X - 0.2f, 0.45f), HoleShade, SlotOrder + 2, 0.2f);
        Paint.Text(root.Transform, "Number", number.ToString(CultureInfo.InvariantCulture), new Vector2(0f, 0.3f), NumberSize, Engraving, SlotOrder + 3, new Vector2(1.8f, 1.8f));
        root.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = HoleSize + new Vector2(0.6f, 0.4f);
            c.IsTrigger = true;
        });
        return root.AddComponent<EmptyStickSpot>(s => s.stickNumber = number);
    }
}
