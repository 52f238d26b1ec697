/*
 * Draws the claw machine from simple shapes and returns the moving parts that the game needs to
 * drive. Build calls one helper for each region: cabinet, glass case, chute, button and claw rig.
 * Fixed shapes take their places from SpellingLayout, while the rig is a chain of nested pivots,
 * so moving one carries everything below it. What covers what is decided by the sorting orders
 * rather than by the order of the calls. ClawRig makes the returned record, and Build fills in the
 * button and the chute front.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;
using static Zibbies.Game.Minigames.Spelling.SpellingLayout;

namespace Zibbies.Game.Minigames.Spelling;

/// <summary>
/// The claw machine: a pink cabinet under a yellow marquee of bulbs, a glass case with a pile of plush animals and
/// the prize chute, the rail with the claw's carriage, the dark word board and the tile tray on its front, and
/// the big yellow button.
/// </summary>
public static class ClawMachineArt
{
    /// <summary>
    /// Higher orders are drawn in front. Helpers add small offsets to these bases, so the gaps
    /// matter: claw pieces reach ClawOrder + 3, which is -97, just behind the toy at -96.
    /// </summary>
    public const int BackOrder = -130;
    public const int PileOrder = -110;
    public const int ClawOrder = -100;
    public const int ToyOrder = -96;
    public const int GlassOrder = -80;
    public const int CabinetOrder = -70;
    public const int BoardOrder = -60;

    private static readonly Color Cabinet = Paint.Hex("#F2558A");
    private static readonly Color CabinetLight = Paint.Hex("#FF86AE");
    private static readonly Color Marquee = Paint.Hex("#FFCE3A");
    private static readonly Color Chrome = Paint.Hex("#C9D3E6");
    private static readonly Color ChromeDark = Paint.Hex("#7C88A3");

    public static ClawMachineParts Build(Transform parent, IReadOnlyList<Sprite> pile)
    {
        var machine = new GameObject("Claw Machine", parent).Transform;
        var width = MachineRight - MachineLeft;
        Paint.Ellipse(machine, "Floor Shadow", new Vector2(MachineX, MachineBottom - 0.1f), new Vector2(width + 1.5f, 1.1f), new Color(0.15f, 0.05f, 0.25f, 0.35f), BackOrder - 5);
        Cabinetry(machine, width);
        GlassCase(machine, pile);
        var chute = Chute(machine);
        var button = Button(machine);
        var rig = ClawRig(machine);
        // ClawRig leaves these three fields null, so its record is complete only after this step.
        return rig with { YellowButton = button.Renderer, YellowButtonObject = button.Object, ChuteFront = chute };
    }

    private static void Cabinetry(Transform machine, float width)
    {
        var height = GlassBottom - MachineBottom;
        // The cabinet below the glass and the two posts beside it, all one pink body with a dark ink line.
        Paint.Box(machine, "Front Panel", new Vector2(MachineX, MachineBottom + height / 2f), new Vector2(width, height), Cabinet, CabinetOrder, 0.35f).Inked(0.08f);
        Paint.Box(machine, "Panel Shine", new Vector2(MachineX, GlassBottom - 0.35f), new Vector2(width - 0.8f, 0.22f), CabinetLight, CabinetOrder + 1, 0.1f);
        var postWidth = GlassLeft - MachineLeft;
        // The extra 0.6 is shared between the ends: a post runs from 0.3 below the glass to 0.3
        // above it, so no gap shows where it meets the panel and the marquee.
        var postHeight = GlassTop - GlassBottom + 0.6f;
        Paint.Box(machine, "Left Post", new Vector2(MachineLeft + postWidth / 2f, GlassBottom + postHeight / 2f - 0.3f), new Vector2(postWidth, postHeight), Cabinet, CabinetOrder, 0.2f).Inked(0.08f);
        Paint.Box(machine, "Right Post", new Vector2(MachineRight - (MachineRight - GlassRight) / 2f, GlassBottom + postHeight / 2f - 0.3f), new Vector2(MachineRight - GlassRight, postHeight), Cabinet, CabinetOrder, 0.2f).Inked(0.08f);

        // The marquee starts 0.1 below the top of the glass and is 4 high, so it hides the upper
        // ends of the posts, which are drawn behind it.
        var marqueeBottom = GlassTop - 0.1f;
        Paint.Box(machine, "Marquee", new Vector2(MachineX, marqueeBottom + 2f), new Vector2(width + 0.4f, 4f), Marquee, CabinetOrder + 2, 0.5f).Inked(0.08f);
        Paint.Box(machine, "Marquee Band", new Vector2(MachineX, marqueeBottom + 0.45f), new Vector2(width - 0.2f, 0.5f), Paint.Hex("#FF9F1C"), CabinetOrder + 3, 0.2f);
        var i = 0;
        // Bulbs stand 0.75 apart and stop 0.2 short of the right edge. A machine 3 wide would get
        // four, at 0.5, 1.25, 2 and 2.75 from the left, in alternating colours.
        for (var x = MachineLeft + 0.5f; x < MachineRight - 0.2f; x += 0.75f, i++)
        {
            var colour = i % 2 == 0 ? Color.White : Paint.Hex("#FF5E8A");
            Paint.Ellipse(machine, "Bulb", new Vector2(x, marqueeBottom + 0.45f), new Vector2(0.3f, 0.3f), colour, CabinetOrder + 4);
        }
        // Stars on both sides of the marquee; its middle is where the progress bar hangs.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Paint.Star(machine, "Marquee Star", new Vector2(MachineX + side * 5.6f, marqueeBottom + 1.5f), 1.3f, Paint.Hex("#FF5E8A"), CabinetOrder + 4);
            Paint.Star(machine, "Marquee Star", new Vector2(MachineX + side * 4.2f, marqueeBottom + 1.3f), 0.7f, Color.White, CabinetOrder + 4);
        }
        // The word board: a dark inset panel the holes sit in, and the tray the tiles lie on.
        Paint.Box(machine, "Word Board", new Vector2(MachineX, HoleRowY), new Vector2(HoleSpacing * 6f + 0.5f, HoleSize + 0.7f), Paint.Hex("#3B2466"), BoardOrder, 0.4f).Inked(0.06f, 0.5f);
        Paint.Box(machine, "Tray", new Vector2(MachineX, TileRowY - 0.1f), new Vector2(TileSpacing * 6f + 0.5f, TileSize + 0.9f), Paint.Hex("#FFE3EE"), BoardOrder, 0.45f).Inked(0.06f);
        // The lip lies just inside the tray's lower edge: its bottom is 0.545 below the tiles and
        // the tray's is 0.55, so the two must move together.
        Paint.Box(machine, "Tray Lip", new Vector2(MachineX, TileRowY - TileSize / 2f - 0.42f), new Vector2(TileSpacing * 6f + 0.3f, 0.25f), Paint.Hex("#E7A9C2"), BoardOrder + 1, 0.12f);
        // Little feet under the cabinet.
        Paint.Box(machine, "Foot", new Vector2(MachineLeft + 1f, MachineBottom - 0.15f), new Vector2(1.2f, 0.4f), Paint.Hex("#3A2569"), CabinetOrder - 1, 0.12f);
        Paint.Box(machine, "Foot", new Vector2(MachineRight - 1f, MachineBottom - 0.15f), new Vector2(1.2f, 0.4f), Paint.Hex("#3A2569"), CabinetOrder - 1, 0.12f);
    }

    private static void GlassCase(Transform machine, IReadOnlyList<Sprite> pile)
    {
        var centre = new Vector2((GlassLeft + GlassRight) / 2f, (GlassBottom + GlassTop) / 2f);
        // The mesh is given in the machine's own coordinates, so its object stays at zero; the
        // light below works the same way.
        Paint.Mesh(machine, "Case Back", Vector2.Zero, BackOrder, m => MeshPainter.Stripes(m, GlassLeft, GlassRight,
            (GlassTop, Paint.Hex("#2E3E8C")), (GlassBottom, Paint.Hex("#7A6BD6"))));
        Paint.Mesh(machine, "Case Light", Vector2.Zero, BackOrder + 1, m => MeshPainter.Glow(m, centre + new Vector2(0f, 1f), new Vector2(6f, 2.5f), Color.White.WithAlpha(0.2f), Color.White.WithAlpha(0f)));
        // The pile: a soft mound with the plush toys half sunk into it.
        Paint.Ellipse(machine, "Mound", new Vector2(MachineX + 1.6f, GlassBottom), new Vector2(11.5f, 2.2f), Paint.Hex("#B9A6F2"), PileOrder - 2);
        for (var i = 0; i < pile.Count; i++)
        {
            var toy = new GameObject("Pile Toy", machine);
            // The first toy starts 3.1 in from the left, leaving that side to the chute. Toys are
            // 1.45 wide but only 1.25 apart, so neighbours overlap.
            var x = GlassLeft + 3.1f + i * 1.25f;
            var y = GlassBottom + 0.55f + (i % 2) * 0.35f;
            // Sprites that would come within 0.8 of the right side are left out, however long the
            // list is.
            if (x > GlassRight - 0.8f) break;
            toy.Transform.LocalPosition = new Vector3(x, y, 0f);
            // The tilt repeats every three toys as -14, 0 and 14 degrees, while height and order
            // alternate every two. Toy 5 lies at 0.9 above the glass bottom, tilted by 14, in the
            // front row.
            toy.Transform.LocalEulerAngles = new Vector3(0f, 0f, (i % 3 - 1) * 14f);
            toy.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = pile[i];
                r.DrawMode = SpriteDrawMode.Stretched;
                r.Size = new Vector2(1.45f, 1.45f);
                r.SortingOrder = PileOrder + (i % 2);
            });
        }
        // Glass: two diagonal gleams and a thin frame.
        Paint.Polygon(machine, "Gleam", new Vector2(GlassLeft + 1.5f, GlassBottom), [new(0f, 0f), new(0.9f, 0f), new(2.6f, GlassTop - GlassBottom), new(1.7f, GlassTop - GlassBottom)], Color.White.WithAlpha(0.12f), GlassOrder);
        Paint.Polygon(machine, "Gleam", new Vector2(GlassRight - 4.2f, GlassBottom), [new(0f, 0f), new(0.4f, 0f), new(2.1f, GlassTop - GlassBottom), new(1.7f, GlassTop - GlassBottom)], Color.White.WithAlpha(0.1f), GlassOrder);
        // The rail lies behind the cable and the carriage, so the carriage seems to ride on it.
        Paint.Box(machine, "Rail", new Vector2(centre.X, RailY + 0.15f), new Vector2(GlassRight - GlassLeft, 0.16f), ChromeDark, ClawOrder - 3, 0.06f);
    }

    /// <summary>The chute's clear box on the left of the case; its front is drawn over the falling toy.</summary>
    private static ShapeRenderer Chute(Transform machine)
    {
        var top = GlassBottom + 1.7f;
        var width = 1.9f;
        // The hole is drawn behind the toy and the front over it, so a toy let go above the chute
        // appears to drop inside.
        Paint.Box(machine, "Chute Hole", new Vector2(ChuteX, GlassBottom + 0.85f), new Vector2(width, 1.7f), Paint.Hex("#1D1540"), PileOrder + 3, 0.1f);
        // The front ends 1.1 above the glass bottom and the hole at 1.7, so a dark opening stays
        // visible under the rim.
        var front = Paint.Box(machine, "Chute Front", new Vector2(ChuteX, GlassBottom + 0.55f), new Vector2(width + 0.2f, 1.1f), Paint.Hex("#9FE3F5").WithAlpha(0.85f), GlassOrder + 2, 0.12f).Inked(0.06f);
        Paint.Box(machine, "Chute Rim", new Vector2(ChuteX, top), new Vector2(width + 0.3f, 0.2f), Chrome, GlassOrder + 3, 0.08f).Inked(0.04f);
        // The flap where the prize would come out, on the cabinet below.
        Paint.Box(machine, "Prize Flap", new Vector2(ChuteX - 0.35f, -3.4f), new Vector2(1.6f, 1.6f), Paint.Hex("#3B2466"), BoardOrder, 0.25f).Inked(0.06f, 0.5f);
        Paint.Box(machine, "Flap Handle", new Vector2(ChuteX - 0.35f, -2.85f), new Vector2(0.9f, 0.16f), Chrome, BoardOrder + 1, 0.08f);
        return front;
    }

    private static (ShapeRenderer Renderer, GameObject Object) Button(Transform machine)
    {
        // Slightly larger than the face and 0.12 lower, so it shows as a rim under the button.
        Paint.Ellipse(machine, "Button Base", new Vector2(ButtonSpot.X, ButtonSpot.Y - 0.12f), new Vector2(1.45f, 1.45f), Paint.Hex("#C98A00"), BoardOrder + 2);
        var face = Paint.Ellipse(machine, "Yellow Button", ButtonSpot.XY(), new Vector2(1.3f, 1.3f), Paint.Hex("#FFD43B"), BoardOrder + 3);
        face.Inked(0.06f);
        // A child of the face, placed relative to it, so the shine moves along when the face does.
        Paint.Ellipse(face.Transform, "Shine", new Vector2(-0.2f, 0.25f), new Vector2(0.5f, 0.28f), Color.White.WithAlpha(0.55f), BoardOrder + 4);
        // The radius is a little more than half of the face's 1.3 width, so a tap right on the
        // edge still counts.
        face.GameObject.AddComponent<CircleCollider2D>(c => c.Radius = 0.7f);
        // A joystick below the button, for looks.
        Paint.Ellipse(machine, "Stick Base", new Vector2(ButtonSpot.X, TileRowY - 0.6f), new Vector2(1.4f, 0.55f), Paint.Hex("#3A2569"), BoardOrder + 2);
        // The stick runs from 0.55 below the tile row to 0.65 above it, so its ends are covered by
        // the base and the ball.
        Paint.Box(machine, "Stick", new Vector2(ButtonSpot.X, TileRowY + 0.05f), new Vector2(0.18f, 1.2f), ChromeDark, BoardOrder + 3, 0.08f);
        Paint.Ellipse(machine, "Stick Ball", new Vector2(ButtonSpot.X, TileRowY + 0.7f), new Vector2(0.7f, 0.7f), Paint.Hex("#FF5E8A"), BoardOrder + 4).Inked(0.05f);
        return (face, face.GameObject);
    }

    /// <summary>The carriage on the rail, the tilting body under it, the claw (the body's first child) and the toy.</summary>
    private static ClawMachineParts ClawRig(Transform machine)
    {
        var rig = new GameObject("Claw Rig", machine);
        rig.Transform.LocalPosition = new Vector3(MachineX, RailY, 0f);
        var sliding = new GameObject("Catcher Sliding Pivot", rig.Transform);
        sliding.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var body = new GameObject("Catcher Body", sliding.Transform);
        // Made before the cable so that it is the body's first child; painting the cable first
        // would change that.
        var claw = new GameObject("Claw", body.Transform);
        claw.Transform.LocalPosition = new Vector3(0f, -0.75f, 0f);

        var cable = Paint.Box(body.Transform, "Cable", Vector2.Zero, new Vector2(0.09f, 1f), Paint.Hex("#2B2B3A"), ClawOrder - 2);
        // Carriage and wheels hang on the sliding pivot, not on the body, so they travel with the
        // claw but stay level when the body tilts.
        Paint.Box(sliding.Transform, "Carriage", new Vector2(0f, 0.05f), new Vector2(1.3f, 0.55f), Chrome, ClawOrder + 2, 0.15f).Inked(0.05f);
        Paint.Ellipse(sliding.Transform, "Wheel", new Vector2(-0.42f, 0.3f), new Vector2(0.3f, 0.3f), ChromeDark, ClawOrder + 3);
        Paint.Ellipse(sliding.Transform, "Wheel", new Vector2(0.42f, 0.3f), new Vector2(0.3f, 0.3f), ChromeDark, ClawOrder + 3);

        Paint.Box(claw.Transform, "Claw Head", Vector2.Zero, new Vector2(0.95f, 0.5f), Chrome, ClawOrder + 2, 0.2f).Inked(0.05f);
        Paint.Ellipse(claw.Transform, "Claw Bolt", new Vector2(0f, 0f), new Vector2(0.22f, 0.22f), ChromeDark, ClawOrder + 3);
        var left = Prong(claw.Transform, "Left Prong", -1f);
        var right = Prong(claw.Transform, "Right Prong", 1f);

        var pivot = new GameObject("Plush Toy Pivot", claw.Transform);
        // The toy hangs from the claw through this pivot, so it follows each slide, drop and tilt
        // without being moved itself.
        pivot.Transform.LocalPosition = ToyGrip;
        var fit = pivot.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = ToyRadius;
            // Only its size matters: the toy's picture is fitted to it.
            c.Enabled = false;
        });
        var toy = new GameObject("Plush Toy", pivot.Transform);
        var toyRenderer = toy.AddComponent<SpriteRenderer>(r =>
        {
            r.SortingOrder = ToyOrder;
            // Hidden and without a picture at first, as the claw starts empty.
            r.Visible = false;
        });
        var clawComponent = claw.AddComponent<SpellingClaw>(c =>
        {
            c.leftProng = left;
            c.rightProng = right;
            c.cable = cable.Transform;
            c.cableTop = sliding.Transform;
        });
        // The rig starts with its claw open. A positive turn is anticlockwise and swings a hanging
        // prong's tip to the right, so the right prong takes the plus sign and the left the minus.
        clawComponent.leftProng!.LocalEulerAngles = new Vector3(0f, 0f, -SpellingClaw.OpenAngle);
        clawComponent.rightProng!.LocalEulerAngles = new Vector3(0f, 0f, SpellingClaw.OpenAngle);
        return new ClawMachineParts(machine, sliding.Transform, body.Transform, claw.Transform, clawComponent, pivot.Transform, fit, toy.Transform, toyRenderer, null, null, null);
    }

    /// <summary>A curved prong hanging from the claw head, hinged at its top; <paramref name="side"/> is -1 or 1.</summary>
    private static Transform Prong(Transform claw, string name, float side)
    {
        var hinge = new GameObject(name, claw);
        // The hinge sits inside the claw head, which is 0.5 high and drawn in front, so the top of
        // the prong stays hidden as it swings.
        hinge.Transform.LocalPosition = new Vector3(side * 0.34f, -0.15f, 0f);
        // Multiplying by side bends the tip towards the middle. For the right prong the tip points
        // are at -0.22 and -0.38 from a hinge at 0.34, so they end at 0.12 and -0.04: with no
        // rotation the two prongs meet below the centre of the claw.
        Vector2[] points = [new(-0.09f, 0f), new(0.09f, 0f), new(0.16f - side * 0.05f, -0.55f), new(-side * 0.28f + 0.06f, -1.0f), new(-side * 0.32f - 0.06f, -0.9f), new(-0.06f - side * 0.04f, -0.55f)];
        Paint.Polygon(hinge.Transform, "Prong", Vector2.Zero, points, Chrome, ClawOrder + 1).Inked(0.045f);
        return hinge.Transform;
    }
}
