/*
 * Draws the sea scene from simple shapes and meshes, and hands back the parts that the game has to
 * drive. Each builder hangs its pieces under the transform it is given and keeps no state, so the
 * scene is layered only by the sorting orders below, not by the order of calls. BuildShip comes
 * before the builders that take a ship, since the large note and the listen-again button are
 * placed in that group's own space. The buttons and the display come back with their shapes
 * already listed, so they can fade or tint them without searching.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;
using FloatRange = Zibbies.Engine.Particles.FloatRange;

namespace Zibbies.Game.Minigames.SoundList;

/// <summary>
/// The ship at sea: a morning sky with drifting clouds and far islands, the sea with foam crests running past,
/// the ship with its mast, sail and wheelhouse, the three note drums on its hull, the large note over the deck,
/// the listen-again button and the wind that streams past while the ship travels.
/// </summary>
public static class SeaArt
{
    public const float ButtonY = -3.9f;
    public static readonly Vector2 DisplaySpot = new(1.4f, 2.7f);
    public const float DisplaySize = 3.8f;
    public static readonly Vector2 RepeatSpot = new(8.7f, 0.55f);
    public const float RepeatSize = 2.3f;

    /// <summary>
    /// Higher orders are drawn in front. Builders add small offsets to these bases: the sky uses
    /// -200 to -196, the ship -64 to -59, the buttons -20 to -15, the waves 10 and 11, the large
    /// note 30 to 33. A new offset must stay short of the next base.
    /// </summary>
    private const int SkyOrder = -200;
    private const int ShipOrder = -60;
    private const int ButtonOrder = -20;
    private const int WaveOrder = 10;
    private const int DisplayOrder = 30;

    private static readonly Color Hull = Color.FromHex("#B5533C");
    private static readonly Color Wood = Color.FromHex("#E2A868");
    private static readonly Color Cream = Color.FromHex("#FFF6E3");

    public static void BuildSky(Transform root)
    {
        var sky = Paint.Group(root, "Sky", Vector2.Zero).Transform;
        // The last stop, -1.4, is also where the sea's first stripe begins; move both together or
        // the horizon shows a gap or an overlap.
        Paint.Mesh(sky, "Sky Gradient", Vector2.Zero, SkyOrder, m => MeshPainter.Stripes(m, -17f, 17f,
            (9f, Paint.Hex("#4AA8EA")),
            (4f, Paint.Hex("#7CC6F2")),
            (0f, Paint.Hex("#BFE6F8")),
            (-1.4f, Paint.Hex("#E8F6F4"))));
        // The glow and the sun disc share a centre, so they have to be moved together.
        Paint.Mesh(sky, "Sun Glow", Vector2.Zero, SkyOrder + 1, m => MeshPainter.Glow(m, new Vector2(-9.5f, 4.8f), new Vector2(3.4f), Paint.Hex("#FFF1B8").WithAlpha(0.8f), Paint.Hex("#FFF1B8").WithAlpha(0f), 40));
        Paint.Ellipse(sky, "Sun", new Vector2(-9.5f, 4.8f), new Vector2(2f), Paint.Hex("#FFD85C"), SkyOrder + 2);
        // The islands sit one order behind the sea, which hides their feet: this one spans -2.1 to
        // -0.5 and shows only above -1.4.
        Paint.Ellipse(sky, "Island", new Vector2(-12f, -1.3f), new Vector2(6f, 1.6f), Paint.Hex("#7DBF8E"), SkyOrder + 3);
        Paint.Ellipse(sky, "Island", new Vector2(12.5f, -1.35f), new Vector2(4.5f, 1.1f), Paint.Hex("#8FCB9C"), SkyOrder + 3);
        // Each entry is x, y and scale.
        float[][] clouds = [[-5f, 5.6f, 1.1f], [6f, 4.6f, 0.9f], [13f, 6f, 1.2f], [-14f, 3.4f, 0.8f], [0.5f, 6.4f, 0.7f]];
        foreach (var c in clouds) Cloud(sky, new Vector2(c[0], c[1]), c[2]);
        Paint.Mesh(sky, "Sea", Vector2.Zero, SkyOrder + 4, m => MeshPainter.Stripes(m, -17f, 17f,
            (-1.4f, Paint.Hex("#5BC0DE")),
            (-4f, Paint.Hex("#2F9BC9")),
            (-9f, Paint.Hex("#1F73A8"))));
    }

    /// <summary>
    /// The scale sets both size and speed, so bigger clouds seem nearer: scale 1.2 drifts at -0.6,
    /// scale 0.7 at -0.35.
    /// </summary>
    private static void Cloud(Transform sky, Vector2 at, float scale)
    {
        var cloud = Paint.Group(sky, "Cloud", at, scale);
        var white = Color.White.WithAlpha(0.92f);
        Paint.Ellipse(cloud.Transform, "Puff", new Vector2(-1f, 0f), new Vector2(2.2f, 1.3f), white, SkyOrder + 2);
        Paint.Ellipse(cloud.Transform, "Puff", new Vector2(0.2f, 0.4f), new Vector2(2.4f, 1.8f), white, SkyOrder + 2);
        Paint.Ellipse(cloud.Transform, "Puff", new Vector2(1.3f, 0f), new Vector2(2f, 1.2f), white, SkyOrder + 2);
        cloud.AddComponent<Drift>(d =>
        {
            d.speed = -0.5f * scale;
            d.minX = -18f;
            d.maxX = 18f;
        });
    }

    /// <summary>Foam crests running past in front of the hull, so the ship is seen moving on.</summary>
    public static void BuildWaves(Transform root)
    {
        var sea = Paint.Group(root, "Waves", Vector2.Zero).Transform;
        // The surface swings between -6.15 and -5.65, while the hull reaches down to -6.6. The
        // ship's bottom edge thus stays under water, with 0.45 units to spare for its bobbing.
        Paint.Mesh(sea, "Front Water", Vector2.Zero, WaveOrder, m => MeshPainter.Band(m, x => -5.9f + 0.25f * MathF.Sin(x * 0.9f), -17f, 17f, -9f, Paint.Hex("#3AA6D6"), Paint.Hex("#1D6FA3")));
        for (var i = 0; i < 14; i++)
        {
            var x = -16f + i * 2.6f;
            // Even crests lie in the upper row and odd ones in the lower.
            var y = i % 2 == 0 ? -5.9f : -6.8f;
            var crest = Paint.Ellipse(sea, "Foam", new Vector2(x, y), new Vector2(1.6f, 0.28f), Color.White.WithAlpha(0.75f), WaveOrder + 1);
            crest.GameObject.AddComponent<Drift>(d =>
            {
                // The test at -6.5 only tells the two rows apart. The lower row, nearer the
                // viewer, runs faster to give depth.
                d.speed = y > -6.5f ? -1.4f : -2f;
                d.minX = -17f;
                d.maxX = 17f;
            });
        }
    }

    /// <summary>The ship; the shake of its travel moves this group, with everything on board.</summary>
    public static Transform BuildShip(Transform controller)
    {
        var ship = new GameObject("Ship", controller).Transform;
        // The bobbing is put on this inner group and the travel shake on the outer one, so the two
        // motions do not write to the same transform. Whatever hangs directly on the ship shakes
        // with it but does not bob.
        var body = Paint.Group(ship, "Body", Vector2.Zero).Transform;
        Paint.Box(body, "Mast", new Vector2(-2.6f, 2.1f), new Vector2(0.36f, 6.2f), Paint.Hex("#8C5126"), ShipOrder - 4, 0.1f);
        Paint.Polygon(body, "Sail", new Vector2(-2.3f, 0.2f), [new(0f, 4.8f), new(4.8f, 0.4f), new(0f, 0.4f)], Cream, ShipOrder - 3).Inked(0.06f);
        Paint.Polygon(body, "Flag", new Vector2(-2.45f, 4.8f), [new(0f, 0.4f), new(1.4f, 0f), new(0f, -0.4f)], Paint.Hex("#EF5B5B"), ShipOrder - 3);
        // The wheelhouse stands on the deck line: its centre at 0.5 less half its height of 3.2
        // gives -1.1, the hull's upper edge.
        Paint.Box(body, "Wheelhouse", new Vector2(8.7f, 0.5f), new Vector2(4f, 3.2f), Wood, ShipOrder - 2, 0.3f).Inked(0.06f);
        Paint.Box(body, "Roof", new Vector2(8.7f, 2.2f), new Vector2(4.6f, 0.45f), Paint.Hex("#8C5126"), ShipOrder - 1, 0.15f);
        Paint.Polygon(body, "Hull", Vector2.Zero,
            [new(-11.6f, -1.1f), new(11.2f, -1.1f), new(13.2f, 0.3f), new(10.4f, -6.6f), new(-10.6f, -6.6f), new(-12.4f, -0.2f)], Hull, ShipOrder).Inked(0.1f);
        Paint.Box(body, "Rail", new Vector2(0.3f, -1.3f), new Vector2(23f, 0.35f), Paint.Hex("#FFE3B3"), ShipOrder + 1, 0.15f);
        Paint.Box(body, "Stripe", new Vector2(0f, -6.05f), new Vector2(21f, 0.3f), Paint.Hex("#8E3B2A"), ShipOrder + 1, 0.1f);
        body.GameObject.AddComponent<Bob>(b =>
        {
            b.height = 0.12f;
            b.rockDegrees = 0.6f;
            b.period = 3.4f;
        });
        return ship;
    }

    /// <summary>A note drum on the hull: a ring, its colour, and a white note on it, in one of three sizes.</summary>
    public static NoteObject BuildNoteButton(Transform area, string label, Color colour, float size, Vector2 at)
    {
        var root = Paint.Group(area, "Note " + label, at).Transform;
        // The drawn parts hang on the face while the collider stays on the root, so moving the
        // face for a press leaves the touch area where it is.
        var face = Paint.Group(root, "Face", Vector2.Zero).Transform;
        var shadow = Paint.Ellipse(face, "Shadow", new Vector2(0.12f, -0.2f), new Vector2(size + 0.4f), new Color(0.2f, 0.05f, 0f, 0.3f), ButtonOrder);
        var rim = Paint.Ellipse(face, "Rim", Vector2.Zero, new Vector2(size + 0.4f), Paint.Hex("#FFE3B3"), ButtonOrder + 1).Inked(0.08f);
        var disc = Paint.Ellipse(face, "Disc", Vector2.Zero, new Vector2(size), colour, ButtonOrder + 2);
        var shine = Paint.Ellipse(face, "Shine", new Vector2(-size * 0.27f, size * 0.3f), new Vector2(size * 0.22f, size * 0.12f), Color.White.WithAlpha(0.3f), ButtonOrder + 3);
        var symbol = NoteSymbol(face, size * 0.55f, Color.White, ButtonOrder + 4);
        root.GameObject.AddComponent<CircleCollider2D>(c =>
        {
            // The touch area reaches a little past the rim: for size 2 the disc has radius 1, the
            // rim 1.2 and the collider 1.3.
            c.Radius = size / 2f + 0.3f;
            c.IsTrigger = true;
        });
        // The button has no tone and no level yet. Presses do nothing until NoteObject.Initialize
        // gives it a level, and without a clip its Duration is the silent 0.6 seconds.
        return root.GameObject.AddComponent<NoteObject>(n =>
        {
            n.label = label;
            n.face = face;
            n.colour = colour;
            n.bigNoteColour = colour;
            n.paint = [shadow, rim, disc, shine, .. symbol];
        });
    }

    /// <summary>A quaver drawn from shapes: a tilted head, a stem and a flag.</summary>
    private static ShapeRenderer[] NoteSymbol(Transform parent, float height, Color colour, int order)
    {
        // All measures are shares of the height, so the note keeps its form at any size. At height
        // 1 the stem runs from -0.35 to 0.45, overlaps the head at its foot and meets the flag at
        // its top.
        var head = Paint.Shape(parent, "Note Head", ShapeKind.Ellipse, new Vector2(-height * 0.18f, -height * 0.32f), new Vector2(height * 0.5f, height * 0.36f), colour, order, 20f);
        var stem = Paint.Box(parent, "Note Stem", new Vector2(height * 0.05f, height * 0.05f), new Vector2(height * 0.09f, height * 0.8f), colour, order);
        var flag = Paint.Polygon(parent, "Note Flag", new Vector2(height * 0.08f, height * 0.45f),
            [new(0f, 0f), new(height * 0.34f, -height * 0.22f), new(height * 0.22f, -height * 0.42f), new(0f, -height * 0.22f)], colour, order);
        return [head, stem, flag];
    }

    /// <summary>The large note over the deck, hidden until a note sounds; it plays the note through its own player.</summary>
    public static NoteDisplay BuildNoteDisplay(Transform ship)
    {
        var holder = Paint.Group(ship, "Big Note", DisplaySpot).Transform;
        var picture = Paint.Group(holder, "Picture", Vector2.Zero).Transform;
        Paint.Mesh(picture, "Glow", Vector2.Zero, DisplayOrder, m => MeshPainter.Glow(m, Vector2.Zero, new Vector2(DisplaySize * 0.85f), Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0f), 40));
        Paint.Ellipse(picture, "Rim", Vector2.Zero, new Vector2(DisplaySize + 0.4f), Color.White, DisplayOrder + 1).Inked(0.08f, 0.8f);
        // The disc alone is listed for tinting; the rim and the symbol stay white, so the symbol
        // stands out once NoteDisplay.Show colours the disc.
        var disc = Paint.Ellipse(picture, "Disc", Vector2.Zero, new Vector2(DisplaySize), Color.White, DisplayOrder + 2);
        NoteSymbol(picture, DisplaySize * 0.6f, Color.White, DisplayOrder + 3);
        picture.GameObject.SetActive(false);
        // The player sits on the holder, so hiding the picture does not switch it off.
        // Runtime.Current must exist, with its audio, before this is called.
        var player = holder.GameObject.AddComponent<AudioSource>(a => a.Output = Runtime.Current.Audio.Mixer.Effects);
        return holder.GameObject.AddComponent<NoteDisplay>(d =>
        {
            d.picture = picture.GameObject;
            d.tinted = [disc];
            d.player = player;
        });
    }

    /// <summary>The round listen-again button on the wheelhouse, and the spot it is pushed to.</summary>
    public static (RepeatButton Button, Transform Pushed) BuildRepeatButton(Transform ship)
    {
        // An empty marker 0.25 below the button. RepeatSound moves the button to the marker's
        // local position, which fits only while both have the same parent.
        var pushed = Paint.Group(ship, "Repeat Pushed", RepeatSpot - new Vector2(0f, 0.25f)).Transform;
        var root = Paint.Group(ship, "Repeat Button", RepeatSpot).Transform;
        var rim = Paint.Ellipse(root, "Rim", Vector2.Zero, new Vector2(RepeatSize), Color.White, ButtonOrder + 1).Inked(0.08f, 0.7f);
        var face = Paint.Ellipse(root, "Face", Vector2.Zero, new Vector2(RepeatSize - 0.3f), Paint.Hex("#6C63D9"), ButtonOrder + 2);
        var arc = Paint.Shape(root, "Arrow Ring", ShapeKind.Ring, Vector2.Zero, new Vector2(RepeatSize * 0.52f), Color.White, ButtonOrder + 3);
        arc.InnerRatio = 0.62f;
        // The ring is opened by covering its upper right with a patch in the face's colour. Change
        // both colours together, and keep the patch above the ring and below the arrow head.
        var gap = Paint.Box(root, "Arrow Gap", new Vector2(RepeatSize * 0.2f, RepeatSize * 0.17f), new Vector2(RepeatSize * 0.24f, RepeatSize * 0.2f), Paint.Hex("#6C63D9"), ButtonOrder + 4);
        var head = Paint.Polygon(root, "Arrow Head", new Vector2(RepeatSize * 0.13f, RepeatSize * 0.27f),
            [new(0f, 0.28f), new(0.36f, 0f), new(0f, -0.28f)], Color.White, ButtonOrder + 5);
        root.GameObject.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = RepeatSize / 2f + 0.2f;
            c.IsTrigger = true;
        });
        // RepeatButton.SetEnabled fades exactly these shapes; a part added to the button but not
        // listed here would stay bright.
        var button = root.GameObject.AddComponent<RepeatButton>(b => b.paint = [rim, face, arc, gap, head]);
        return (button, pushed);
    }

    /// <summary>Wind streaming past the ship while it travels.</summary>
    public static ParticleSystem SpeedLines(Transform root)
    {
        var wind = new GameObject("Speed Lines", root);
        // The emitter stands at the right. Its quarter turn sets the 13 unit edge upright, from -5
        // to 8, and points its up axis to the left, against the ship's course.
        wind.Transform.LocalPosition = new Vector3(15f, 1.5f, 0f);
        wind.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        return wind.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            // Each Play gives one gust: 1.6 seconds at 45 a second makes about 72 particles, under
            // the cap of 120, and the last can live 1.8 seconds longer.
            p.Looping = false;
            p.Duration = 1.6f;
            p.RateOverTime = 45f;
            p.MaxParticles = 120;
            // In world space, particles already released keep their own path when the emitter or
            // its parents move.
            p.SimulationSpace = SimulationSpace.World;
            p.Visual = ParticleVisual.Circle;
            p.Shape.Kind = EmitterShapeKind.Edge;
            p.Shape.EdgeLength = 13f;
            p.StartLifetime = new FloatRange(1.2f, 1.8f);
            p.StartSpeed = new FloatRange(16f, 24f);
            p.StartSize = new FloatRange(0.12f, 0.26f);
            p.StartColors = [Color.White, Color.White.WithAlpha(0.7f)];
            p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
            // This gives 25, in front of the waves and behind the large note.
            p.SortingOrder = DisplayOrder - 5;
        });
    }
}
