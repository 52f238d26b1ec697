/*
 * Builds the painted room of the number locks and keeps no state between calls. The walls are
 * drawn once across the whole run of levels, while lock, tray and decor are drawn per level in
 * that level's own coordinates, so they move with the level object. BuildLock and BuildTray hand
 * back transforms that the scene passes on to the level component. What covers what is decided by
 * the order numbers, so a new shape needs one that fits between its neighbours.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.NumberSticks;

/// <summary>
/// The locksmith's room the locks hang in: a papered wall with a soft light from above, wood panelling, a
/// floor, and per level a big brass lock on the wall with a wooden tray of sticks below it, a framed key and a
/// lamp. Level positions are the camera's focus.
/// </summary>
public static class NumberSticksRoom
{
    /// <summary>
    /// With LockSize this puts the lock between x -7.6 and 10.6 and y -1.8 and 3.4, which leaves
    /// the left side free for the pet and the right side for the lamp.
    /// </summary>
    public static readonly Vector3 LockCentre = new(1.5f, 0.8f, 0f);
    public static readonly Vector2 LockSize = new(18.2f, 5.2f);
    public static readonly Vector3 TrayCentre = new(1.5f, -4.45f, 0f);
    public static readonly Vector3 PetSpot = new(-11.1f, -3.9f, 0f);
    public const string KeyPicturePath = "pictures/objects/Key.png";

    /// <summary>
    /// Wall and decor shapes use -200 to -188, the tray -60 to -58 and the lock -42 to -38. The
    /// slots start at -20 and the sticks at 0, so both stay in front.
    /// </summary>
    private const int WallOrder = -200;
    private const int LockOrder = -40;

    private static readonly Color Brass = Color.FromHex("#F2BC4E");
    private static readonly Color BrassDark = Color.FromHex("#D39634");
    private static readonly Color Steel = Color.FromHex("#8D9AAB");
    private static readonly Color Wood = Color.FromHex("#B9743E");

    public static void BuildWalls(Transform parent, int levels, float spacing)
    {
        var room = Paint.Group(parent, "Walls", Vector2.Zero).Transform;
        var left = -17f;
        // The wall reaches 17 units past the first and last level positions. Three levels 32 apart
        // give 2 * 32 + 17 = 81.
        var right = (levels - 1) * spacing + 17f;
        Paint.Mesh(room, "Wallpaper", Vector2.Zero, WallOrder, m => MeshPainter.Stripes(m, left, right,
            (9f, Paint.Hex("#5FAEB3")),
            (4f, Paint.Hex("#84C9C4")),
            (-1f, Paint.Hex("#A9DCCF")),
            (-2.9f, Paint.Hex("#B8E3D3"))));
        for (var x = left + 0.8f; x < right; x += 1.6f)
        {
            for (var y = -2.2f; y < 8.5f; y += 1.6f)
            {
                // Odd rows move half a column sideways to stagger the stars. Rounding recovers the
                // row number although y gathers float error: y = -0.6 gives row 1 and a shift of
                // 0.8, y = 1 gives row 2 and none.
                var shift = (int)MathF.Round((y + 2.2f) / 1.6f) % 2 == 0 ? 0f : 0.8f;
                Paint.Star(room, "Pattern", new Vector2(x + shift, y), 0.34f, Color.White.WithAlpha(0.16f), WallOrder + 1, 4, 0.45f);
            }
        }
        // The rail spans y -3.11 to -2.79 and so hides the gap between the wallpaper's end at -2.9
        // and the panelling's start at -3.
        Paint.Box(room, "Rail", new Vector2((left + right) / 2f, -2.95f), new Vector2(right - left, 0.32f), Paint.Hex("#8C5126"), WallOrder + 3);
        Paint.Mesh(room, "Panelling", Vector2.Zero, WallOrder + 2, m => MeshPainter.Stripes(m, left, right,
            (-3f, Paint.Hex("#D39A5E")),
            (-7.2f, Paint.Hex("#B97C45"))));
        // Panels 2.3 wide at steps of 2.8 leave 0.5 of the panelling showing between them.
        for (var x = left + 1.4f; x < right; x += 2.8f)
        {
            Paint.Box(room, "Panel", new Vector2(x, -5.05f), new Vector2(2.3f, 3.4f), Paint.Hex("#C88A50"), WallOrder + 3, 0.25f);
        }
        Paint.Mesh(room, "Floor", Vector2.Zero, WallOrder + 4, m => MeshPainter.Stripes(m, left, right,
            (-7.2f, Paint.Hex("#8E5A33")),
            (-10f, Paint.Hex("#6E4226"))));
    }

    /// <summary>The level's lock; returns its hoop (which lifts when the lock opens) and the row its slots go in.</summary>
    public static (Transform Shackle, Transform SlotRow) BuildLock(Transform level)
    {
        var lockObject = Paint.Group(level, "Lock", new Vector2(LockCentre.X, LockCentre.Y)).Transform;
        var half = LockSize / 2f;
        // The group sits 0.2 below the lock's top edge and the hoop is centred on it, drawn behind
        // the body, so only about the upper half shows. Moving this group lifts the hoop without
        // moving the lock.
        var shackle = Paint.Group(lockObject, "Shackle", new Vector2(0f, half.Y - 0.2f)).Transform;
        var hoop = Paint.Shape(shackle, "Hoop", ShapeKind.Ring, Vector2.Zero, new Vector2(6.6f, 4.4f), Steel, LockOrder - 2).Inked(0.08f);
        hoop.InnerRatio = 0.68f;
        hoop.Segments = 48;
        Paint.Box(lockObject, "Shadow", new Vector2(0.3f, -0.35f), LockSize, new Color(0.15f, 0.1f, 0.05f, 0.25f), LockOrder - 1, 0.9f);
        Paint.Box(lockObject, "Body", Vector2.Zero, LockSize, Brass, LockOrder, 0.9f).Inked(0.1f);
        Paint.Box(lockObject, "Band", new Vector2(0f, -half.Y + 0.5f), new Vector2(LockSize.X - 0.5f, 0.5f), BrassDark, LockOrder + 1, 0.25f);
        Paint.Box(lockObject, "Shine", new Vector2(0f, half.Y - 0.35f), new Vector2(LockSize.X - 1.6f, 0.18f), Color.White.WithAlpha(0.45f), LockOrder + 1, 0.09f);
        // Each entry holds only signs. Times the half size less 0.5 they put the rivets at x ±8.6
        // and y ±2.1, so they follow a change of LockSize.
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-1f, 1f), new(1f, 1f), new(-1f, -1f), new(1f, -1f)])
        {
            Paint.Ellipse(lockObject, "Rivet", new Vector2(corner.X * (half.X - 0.5f), corner.Y * (half.Y - 0.5f)), new Vector2(0.34f), BrassDark, LockOrder + 2);
        }
        // The row is a child of the level, not of the lock, but shares the lock's centre, so slot
        // positions are measured from the middle of the lock.
        var row = Paint.Group(level, "Slots", new Vector2(LockCentre.X, LockCentre.Y)).Transform;
        return (shackle, row);
    }

    /// <summary>The tray the sticks lie on; returns the row they are placed in.</summary>
    public static Transform BuildTray(Transform level)
    {
        var tray = Paint.Group(level, "Tray", new Vector2(TrayCentre.X, TrayCentre.Y)).Transform;
        Paint.Box(tray, "Shadow", new Vector2(0.25f, -0.3f), new Vector2(17.6f, 4.5f), new Color(0.2f, 0.1f, 0.03f, 0.3f), -60, 0.6f);
        Paint.Box(tray, "Frame", Vector2.Zero, new Vector2(17.6f, 4.5f), Wood, -59, 0.6f).Inked(0.08f);
        Paint.Box(tray, "Felt", new Vector2(0f, 0.05f), new Vector2(16.8f, 3.8f), Paint.Hex("#2F7D6B"), -58, 0.4f);
        // Sticks go in a separate group at the tray's centre, so the row holds no tray shapes
        // among its children.
        return Paint.Group(level, "Sticks", new Vector2(TrayCentre.X, TrayCentre.Y)).Transform;
    }

    /// <summary>A framed key and a hanging lamp beside the lock, above the pet.</summary>
    public static void BuildDecor(Transform level)
    {
        var decor = Paint.Group(level, "Decor", new Vector2(-11.1f, 1.1f)).Transform;
        Paint.Box(decor, "Frame", Vector2.Zero, new Vector2(3.4f, 3.4f), Paint.Hex("#8C5126"), WallOrder + 10, 0.3f);
        Paint.Box(decor, "Card", Vector2.Zero, new Vector2(2.8f, 2.8f), Paint.Hex("#FFF4DC"), WallOrder + 11, 0.2f);
        var content = Runtime.Current.Content;
        // Without the picture file the frame simply shows its blank card.
        if (content.Exists(KeyPicturePath)) Paint.Picture(decor, "Key", KeyPicturePath, Vector2.Zero, 2.2f, WallOrder + 12);
        var lamp = Paint.Group(level, "Lamp", new Vector2(12.1f, 3.4f)).Transform;
        // The cord is centred at half its length, so it runs from the lamp's origin up to 5.2
        // above it.
        Paint.Box(lamp, "Cord", new Vector2(0f, 2.6f), new Vector2(0.08f, 5.2f), Paint.Hex("#4A3A2C"), WallOrder + 10);
        Paint.Mesh(lamp, "Glow", Vector2.Zero, WallOrder + 9, m => MeshPainter.Glow(m, new Vector2(0f, -0.6f), new Vector2(3.2f, 2.6f), Paint.Hex("#FFF3C4").WithAlpha(0.6f), Paint.Hex("#FFF3C4").WithAlpha(0f), 40));
        Paint.Arch(lamp, "Shade", new Vector2(0f, -0.6f), new Vector2(1.5f, 1.1f), Paint.Hex("#E8684A"), WallOrder + 11).Inked(0.06f);
        Paint.Ellipse(lamp, "Bulb", new Vector2(0f, -0.6f), new Vector2(0.7f, 0.4f), Paint.Hex("#FFF6D0"), WallOrder + 12);
    }
}
