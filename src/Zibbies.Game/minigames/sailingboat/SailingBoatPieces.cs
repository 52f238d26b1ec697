/*
 * Builds the sailing scene's movable pieces out of painted shapes and engine components.
 * SailingBoatScene.Build calls these methods while it puts the scene together. The boat, ball,
 * whirlpool and throttle methods return the component for the piece, having filled in its
 * references to child parts where it has any; links between pieces, such as the throttle's boat,
 * are left for the scene to set afterwards. Layering comes from sorting orders counted from
 * BoatOrder, FloatOrder and ControlOrder, so a new shape needs an offset that fits among its
 * neighbours.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;
using Zibbies.Game.Minigames.Shared;
using static Zibbies.Game.Minigames.Shared.SailingPieces;
using FloatRange = Zibbies.Engine.Particles.FloatRange;

namespace Zibbies.Game.Minigames.SailingBoat;

/// <summary>The boat, the beach balls, the whirlpools, the throttle and the pet's raft, drawn from shapes.</summary>
public static class SailingBoatPieces
{
    /// <summary>
    /// Base for the boat's layers: the wake sits at -2, the shadow at -1, the hull at 0, the flag
    /// at +4, and the arrow is given +6.
    /// </summary>
    public const int BoatOrder = 0;

    /// <summary>
    /// Returns a boat that knows only its own parts. The caller still has to set the bay size, the
    /// balls, the push stars, the whirlpools and the collision sound. A null engine sound goes to
    /// the audio source as it is.
    /// </summary>
    public static SailingBoatPlayer Boat(Transform parent, AudioClip? engineSound)
    {
        var go = new GameObject("Sailing Boat", parent);
        // The loop starts at volume 0, so the engine is silent until the volume is raised through
        // the source handed to the player below.
        var engine = go.AddComponent<AudioSource>(a =>
        {
            a.Clip = engineSound;
            a.Loop = true;
            a.Volume = 0f;
            a.Output = Runtime.Current.Audio.Mixer.Effects;
        });
        // World space leaves released bubbles where they were dropped while the boat moves on,
        // which is what makes a trail. At 22 a second living at most 1 second, about 22 are alive
        // at once, well under the cap of 80.
        var wake = new GameObject("Wake", go.Transform).AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Looping = true;
            p.RateOverTime = 22f;
            p.MaxParticles = 80;
            p.SimulationSpace = SimulationSpace.World;
            p.Visual = ParticleVisual.Circle;
            p.StartLifetime = new FloatRange(0.6f, 1f);
            p.StartSpeed = new FloatRange(0.1f, 0.4f);
            p.StartSize = new FloatRange(0.18f, 0.35f);
            p.StartColors = [Color.White.WithAlpha(0.8f)];
            p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
            p.SortingOrder = BoatOrder - 2;
        });
        // Hull, sail and wake hang from this child, while the arrow hangs from the root, so
        // turning the body alone leaves the arrow's direction untouched.
        var body = new GameObject("Boat Body", go.Transform).Transform;
        // The wake goes under the body so it stays behind the stern when the body turns. The bow
        // points up at y 1.15 and the stern lies at -0.75, so -0.9 is just behind it.
        wake.Transform.SetParent(body, false);
        wake.Transform.LocalPosition = new Vector3(0f, -0.9f, 0f);
        Paint.Ellipse(body, "Shadow", new Vector2(0.12f, -0.12f), new Vector2(1.35f, 2.2f), Color.Black.WithAlpha(0.18f), BoatOrder - 1);
        Paint.Polygon(body, "Hull", Vector2.Zero, [new(0f, 1.15f), new(0.55f, 0.45f), new(0.6f, -0.75f), new(-0.6f, -0.75f), new(-0.55f, 0.45f)], Paint.Hex("#E63946"), BoatOrder).Inked(0.07f);
        Paint.Polygon(body, "Deck", Vector2.Zero, [new(0f, 0.9f), new(0.4f, 0.4f), new(0.44f, -0.6f), new(-0.44f, -0.6f), new(-0.4f, 0.4f)], Paint.Hex("#F6D7A7"), BoatOrder + 1);
        Paint.Polygon(body, "Sail", Vector2.Zero, [new(0.05f, 0.75f), new(0.8f, -0.25f), new(0.05f, -0.3f)], Color.White, BoatOrder + 3).Inked(0.05f);
        Paint.Box(body, "Mast", new Vector2(0f, 0.2f), new Vector2(0.12f, 1.2f), Paint.Hex("#8A5A2B"), BoatOrder + 2, 0.05f);
        Paint.Ellipse(body, "Flag", new Vector2(0f, 0.82f), new Vector2(0.22f, 0.22f), Paint.Hex("#FFB627"), BoatOrder + 4);
        var arrow = SailingPieces.Arrow(go.Transform, 1.75f, BoatOrder + 6);
        return go.AddComponent<SailingBoatPlayer>(b =>
        {
            b.body = body;
            b.arrowRotator = arrow;
            b.bubbleTailParticleSystem = wake;
            b.audioSource = engine;
        });
    }

    /// <summary>
    /// Uses FloatOrder +4 to +6, above the whirlpools' -2 to 0, so a ball overlapping a whirlpool
    /// is drawn on top.
    /// </summary>
    public static SailingBall Ball(Transform parent, Vector2 at)
    {
        var go = new GameObject("Beach Ball", parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        Paint.Ellipse(go.Transform, "Ball", Vector2.Zero, new Vector2(1.2f, 1.2f), Color.White, FloatOrder + 4).Inked(0.06f);
        Paint.Ellipse(go.Transform, "Red Stripe", Vector2.Zero, new Vector2(0.42f, 1.16f), Paint.Hex("#E63946"), FloatOrder + 5);
        Paint.Ellipse(go.Transform, "Blue Stripe", Vector2.Zero, new Vector2(1.16f, 0.42f), Paint.Hex("#3F8EF0"), FloatOrder + 5);
        Paint.Ellipse(go.Transform, "Centre", Vector2.Zero, new Vector2(0.3f, 0.3f), Paint.Hex("#FFD93B"), FloatOrder + 6);
        return go.AddComponent<SailingBall>();
    }

    /// <summary>
    /// The arms sit on their own child, so they can spin without the bed and the eye.
    /// </summary>
    public static VortexController Vortex(Transform parent, Vector2 at)
    {
        var go = new GameObject("Whirlpool", parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        Paint.Ellipse(go.Transform, "Whirl Bed", Vector2.Zero, new Vector2(3.2f, 3.2f), Paint.Hex("#1C5E9E").WithAlpha(0.55f), FloatOrder - 2);
        Paint.Ellipse(go.Transform, "Whirl Eye", Vector2.Zero, new Vector2(0.9f, 0.9f), Paint.Hex("#0E3D6E").WithAlpha(0.8f), FloatOrder - 1);
        var swirl = new GameObject("Swirl", go.Transform).Transform;
        for (var i = 0; i < 3; i++)
        {
            // Arms start 120 degrees apart and each sweeps 200: 0 to 200, 120 to 320, 240 to 440.
            // Neighbours overlap by 80 degrees but do not touch, because the radius grows by 0.25
            // per arm and a band is only 0.17 thick.
            var from = i * 120f;
            Paint.Mesh(swirl, "Swirl Arm", Vector2.Zero, FloatOrder, m => MeshPainter.Arc(m, Vector2.Zero, 0.55f + 0.25f * i, 0.72f + 0.25f * i, from, from + 200f, Color.White.WithAlpha(0.6f)));
        }
        return go.AddComponent<VortexController>(v => v.swirl = swirl);
    }

    /// <summary>
    /// Only the knob is handed over as a moving part; track and marks stay put. The returned lever
    /// has no boat until the scene assigns one.
    /// </summary>
    public static BoatVelocity Throttle(Transform parent, Vector2 at)
    {
        var go = new GameObject("Throttle", parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        Paint.Box(go.Transform, "Track Back", Vector2.Zero, new Vector2(1.5f, 4.1f), Color.White.WithAlpha(0.3f), ControlOrder, 0.6f);
        Paint.Box(go.Transform, "Track", Vector2.Zero, new Vector2(0.32f, 3.3f), Paint.Hex("#3D4A5C"), ControlOrder + 1, 0.15f);
        // The marks sit at 1.85 above and below the centre, just past the track's ends at 1.65,
        // with green up for forward and red down for back.
        Paint.Polygon(go.Transform, "Forward Mark", new Vector2(0f, 1.85f), [new(0f, 0.22f), new(0.3f, -0.12f), new(-0.3f, -0.12f)], Paint.Hex("#2E9E4F"), ControlOrder + 1);
        Paint.Polygon(go.Transform, "Back Mark", new Vector2(0f, -1.85f), [new(0f, -0.22f), new(0.3f, 0.12f), new(-0.3f, 0.12f)], Paint.Hex("#E63946"), ControlOrder + 1);
        var knob = new GameObject("Knob", go.Transform).Transform;
        Paint.Box(knob, "Knob", Vector2.Zero, new Vector2(1.2f, 0.6f), Paint.Hex("#FFB627"), ControlOrder + 2, 0.25f).Inked(0.06f);
        Paint.Box(knob, "Knob Grip", Vector2.Zero, new Vector2(0.8f, 0.1f), Paint.Darker(Paint.Hex("#FFB627"), 0.7f), ControlOrder + 3, 0.05f);
        return go.AddComponent<BoatVelocity>(v => v.knob = knob);
    }

    /// <summary>A little raft of planks the pet rides on at the side of the screen.</summary>
    public static void Raft(Transform parent, Vector2 at)
    {
        Paint.Ellipse(parent, "Raft Ripple", at, new Vector2(3.1f, 1.2f), Color.White.WithAlpha(0.45f), ControlOrder - 3);
        for (var i = 0; i < 4; i++)
        {
            // Subtracting 1.5 centres the four planks on the spot: offsets -0.87, -0.29, 0.29 and
            // 0.87. Planks 0.52 wide at steps of 0.58 leave gaps of 0.06, and the 2.4 rope sticks
            // out slightly beyond their total width of 2.26.
            Paint.Box(parent, "Raft Plank", at + new Vector2((i - 1.5f) * 0.58f, 0f), new Vector2(0.52f, 0.95f), Paint.Hex(i % 2 == 0 ? "#B07A3E" : "#C68C4B"), ControlOrder - 2, 0.12f).Inked(0.04f);
        }
        Paint.Box(parent, "Raft Rope", at, new Vector2(2.4f, 0.12f), Paint.Hex("#F1DDB0"), ControlOrder - 1, 0.05f);
    }
}
