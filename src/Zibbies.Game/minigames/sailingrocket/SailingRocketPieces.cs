/*
 * Builds the moving and pressable parts of the rocket game, painted from polygons, boxes and
 * ellipses. Each builder makes an object under the given parent, paints its children, then adds
 * the component that runs it and fills in that component's fields. SailingRocketScene calls the
 * builders and afterwards links the results to one another: the rocket to its rocks, the buttons
 * to the rocket. Draw orders count from RocketOrder for the rocket, and from the shared FloatOrder
 * and ControlOrder for rocks and buttons.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;
using Zibbies.Game.Minigames.Shared;
using static Zibbies.Game.Minigames.Shared.SailingPieces;

namespace Zibbies.Game.Minigames.SailingRocket;

/// <summary>The rocket seen from above, the floating rocks and the two thrust buttons, drawn from shapes.</summary>
public static class SailingRocketPieces
{
    /// <summary>
    /// The rocket's layers count from here: glow and flame at -3 to -1, body at 0 to 4, pet at 8,
    /// window shine at 9, arrow at 10. A new body part has to stay below 8 or it covers the pet.
    /// </summary>
    public const int RocketOrder = 0;
    /// <summary>The pet sits in the cockpit above the rocket's body.</summary>
    public const int PetOrder = RocketOrder + 8;
    /// <summary>
    /// In the rocket's own units. The window is painted round this point and the scene seats the
    /// pet by it, so a change moves both together.
    /// </summary>
    public static readonly Vector2 CockpitSpot = new(0f, 0.15f);

    private static readonly Color Hull = Paint.Hex("#F4F6FB");
    private static readonly Color Trim = Paint.Hex("#E63946");

    /// <summary>
    /// Painted nose up, along positive y. The picture hangs under a separate body object, while the
    /// arrow and the engine sound sit on the outer one, so turning or scaling the body leaves the
    /// arrow alone.
    /// </summary>
    public static SailingRocketPlayer Rocket(Transform parent, AudioClip? engineSound)
    {
        var go = new GameObject("Sailing Rocket", parent);
        var engine = go.AddComponent<AudioSource>(a =>
        {
            a.Clip = engineSound;
            a.Loop = true;
            a.Volume = 0f;
            a.Output = Runtime.Current.Audio.Mixer.Effects;
        });
        var body = new GameObject("Rocket Body", go.Transform).Transform;
        // Starts inactive: ShowExhaust in the player switches it on and off, and the player's
        // Update skips the flicker while it is off.
        var flame = new GameObject("Thrust Flame", body, active: false).Transform;
        // This origin lies inside the nozzle, which spans y -1.36 to -1.04, and the flame's points
        // run down from zero. Scaling in y therefore stretches the flame away from the nozzle
        // while its root stays put: at 1.15 the outer tip hangs 1.45 times 1.15, about 1.67, below
        // the origin.
        flame.LocalPosition = new Vector3(0f, -1.3f, 0f);
        Paint.Polygon(flame, "Flame Outer", Vector2.Zero, [new(-0.42f, 0f), new(0.42f, 0f), new(0.2f, -0.8f), new(0f, -1.45f), new(-0.2f, -0.8f)], Paint.Hex("#FF7A1A"), RocketOrder - 2);
        Paint.Polygon(flame, "Flame Inner", Vector2.Zero, [new(-0.24f, 0f), new(0.24f, 0f), new(0f, -0.9f)], Paint.Hex("#FFE45C"), RocketOrder - 1);
        Paint.Ellipse(body, "Glow", Vector2.Zero, new Vector2(2.6f, 3.4f), Paint.Hex("#BFD4FF").WithAlpha(0.12f), RocketOrder - 3);
        Paint.Polygon(body, "Left Fin", Vector2.Zero, [new(-0.5f, -0.2f), new(-1.1f, -1.2f), new(-1.05f, -1.4f), new(-0.5f, -1.05f)], Trim, RocketOrder).Inked(0.05f);
        Paint.Polygon(body, "Right Fin", Vector2.Zero, [new(0.5f, -0.2f), new(1.1f, -1.2f), new(1.05f, -1.4f), new(0.5f, -1.05f)], Trim, RocketOrder).Inked(0.05f);
        Paint.Box(body, "Nozzle", new Vector2(0f, -1.2f), new Vector2(0.72f, 0.32f), Paint.Hex("#5B6275"), RocketOrder, 0.08f).Inked(0.04f);
        Paint.Box(body, "Hull", new Vector2(0f, -0.15f), new Vector2(1.2f, 2.1f), Hull, RocketOrder + 1, 0.55f).Inked(0.06f);
        Paint.Polygon(body, "Nose", Vector2.Zero, [new(-0.58f, 0.6f), new(0.58f, 0.6f), new(0.42f, 1.05f), new(0f, 1.5f), new(-0.42f, 1.05f)], Trim, RocketOrder + 2).Inked(0.05f);
        Paint.Box(body, "Stripe", new Vector2(0f, -0.85f), new Vector2(1.16f, 0.16f), Trim, RocketOrder + 2);
        Paint.Ellipse(body, "Window Rim", CockpitSpot, new Vector2(1.08f, 1.08f), Paint.Hex("#8A93A8"), RocketOrder + 3).Inked(0.05f);
        Paint.Ellipse(body, "Window", CockpitSpot, new Vector2(0.9f, 0.9f), Paint.Hex("#9AD8FF"), RocketOrder + 4);
        // One layer above the pet, unlike the rest of the window, so the shine lies over the pet
        // like glass.
        Paint.Ellipse(body, "Window Shine", CockpitSpot + new Vector2(-0.18f, 0.2f), new Vector2(0.3f, 0.16f), Color.White.WithAlpha(0.7f), PetOrder + 1);
        var arrow = Arrow(go.Transform, 2.1f, RocketOrder + 10);
        return go.AddComponent<SailingRocketPlayer>(r =>
        {
            r.body = body;
            r.arrowRotator = arrow;
            r.thrustAnimation = flame;
            r.audioSource = engine;
            r.boatSpeed = new Vector2(-4.5f, 8.5f);
            r.linearDrag = 1.2f;
        });
    }

    /// <summary>A floating rock the rocket bumps off, with three looks (grey, rusty, icy) of which one shows.</summary>
    public static SailingObstacleLooks Rock(Transform parent, Vector2 at, float radius)
    {
        var go = new GameObject("Floating Rock", parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        // The ball goes on the outer object and the looks below it, so the slow turn of the shown
        // look does not turn the ball's own object.
        var ball = go.AddComponent<SailingBall>(b => b.radius = radius);
        (string Name, string Face, string Dark)[] kinds = [("Grey Rock", "#9A93B5", "#6E6890"), ("Rusty Rock", "#B9826A", "#8A5A48"), ("Icy Rock", "#A9D6EE", "#6FA3C4")];
        var looks = new Transform[kinds.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            // The first look shows until PickLook switches on the picked one and the others off.
            var look = new GameObject(kinds[i].Name, go.Transform, active: i == 0).Transform;
            // The points stay within half a unit of the centre, which makes the look one unit
            // across as PickLook's scaling expects.
            Paint.Polygon(look, "Rock", Vector2.Zero, [new(0f, 0.5f), new(0.36f, 0.38f), new(0.5f, 0.04f), new(0.4f, -0.34f), new(0.06f, -0.5f), new(-0.34f, -0.4f), new(-0.5f, -0.06f), new(-0.4f, 0.32f)], Paint.Hex(kinds[i].Face), FloatOrder + 4).Inked(0.03f);
            Paint.Ellipse(look, "Crater", new Vector2(-0.14f, 0.12f), new Vector2(0.28f, 0.22f), Paint.Hex(kinds[i].Dark), FloatOrder + 5);
            Paint.Ellipse(look, "Crater", new Vector2(0.18f, -0.16f), new Vector2(0.18f, 0.15f), Paint.Hex(kinds[i].Dark), FloatOrder + 5);
            Paint.Ellipse(look, "Light", new Vector2(-0.2f, 0.3f), new Vector2(0.2f, 0.08f), Color.White.WithAlpha(0.45f), FloatOrder + 6);
            // One unit times the diameter: radius 0.9 gives a scale of 1.8. PickLook works out the
            // same size again from ball.radius, so the two sums have to agree.
            look.LocalScale = new Vector3(radius * 2f, radius * 2f, 1f);
            looks[i] = look;
        }
        return go.AddComponent<SailingObstacleLooks>(l =>
        {
            l.looks = looks;
            l.ball = ball;
        });
    }

    /// <summary>A round thrust button with an arrow: green forward at the top, orange back below it.</summary>
    public static RocketThrustButton ThrustButton(Transform parent, Vector2 at, bool forward, float radius = 1.1f)
    {
        var go = new GameObject(forward ? "Forward Button" : "Back Button", parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var rim = forward ? Paint.Hex("#1E7A3C") : Paint.Hex("#B4541C");
        var fill = forward ? Paint.Hex("#3CCB6A") : Paint.Hex("#FF9A3D");
        Paint.Ellipse(go.Transform, "Button Base", new Vector2(0f, -0.12f), new Vector2(radius * 2.1f, radius * 2.1f), rim, ControlOrder);
        // The face is an object of its own, handed to the button apart from the rim, so it can
        // move without the base.
        var face = new GameObject("Face", go.Transform).Transform;
        Paint.Ellipse(face, "Button Face", Vector2.Zero, new Vector2(radius * 2f, radius * 2f), fill, ControlOrder + 1).Inked(0.07f);
        Paint.Ellipse(face, "Shine", new Vector2(-0.3f, 0.42f), new Vector2(0.8f, 0.38f), Color.White.WithAlpha(0.4f), ControlOrder + 2);
        // Mirrors the arrow top to bottom: the tip is at y 0.62 for forward and -0.62 for back.
        // The arrow and the shine have fixed sizes, so another radius resizes only the circles.
        var side = forward ? 1f : -1f;
        Paint.Polygon(face, "Arrow", Vector2.Zero, [new(0f, side * 0.62f), new(0.55f, -side * 0.3f), new(0.2f, -side * 0.3f), new(0.2f, -side * 0.6f), new(-0.2f, -side * 0.6f), new(-0.2f, -side * 0.3f), new(-0.55f, -side * 0.3f)], Color.White, ControlOrder + 3).Inked(0.04f, 0.4f);
        return go.AddComponent<RocketThrustButton>(b =>
        {
            b.forward = forward;
            // A tenth more than the painted face: the default 1.1 becomes 1.21.
            b.radius = radius * 1.1f;
            b.face = face;
            b.keys = forward ? [Key.Up, Key.W, Key.Space] : [Key.Down, Key.S];
        });
    }
}
