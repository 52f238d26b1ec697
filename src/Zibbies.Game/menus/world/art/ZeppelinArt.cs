/*
 * Builds the zeppelin as two nested groups: the outer one drifts across the sky, and the inner one
 * bobs and carries the drawing. Keeping them apart lets each motion work on its own transform. The
 * tap trigger, the button and the ZeppelinCheer reaction sit on the outer group, while the star
 * particles belong to the inner one. Cheer is handed the ship and the particles here, and the
 * caller gets the button.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Menus.World.Art;

/// <summary>The zeppelin that floats across the sky, striped like a sweet, with a little gondola and a propeller.</summary>
public static class ZeppelinArt
{
    public static ZeppelinButton Build(Transform layer, Vector2 at)
    {
        var flight = Paint.Group(layer, "Zeppelin", at);
        // The limits lie 3 beyond SkyArt.HalfWidth. The ship reaches about 2.1 from its centre to
        // the propeller's tip, so at either limit its whole length is past that width.
        flight.AddComponent<Drift>(d => { d.speed = 0.55f; d.minX = -SkyArt.HalfWidth - 3f; d.maxX = SkyArt.HalfWidth + 3f; });
        var ship = Paint.Group(flight.Transform, "Ship", Vector2.Zero);
        ship.AddComponent<Bob>(b => { b.height = 0.18f; b.rockDegrees = 3f; b.period = 4.5f; });
        var s = ship.Transform;
        var body = Paint.Hex("#FF8A65");
        var fin = Paint.Hex("#5C8FE0");
        // The fins' inner corners lie within the balloon's outline, and order 46 against the
        // balloon's 49 hides them, so the fins seem to grow from behind it.
        Paint.Polygon(s, "Top Fin", Vector2.Zero, [new(-0.95f, 0.38f), new(-1.62f, 0.92f), new(-1.72f, 0.3f)], fin, 46).Inked(0.05f);
        Paint.Polygon(s, "Bottom Fin", Vector2.Zero, [new(-0.95f, -0.38f), new(-1.62f, -0.92f), new(-1.72f, -0.3f)], fin, 46).Inked(0.05f);
        // Each rope runs from about -0.54 to -0.9, with its ends tucked behind the balloon (lower
        // edge -0.625) and the gondola (upper edge -0.77).
        Paint.Box(s, "Rope Left", new Vector2(-0.3f, -0.72f), new Vector2(0.04f, 0.36f), Paint.Hex("#8A6142"), 46, 0f, -14f);
        Paint.Box(s, "Rope Right", new Vector2(0.4f, -0.72f), new Vector2(0.04f, 0.36f), Paint.Hex("#8A6142"), 46, 0f, 14f);
        Paint.Box(s, "Gondola", new Vector2(0.05f, -0.98f), new Vector2(1.2f, 0.42f), Paint.Hex("#FFD45C"), 47, 0.16f).Inked(0.05f);
        for (var i = 0; i < 3; i++) Paint.Ellipse(s, "Porthole", new Vector2(-0.3f + i * 0.35f, -0.98f), new Vector2(0.18f, 0.18f), Paint.Hex("#BFE6F7"), 48);
        Paint.Ellipse(s, "Balloon", Vector2.Zero, new Vector2(3.2f, 1.25f), body, 49).Inked(0.07f, 0.7f);
        // Bands running along the balloon, as on a sweet wrapper, and a nose cap.
        Paint.Ellipse(s, "Band", new Vector2(0.05f, 0.18f), new Vector2(2.95f, 0.26f), Paint.Hex("#FFF1E0"), 50);
        Paint.Ellipse(s, "Band", new Vector2(0.05f, -0.2f), new Vector2(2.9f, 0.22f), Paint.Hex("#FFD45C"), 50);
        Paint.Ellipse(s, "Nose", new Vector2(1.5f, 0f), new Vector2(0.3f, 0.5f), Paint.Hex("#E86A4A"), 51);
        Paint.Ellipse(s, "Shine", new Vector2(0.2f, 0.42f), new Vector2(1.7f, 0.16f), Color.White.WithAlpha(0.6f), 52);
        Paint.Star(s, "Badge", new Vector2(0.75f, -0.01f), 0.46f, Color.White, 52);
        // The propeller needs its own group, since Spin turns the whole object it is on. The
        // blades are centred on the group's origin, just behind the balloon's tail at -1.6, and
        // 540 degrees a second makes one and a half turns.
        var propeller = Paint.Group(s, "Propeller", new Vector2(-1.78f, 0f)).Transform;
        propeller.GameObject.AddComponent<Spin>(p => p.degreesPerSecond = 540f);
        Paint.Box(propeller, "Blade", Vector2.Zero, new Vector2(0.08f, 0.6f), Paint.Hex("#7A7F8C"), 53, 0.04f);
        Paint.Box(propeller, "Blade", Vector2.Zero, new Vector2(0.6f, 0.08f), Paint.Hex("#7A7F8C"), 53, 0.04f);
        Paint.Ellipse(propeller, "Hub", Vector2.Zero, new Vector2(0.14f, 0.14f), Paint.Hex("#5E636E"), 54);

        // With neither autoplay nor looping, the stars wait for ZeppelinCheer to emit a burst.
        // Order 55 puts them over the ship's highest part, the hub at 54.
        var puffs = ship.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Looping = false;
            p.StartLifetime = new FloatRange(0.8f, 1.4f);
            p.StartSpeed = new FloatRange(1.5f, 3f);
            p.StartSize = new FloatRange(0.25f, 0.5f);
            p.StartColors = [Paint.Hex("#FFD45C"), Paint.Hex("#FF8FB1"), Color.White, Paint.Hex("#7FD1FF")];
            p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
            p.SizeOverLifetime = FloatCurve.Linear(1f, 0.3f);
            p.Shape.Kind = EmitterShapeKind.Circle;
            p.Shape.Radius = 1.2f;
            p.Visual = ParticleVisual.Star;
            p.SortingOrder = 55;
        });
        // A radius of 1.6 is half the balloon's width of 3.2, and it also takes in the gondola,
        // whose underside is at -1.19.
        flight.AddComponent<CircleCollider2D>(c => { c.Radius = 1.6f; c.IsTrigger = true; });
        flight.AddComponent<ZeppelinCheer>(c => { c.ship = s; c.puffs = puffs; });
        return flight.AddComponent<ZeppelinButton>();
    }
}
