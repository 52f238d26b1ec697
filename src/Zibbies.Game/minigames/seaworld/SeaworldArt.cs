/*
 * Paints the underwater scenery from shapes and meshes. BuildSea makes one continuous backdrop
 * wide enough for all the levels, while Spotlight and Submarine add the parts that belong to a
 * single level and are placed by SeaworldLayout. Seabed gives the height of the sand, and both the
 * sand mesh and everything planted on it follow that curve. The scatter draws from one random
 * sequence with a fixed seed, passed from helper to helper, so the sea looks the same each time
 * for the same number of levels.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;
using static Zibbies.Game.Minigames.Seaworld.SeaworldLayout;

namespace Zibbies.Game.Minigames.Seaworld;

/// <summary>
/// The sea the levels lie in, side by side: sunlit water darkening with depth, rays of light, a sandy floor with
/// swaying sea grass, rocks and corals, and at each level a lit hollow where the animal hides and a little
/// submarine whose propeller answers a tap.
/// </summary>
public static class SeaworldArt
{
    /// <summary>
    /// Back to front with gaps between: water, rays, far rocks and bubbles take -220 to -214, the
    /// sand -180, rocks and plants -172 to -165, the level's own pieces -150 to -141, and the
    /// animal comes in front of them all. Added layers have to fit inside their gap.
    /// </summary>
    public const int WaterOrder = -220;
    public const int SandOrder = -180;
    public const int PlantOrder = -170;
    public const int SpotOrder = -150;
    public const int AnimalOrder = -100;

    private static readonly Color Grass = Paint.Hex("#3FAE6A");
    private static readonly Color GrassDark = Paint.Hex("#2B8A55");
    private static readonly Color[] Corals = [Paint.Hex("#FF7E8A"), Paint.Hex("#FFA45C"), Paint.Hex("#C77DFF")];

    public static void BuildSea(Transform parent, int levels)
    {
        var sea = new GameObject("Sea", parent).Transform;
        var left = -17f;
        // The first level is centred on x 0 and the others follow at LevelSpacing, with 17 units
        // of sea beyond the first and last centres. One level gives -17 to 17.
        var right = (levels - 1) * LevelSpacing + 17f;
        Paint.Mesh(sea, "Water", Vector2.Zero, WaterOrder, m => MeshPainter.Stripes(m, left, right,
            (9f, Paint.Hex("#8FE1F2")), (3f, Paint.Hex("#3AA3D6")), (-3f, Paint.Hex("#1F6FB0")), (-9f, Paint.Hex("#14427E"))));
        for (var x = left + 3f; x < right; x += 7.5f)
        {
            // Each ray leans right and widens on its way down, from 1.6 across at y 8 to 2.2
            // across at y -6.
            Paint.Polygon(sea, "Light Ray", new Vector2(x, 8f), [new(-0.8f, 0f), new(0.8f, 0f), new(3.4f, -14f), new(1.2f, -14f)], Color.White.WithAlpha(0.07f), WaterOrder + 2);
        }
        // Two sines of different length keep the ridge from looking regular. It runs 0.25 to 2.55
        // above SeabedY; where it dips lowest the sand, drawn later, can hide it.
        Paint.Mesh(sea, "Far Rocks", Vector2.Zero, WaterOrder + 4, m => MeshPainter.Band(m, x => SeabedY + 1.4f + MathF.Sin(x / 4.1f) * 0.9f + MathF.Sin(x / 1.7f) * 0.25f, left, right, -9f, Paint.Hex("#2A5F93"), Paint.Hex("#1C4678"), 220));
        Paint.Mesh(sea, "Sand", Vector2.Zero, SandOrder, m => MeshPainter.Band(m, Seabed, left, right, -9f, Paint.Hex("#F4DCA6"), Paint.Hex("#D9B26F"), 260));
        // Each draw moves the sequence on, so one more or one fewer anywhere in the scatter
        // changes every plant, rock and bubble after it.
        var random = new Random(7);
        // Steps are 2.2 to 3.8 units long, and the next one is drawn only after the current plant
        // has taken its own draws.
        for (var x = left + 1.5f; x < right; x += 2.2f + (float)random.NextDouble() * 1.6f)
        {
            // Of the five equally likely values, 0 to 2 give grass, 3 a rock and 4 a coral, so
            // about three in five are grass. Each is set slightly below the sand line so that it
            // does not seem to hover on a slope.
            var kind = random.Next(5);
            if (kind <= 2) SeaGrass(sea, new Vector2(x, Seabed(x) - 0.1f), random);
            else if (kind == 3) Rock(sea, new Vector2(x, Seabed(x) - 0.2f), random);
            else Coral(sea, new Vector2(x, Seabed(x) - 0.1f), random);
        }
        // Bubbles drifting in the water, for depth.
        for (var i = 0; i < levels * 9; i++)
        {
            // Anywhere along the sea, at heights from -3 to 7. The bubbles are painted once and
            // stay still, behind the sand and the plants.
            var at = new Vector2(left + (float)random.NextDouble() * (right - left), -3f + (float)random.NextDouble() * 10f);
            var size = 0.15f + (float)random.NextDouble() * 0.35f;
            Paint.Ellipse(sea, "Bubble", at, new Vector2(size, size), Color.White.WithAlpha(0.22f), WaterOrder + 6);
        }
    }

    /// <summary>
    /// Height of the sand's surface at x, at most 0.43 above or below SeabedY (0.35 plus 0.08). At
    /// x 0 both sines are zero and it is SeabedY itself. Anything that stands on the floor should
    /// ask here instead of using SeabedY.
    /// </summary>
    public static float Seabed(float x) => SeabedY + MathF.Sin(x / 3.3f) * 0.35f + MathF.Sin(x / 1.3f) * 0.08f;

    private static void SeaGrass(Transform sea, Vector2 root, Random random)
    {
        // Two to four blades.
        var blades = 2 + random.Next(3);
        for (var i = 0; i < blades; i++)
        {
            var blade = new GameObject("Sea Grass", sea);
            // Each blade is an object of its own with its origin at the foot, so SeaweedSway's
            // rotation bends it from the ground and not about its middle. Four blades stand at
            // -0.7, -0.35, 0 and 0.35 from the root, all at the root's height.
            blade.Transform.LocalPosition = new Vector3(root.X + (i - blades / 2f) * 0.35f, root.Y, 0f);
            var height = 1.6f + (float)random.NextDouble() * 2.2f;
            var width = 0.32f + (float)random.NextDouble() * 0.15f;
            Paint.Polygon(blade.Transform, "Blade", Vector2.Zero, [new(-width / 2f, 0f), new(width / 2f, 0f), new(width * 0.3f, height * 0.55f), new(width * 0.1f, height), new(-width * 0.4f, height * 0.6f)], i % 2 == 0 ? Grass : GrassDark, PlantOrder + i);
            blade.AddComponent<SeaweedSway>(s =>
            {
                // A share of one full swing, as SeaweedSway multiplies it by a whole turn: 0.5
                // puts a blade half a swing ahead. With 0.35 to 0.6 swings a second, one swing
                // takes about 1.7 to 2.9 seconds, and it leans 5 to 9 degrees each way.
                s.phase = (float)random.NextDouble();
                s.windIntensity = 5f + (float)random.NextDouble() * 4f;
                s.windSpeed = 0.35f + (float)random.NextDouble() * 0.25f;
            });
        }
    }

    private static void Rock(Transform sea, Vector2 at, Random random)
    {
        var size = 0.9f + (float)random.NextDouble() * 0.9f;
        // Raised by a quarter of its height while half of it lies below its centre, so the bottom
        // quarter sits under the given point: size 1 spans -0.25 to 0.75.
        Paint.Ellipse(sea, "Rock", at + new Vector2(0f, size * 0.25f), new Vector2(size * 1.6f, size), Paint.Hex("#6F8FA8"), PlantOrder - 2).Inked(0.05f);
        Paint.Ellipse(sea, "Rock Shine", at + new Vector2(-size * 0.3f, size * 0.5f), new Vector2(size * 0.5f, size * 0.22f), Paint.Hex("#9FB8CC"), PlantOrder - 1);
    }

    private static void Coral(Transform sea, Vector2 at, Random random)
    {
        // One colour for the whole coral, with the tips a lighter shade of it.
        var colour = Corals[random.Next(Corals.Length)];
        for (var i = 0; i < 3; i++)
        {
            var height = 0.8f + (float)random.NextDouble() * 1.1f;
            var x = (i - 1) * 0.45f;
            Paint.Box(sea, "Coral Branch", at + new Vector2(x, height / 2f), new Vector2(0.28f, height), colour, PlantOrder + 4, 0.14f, rotation: (i - 1) * 16f);
            // The outer tips move outwards with height, the middle one stays: on the right branch
            // a height of 1 puts the tip at x 0.45 plus 0.28, or 0.73.
            Paint.Ellipse(sea, "Coral Tip", at + new Vector2(x + (i - 1) * height * 0.28f, height), new Vector2(0.45f, 0.45f), Paint.Lighter(colour, 0.25f), PlantOrder + 5);
        }
    }

    /// <summary>A level's hollow of light: a glow on the water and a rock ledge under the animal.</summary>
    public static void Spotlight(Transform level)
    {
        // The class name is needed: a bare Spotlight would mean this method and not the layout's
        // position.
        var centre = SeaworldLayout.Spotlight.XY();
        // The same colour fades to fully clear at the rim, so the glow melts into the water
        // without an edge.
        Paint.Mesh(level, "Spotlight", Vector2.Zero, SpotOrder, m => MeshPainter.Glow(m, centre, new Vector2(5.2f, 4.8f), Paint.Hex("#CFF6FF").WithAlpha(0.55f), Paint.Hex("#CFF6FF").WithAlpha(0f), 48));
        Paint.Ellipse(level, "Ledge Rock", centre + new Vector2(0.3f, -5.1f), new Vector2(6.6f, 2.8f), Paint.Hex("#4F6F8C"), SpotOrder).Inked(0.05f);
        // Reaches from 4.5 to 3.3 below the centre and covers the top of the rock under it, whose
        // upper end is at 3.7 below.
        Paint.Ellipse(level, "Ledge", centre + new Vector2(0f, -3.9f), new Vector2(7.4f, 1.2f), Paint.Hex("#5E7F9C"), SpotOrder + 1).Inked(0.05f);
        Paint.Ellipse(level, "Ledge Top", centre + new Vector2(0f, -3.7f), new Vector2(6.4f, 0.6f), Paint.Hex("#86A6BF"), SpotOrder + 2);
    }

    /// <summary>A yellow submarine with a porthole and a propeller at its back; returns the propeller.</summary>
    public static SeaworldPropeller Submarine(Transform level)
    {
        var sub = Paint.Group(level, "Submarine", SubmarineSpot.XY(), 0.8f);
        var yellow = Paint.Hex("#FFD43B");
        // Drawn behind the hull, which hides its foot, just as the tower hides the foot of the
        // periscope.
        Paint.Box(sub.Transform, "Tower", new Vector2(0.3f, 1.05f), new Vector2(1.2f, 0.9f), yellow, SpotOrder + 5, 0.3f).Inked(0.06f);
        Paint.Box(sub.Transform, "Periscope", new Vector2(0.55f, 1.75f), new Vector2(0.16f, 0.7f), Paint.Hex("#7C88A3"), SpotOrder + 4, 0.06f);
        Paint.Ellipse(sub.Transform, "Hull", Vector2.Zero, new Vector2(4f, 2f), yellow, SpotOrder + 6).Inked(0.07f);
        Paint.Ellipse(sub.Transform, "Porthole", new Vector2(0.9f, 0.05f), new Vector2(0.8f, 0.8f), Paint.Hex("#8FE1F2"), SpotOrder + 7).Inked(0.08f, 0.4f);
        Paint.Ellipse(sub.Transform, "Porthole", new Vector2(-0.3f, 0.05f), new Vector2(0.6f, 0.6f), Paint.Hex("#8FE1F2"), SpotOrder + 7).Inked(0.08f, 0.4f);
        var hub = new GameObject("Propeller", sub.Transform);
        // Just behind the hull's left end at x -2. The blades are painted evenly above and below
        // this origin, so turning the object spins them about the hub.
        hub.Transform.LocalPosition = new Vector3(-2.15f, 0f, 0f);
        Paint.Ellipse(hub.Transform, "Blade", new Vector2(0f, 0.38f), new Vector2(0.3f, 0.8f), Paint.Hex("#FF8A3D"), SpotOrder + 8);
        Paint.Ellipse(hub.Transform, "Blade", new Vector2(0f, -0.38f), new Vector2(0.3f, 0.8f), Paint.Hex("#FF8A3D"), SpotOrder + 8);
        Paint.Ellipse(hub.Transform, "Hub", Vector2.Zero, new Vector2(0.3f, 0.3f), Paint.Hex("#7C88A3"), SpotOrder + 9);
        // On the submarine, not on the propeller: it reaches 2.3 to each side, just as far as the
        // hub, and 1.3 up and down, so the top of the tower and the periscope stick out of it.
        sub.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(4.6f, 2.6f));
        return hub.AddComponent<SeaworldPropeller>();
    }
}
