/*
 * Draws the cabin, door, table and tubes out of painted shapes and hands back the few pieces that
 * move later. BuildCabin and BuildDoor hang from the scene root, while BuildTubes expects a parent
 * standing on the transform that BuildTable returns, because its heights count from the table top.
 * The moving parts get their components here: SpaceshipDoor on the door, a FluidColumn on each
 * tube and a PumpButton on each pump. Nothing is kept between calls, so calling a builder again
 * makes a second set of objects. What is drawn in front is settled by the order constants, not by
 * the order of the calls.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.FluidBalance;

/// <summary>
/// The spaceship's cabin: panelled walls, a porthole onto the stars, the big door behind the table that opens
/// onto space at the end, and the table with the two glass tubes joined at the foot, each with a rubber pump.
/// The tubes' parts are placed in table units: the level (tubes and pumps) stands on the table top at 0.
/// </summary>
public static class FluidBalanceRoom
{
    /// <summary>
    /// Position of the table top's middle under the table's parent. The door takes its X from here
    /// too, so moving the table sideways moves the door with it, and the scene hangs the confetti
    /// above the same X.
    /// </summary>
    public static readonly Vector3 TableSpot = new(1.2f, -4.1f, 0f);
    public static readonly Vector3 PetSpot = new(-11.3f, -4.1f, 0f);
    /// <summary>
    /// Distance of each tube and pump from the middle of the table; the left ones use the negated
    /// value. The hose length is worked out from these two, so they can be changed without touching
    /// the hose.
    /// </summary>
    public const float TubeX = 3.1f;
    public const float PumpX = 7.4f;
    public const float PumpY = 1.5f;

    /// <summary>Where the fluid of 0 units stands and how tall a tube unit is drawn.</summary>
    public const float TubeFloor = 1.05f;
    /// <summary>
    /// A height h from FluidHeights is drawn at TubeFloor + h * TubeScale, so h = 2 lands at 1.05 +
    /// 3.4 = 4.45. Ticks and glass both use this sum, and whatever moves a surface has to use it as
    /// well for the fluid to meet its tick.
    /// </summary>
    public const float TubeScale = 1.7f;
    public const float FluidWidth = 1.7f;
    public const string PlanetPath = "pictures/planets/Saturn.png";
    public const string OutsidePlanetPath = "pictures/planets/Earth.png";

    /// <summary>
    /// Each group of shapes has its own band of draw orders, with higher numbers in front. With the
    /// offsets used below, the cabin takes -200 to -186, the door -150 to -143, the table -61 to
    /// -59 and the tubes -24 to -15. A new offset has to stay within its band, or a wall detail
    /// could cover the door.
    /// </summary>
    private const int WallOrder = -200;
    private const int DoorOrder = -150;
    private const int TableOrder = -60;
    private const int TubeOrder = -20;

    private static readonly Color Fluid = Color.FromHex("#7BE05A");
    private static readonly Color FluidTop = Color.FromHex("#B8F59A");
    private static readonly Color Glass = Color.FromHex("#DDF3FF");
    private static readonly Color Rubber = Color.FromHex("#F0544F");
    private static readonly Color Metal = Color.FromHex("#9AA8C2");

    public static void BuildCabin(Transform root)
    {
        var cabin = Paint.Group(root, "Cabin", Vector2.Zero).Transform;
        // The wall's lowest stop, -3.5, is also the floor's highest, so the two meet without a
        // gap; change both together, along with the skirting that covers the join.
        Paint.Mesh(cabin, "Wall", Vector2.Zero, WallOrder, m => MeshPainter.Stripes(m, -17f, 17f,
            (9f, Paint.Hex("#1D2A5B")),
            (3f, Paint.Hex("#2E3F7E")),
            (-3.5f, Paint.Hex("#3B4F93"))));
        // Nine seams from -16 to 16, each with five rivets at heights -2.5 to 7.5. The seams reach
        // down to -4, below the wall's edge, and the floor's higher order hides the excess.
        for (var x = -16f; x <= 16f; x += 4f)
        {
            Paint.Box(cabin, "Seam", new Vector2(x, 2.5f), new Vector2(0.12f, 13f), Paint.Hex("#1A2550"), WallOrder + 1);
            for (var y = -2.5f; y < 8.5f; y += 2.5f) Paint.Ellipse(cabin, "Rivet", new Vector2(x + 0.35f, y), new Vector2(0.16f), Paint.Hex("#6D7FB8"), WallOrder + 2);
        }
        Paint.Mesh(cabin, "Floor", Vector2.Zero, WallOrder + 3, m => MeshPainter.Stripes(m, -17f, 17f,
            (-3.5f, Paint.Hex("#56668F")),
            (-9f, Paint.Hex("#2F3A5E"))));
        for (var x = -16f; x <= 16f; x += 2.2f) Paint.Box(cabin, "Grid", new Vector2(x, -6.2f), new Vector2(0.08f, 5.4f), Paint.Hex("#46557E"), WallOrder + 4);
        Paint.Box(cabin, "Skirting", new Vector2(0f, -3.5f), new Vector2(34f, 0.3f), Paint.Hex("#9AA8C2"), WallOrder + 5);
        Porthole(cabin, new Vector2(-10.6f, 2.6f));
        // Five lamps, at -12, -5.5, 1, 7.5 and 14. The glow is painted around x inside a mesh left
        // at the origin, while the lamp box is itself placed at x, so both must use the same
        // numbers.
        for (var x = -12f; x <= 14f; x += 6.5f)
        {
            Paint.Mesh(cabin, "Light", Vector2.Zero, WallOrder + 6, m => MeshPainter.Glow(m, new Vector2(x, 7f), new Vector2(2.6f, 1.4f), Paint.Hex("#9FE7FF").WithAlpha(0.5f), Paint.Hex("#9FE7FF").WithAlpha(0f), 32));
            Paint.Box(cabin, "Lamp", new Vector2(x, 7f), new Vector2(2.2f, 0.3f), Paint.Hex("#D9F6FF"), WallOrder + 7, 0.15f);
        }
    }

    /// <summary>
    /// Builds the window from back to front: rim, space, stars, planet, glint. The space mesh stays
    /// at the cabin's origin and is painted around the given point; the other shapes are placed at
    /// that point or offset from it.
    /// </summary>
    private static void Porthole(Transform cabin, Vector2 at)
    {
        Paint.Ellipse(cabin, "Porthole Rim", at, new Vector2(4.6f), Metal, WallOrder + 10).Inked(0.1f);
        Paint.Mesh(cabin, "Porthole Space", Vector2.Zero, WallOrder + 11, m => MeshPainter.Glow(m, at, new Vector2(1.85f), Paint.Hex("#3A2A7A"), Paint.Hex("#0E1230"), 40));
        // Offsets from the porthole's centre. The farthest star lies about 1.43 away, inside the
        // 1.85 given to the space behind it; a larger offset could put a star on the rim.
        float[][] stars = [[-0.9f, 0.8f], [0.7f, 1.1f], [1.2f, -0.4f], [-1.2f, -0.6f], [0.1f, -1.3f], [-0.3f, 1.4f]];
        foreach (var s in stars) Paint.Star(cabin, "Star", at + new Vector2(s[0], s[1]), 0.28f, Paint.Hex("#FFF6C8"), WallOrder + 12, 4, 0.4f);
        // The planet is optional: when its picture is missing, the porthole shows only stars.
        if (Runtime.Current.Content.Exists(PlanetPath)) Paint.Picture(cabin, "Planet", PlanetPath, at + new Vector2(0.2f, -0.1f), 2.1f, WallOrder + 13);
        Paint.Shape(cabin, "Porthole Glint", ShapeKind.Ring, at, new Vector2(3.9f), Color.White.WithAlpha(0.18f), WallOrder + 14).InnerRatio = 0.9f;
    }

    /// <summary>The door behind the table: a frame, the view of space it hides, and its two sliding halves.</summary>
    public static SpaceshipDoor BuildDoor(Transform root)
    {
        var door = Paint.Group(root, "Spaceship Door", new Vector2(TableSpot.X, 1.2f)).Transform;
        // Size of the opening. The frame is one unit larger both ways, which leaves a border of
        // 0.5 on each side, and the halves share the width equally.
        var size = new Vector2(8.4f, 9.6f);
        Paint.Box(door, "Frame", Vector2.Zero, size + new Vector2(1f, 1f), Paint.Hex("#5C6B99"), DoorOrder, 0.8f).Inked(0.1f);
        Paint.Mesh(door, "Space", Vector2.Zero, DoorOrder + 1, m => MeshPainter.Stripes(m, -size.X / 2f, size.X / 2f,
            (size.Y / 2f, Paint.Hex("#0B0F2E")),
            (0f, Paint.Hex("#27175A")),
            (-size.Y / 2f, Paint.Hex("#4B2A86"))));
        float[][] stars = [[-3f, 3.6f], [-1.2f, 2.4f], [2.4f, 3.9f], [3.1f, 1.2f], [-2.6f, -0.8f], [0.6f, -3.4f], [2.8f, -2.2f], [-3.3f, -3.9f], [0.2f, 4.2f]];
        foreach (var s in stars) Paint.Star(door, "Star", new Vector2(s[0], s[1]), 0.35f, Paint.Hex("#FFF6C8"), DoorOrder + 2, 4, 0.4f);
        if (Runtime.Current.Content.Exists(OutsidePlanetPath)) Paint.Picture(door, "Earth", OutsidePlanetPath, new Vector2(0.6f, 0.6f), 4.2f, DoorOrder + 3);
        var halfWidth = size.X / 2f;
        // The halves are 4.2 wide with centres at -2.1 and 2.1, so they meet at 0 and together
        // cover the opening.
        var left = DoorHalf(door, "Left Half", new Vector2(-halfWidth / 2f, 0f), new Vector2(halfWidth, size.Y));
        var right = DoorHalf(door, "Right Half", new Vector2(halfWidth / 2f, 0f), new Vector2(halfWidth, size.Y));
        return door.GameObject.AddComponent<SpaceshipDoor>(d =>
        {
            d.leftHalf = left;
            d.rightHalf = right;
            // The slide must equal the width of a half, since the door finds the half's outer edge
            // from it. For the left half that edge is -2.1 - 2.1 = -4.2, and the narrowed half
            // ends centred at -4.032, still touching the frame's side.
            d.slide = halfWidth;
        });
    }

    private static Transform DoorHalf(Transform door, string name, Vector2 at, Vector2 size)
    {
        var half = Paint.Group(door, name, at).Transform;
        Paint.Box(half, "Panel", Vector2.Zero, size, Paint.Hex("#4A5A92"), DoorOrder + 5).Inked(0.06f);
        Paint.Box(half, "Inset", new Vector2(0f, 0.4f), size - new Vector2(1.2f, 2.4f), Paint.Hex("#55679F"), DoorOrder + 6, 0.3f);
        // The sign of the half's X tells which side it is on, and the handle goes 0.45 from the
        // edge where the halves meet: at 1.65 within the left half and -1.65 within the right.
        Paint.Box(half, "Handle", new Vector2(at.X < 0f ? size.X / 2f - 0.45f : -size.X / 2f + 0.45f, 0.8f), new Vector2(0.22f, 1.6f), Paint.Hex("#FFC93C"), DoorOrder + 7, 0.1f);
        return half;
    }

    /// <summary>The table the tubes stand on; it flies up at the end of the game.</summary>
    public static Transform BuildTable(Transform parent)
    {
        var table = new GameObject("Table", parent).Transform;
        table.LocalPosition = TableSpot;
        // The top is 0.6 thick and centred at -0.3, which puts its upper face at exactly 0, the
        // height from which the tubes are built.
        Paint.Box(table, "Top", new Vector2(0f, -0.3f), new Vector2(20f, 0.6f), Paint.Hex("#C9D3E8"), TableOrder, 0.25f).Inked(0.06f);
        Paint.Box(table, "Edge", new Vector2(0f, -0.62f), new Vector2(19.4f, 0.18f), Paint.Hex("#7C89AD"), TableOrder + 1, 0.08f);
        // The legs run from -0.6, the underside of the top, to -3.8, where the feet are centred.
        // They are drawn one order behind the top.
        foreach (var x in (ReadOnlySpan<float>)[-8.6f, 8.6f])
        {
            Paint.Box(table, "Leg", new Vector2(x, -2.2f), new Vector2(0.6f, 3.2f), Paint.Hex("#7C89AD"), TableOrder - 1, 0.2f);
            Paint.Box(table, "Foot", new Vector2(x, -3.8f), new Vector2(1.6f, 0.3f), Paint.Hex("#5C6B99"), TableOrder - 1, 0.15f);
        }
        return table;
    }

    /// <summary>The two tubes with their fluid and the pumps; returns the pieces the level moves.</summary>
    public static FluidParts BuildTubes(Transform level)
    {
        // The stand fills heights 0 to 0.6, and the glass of the tubes begins at 0.6, so its
        // height and the 0.6 in Tube belong together.
        Paint.Box(level, "Stand", new Vector2(0f, 0.3f), new Vector2(2f * TubeX + 2.8f, 0.6f), Metal, TubeOrder - 3, 0.25f).Inked(0.06f);
        Paint.Box(level, "Pipe", new Vector2(0f, 1.0f), new Vector2(2f * TubeX, 0.7f), Glass.WithAlpha(0.7f), TubeOrder - 2, 0.3f).Inked(0.05f);
        // This strip of fluid in the joining pipe keeps its size whatever the tubes hold; only the
        // columns in the tubes follow the amounts.
        Paint.Box(level, "Pipe Fluid", new Vector2(0f, 1.0f), new Vector2(2f * TubeX, 0.42f), Fluid, TubeOrder - 1, 0.2f);
        var (leftTube, leftSurface) = Tube(level, "Left Tube", -TubeX);
        var (rightTube, rightSurface) = Tube(level, "Right Tube", TubeX);
        var leftPump = Pump(level, "Left Pump", -PumpX, isLeft: true, towards: -TubeX);
        var rightPump = Pump(level, "Right Pump", PumpX, isLeft: false, towards: TubeX);
        return new FluidParts(leftTube, rightTube, leftSurface, rightSurface, leftPump, rightPump);
    }

    /// <summary>
    /// Builds one tube around its own middle, so the same code serves both sides. The surface it
    /// returns is an undrawn marker: moving its Y is enough, and the FluidColumn redraws the fluid
    /// to match.
    /// </summary>
    private static (Transform Tube, Transform Surface) Tube(Transform level, string name, float x)
    {
        var tube = Paint.Group(level, name, new Vector2(x, 0f)).Transform;
        // The glass ends 0.6 above the last entry of FluidHeights, so a longer table of heights
        // makes taller tubes by itself.
        var top = TubeFloor + FluidBalanceLevel.FluidHeights[^1] * TubeScale + 0.6f;
        var height = top - 0.6f;
        // The fluid and ticks are drawn between this back pane and the fainter front pane, which
        // makes them look as if they were inside the glass.
        Paint.Box(tube, "Glass Back", new Vector2(0f, 0.6f + height / 2f), new Vector2(FluidWidth + 0.5f, height), Glass.WithAlpha(0.35f), TubeOrder, 0.6f);
        var surface = new GameObject("Surface", tube).Transform;
        // The 0.1 height is only a starting size; FluidColumn sets the real size and position from
        // the surface.
        var body = Paint.Box(tube, "Fluid", new Vector2(0f, TubeFloor), new Vector2(FluidWidth, 0.1f), Fluid, TubeOrder + 1);
        var meniscus = Paint.Ellipse(tube, "Meniscus", new Vector2(0f, TubeFloor), new Vector2(FluidWidth, 0.36f), FluidTop, TubeOrder + 2).Transform;
        // One tick per unit from 1 up, with each fifth one longer. FluidHeights is indexed by the
        // unit itself, so it needs an entry for 0 and for each unit up to MostPerTube.
        for (var unit = 1; unit <= FluidAmounts.MostPerTube; unit++)
        {
            var y = TubeFloor + FluidBalanceLevel.FluidHeights[unit] * TubeScale;
            Paint.Box(tube, "Tick", new Vector2(-FluidWidth / 2f + 0.2f, y), new Vector2(unit % 5 == 0 ? 0.55f : 0.35f, 0.07f), Color.White.WithAlpha(0.75f), TubeOrder + 3);
        }
        Paint.Box(tube, "Glass", new Vector2(0f, 0.6f + height / 2f), new Vector2(FluidWidth + 0.5f, height), Glass.WithAlpha(0.12f), TubeOrder + 4, 0.6f).Inked(0.08f, 0.7f);
        Paint.Box(tube, "Glint", new Vector2(FluidWidth / 2f - 0.2f, 0.6f + height / 2f), new Vector2(0.14f, height - 1f), Color.White.WithAlpha(0.45f), TubeOrder + 5, 0.07f);
        Paint.Box(tube, "Cap", new Vector2(0f, top), new Vector2(FluidWidth + 0.8f, 0.4f), Metal, TubeOrder + 5, 0.15f).Inked(0.05f);
        tube.GameObject.AddComponent<FluidColumn>(c =>
        {
            c.surface = surface;
            c.body = body;
            c.meniscus = meniscus;
            c.floor = TubeFloor;
            c.width = FluidWidth;
        });
        return (tube, surface);
    }

    /// <summary>
    /// Builds the hose and the pump with its two looks, of which PumpButton shows one at a time.
    /// The button's level stays unset here, because the level is added only after the pumps exist.
    /// </summary>
    private static PumpButton Pump(Transform level, string name, float x, bool isLeft, float towards)
    {
        // Abs makes one sum serve both sides: 7.4 - 3.1 - 0.9 = 3.4. Centred at 5.25, the hose
        // runs from 3.55 to 6.95, so its ends are hidden behind the glass and the bulb.
        var hoseLength = MathF.Abs(x - towards) - 0.9f;
        Paint.Box(level, "Hose", new Vector2((x + towards) / 2f, 0.9f), new Vector2(hoseLength, 0.36f), Paint.Hex("#D8DEEA"), TubeOrder - 4, 0.18f).Inked(0.05f);
        var pump = Paint.Group(level, name, new Vector2(x, PumpY)).Transform;
        Paint.Box(pump, "Base", new Vector2(0f, -1.1f), new Vector2(1.6f, 0.5f), Metal, TubeOrder, 0.2f).Inked(0.05f);
        var normal = Paint.Group(pump, "Normal", Vector2.Zero).Transform;
        Paint.Ellipse(normal, "Bulb", new Vector2(0f, 0.3f), new Vector2(2.5f, 2.7f), Rubber, TubeOrder + 1).Inked(0.08f);
        Paint.Ellipse(normal, "Shine", new Vector2(-0.5f, 0.8f), new Vector2(0.5f, 0.8f), Color.White.WithAlpha(0.45f), TubeOrder + 2);
        Paint.Box(normal, "Neck", new Vector2(0f, 1.75f), new Vector2(0.6f, 0.5f), Paint.Darker(Rubber, 0.8f), TubeOrder, 0.15f);
        var squeezed = Paint.Group(pump, "Squeezed", Vector2.Zero).Transform;
        Paint.Ellipse(squeezed, "Bulb", new Vector2(0f, -0.1f), new Vector2(3f, 1.6f), Paint.Darker(Rubber, 0.88f), TubeOrder + 1).Inked(0.08f);
        Paint.Ellipse(squeezed, "Shine", new Vector2(-0.7f, 0.1f), new Vector2(0.7f, 0.35f), Color.White.WithAlpha(0.4f), TubeOrder + 2);
        // The pump starts at rest; ShowPressed later swaps the two groups.
        squeezed.GameObject.SetActive(false);
        // The collider sits on the pump itself and not on either look, so the press area stays the
        // same when the looks are swapped. Its radius of 1.7 reaches past the drawn bulb, which is
        // 2.5 by 2.7.
        pump.GameObject.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = 1.7f;
            c.IsTrigger = true;
        });
        return pump.GameObject.AddComponent<PumpButton>(p =>
        {
            p.isLeft = isLeft;
            p.normal = normal.GameObject;
            p.squeezed = squeezed.GameObject;
        });
    }
}
