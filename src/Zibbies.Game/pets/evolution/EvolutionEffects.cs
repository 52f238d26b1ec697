using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Pets.Evolution;

/// <summary>
/// The sparkles of an evolution (a glow and rising stars while it builds up, a flash and a star burst when the
/// new stage appears, then confetti) and the little burst of a badge reaching a new level. Sizes in world units.
/// </summary>
public static class EvolutionEffects
{
    private static readonly Color[] Sparkle =
    [
        Color.FromHex("#FFE066"), Color.White, Color.FromHex("#FF9ECF"), Color.FromHex("#8FE3FF"), Color.FromHex("#C6A8FF"),
    ];

    /// <summary>Shown while the evolution builds up: a pulsing glow behind the pet and stars swirling up around it.</summary>
    /// <param name="glowOrder">The glow goes behind the pet; everything else in front.</param>
    public static GameObject Loop(Transform parent, Vector2 centre, int order, int glowOrder)
    {
        var loop = new GameObject("Evolution Loop", parent, active: false);
        loop.Transform.LocalPosition = new Vector3(centre, 0f);
        // Rings of faint warm light stacked from wide to narrow read as one soft glow.
        for (var i = 0; i < 5; i++)
        {
            var glow = new GameObject("Glow " + i, loop.Transform);
            var size = 7.4f - i * 1.1f;
            glow.AddComponent<ShapeRenderer>(s =>
            {
                s.Kind = ShapeKind.Ellipse;
                s.Size = new Vector2(size, size);
                s.FillColor = Color.FromHex("#FFE98A").WithAlpha(0.16f);
                s.Segments = 56;
                s.SortingLayer = PanelCanvas.SortingLayer;
                s.SortingOrder = glowOrder;
            });
            glow.AddComponent<EvolutionPulse>(p => { p.amount = 0.06f + i * 0.03f; p.seconds = 0.5f + i * 0.08f; });
        }
        Particles(loop.Transform, "Rising Stars", order, p =>
        {
            p.RateOverTime = 38f;
            p.Shape.Kind = EmitterShapeKind.Circle;
            p.Shape.Radius = 2.7f;
            p.Shape.FromEdge = true;
            p.StartSpeed = new FloatRange(0.2f, 0.9f);
            p.GravityModifier = -0.09f;
            p.StartLifetime = new FloatRange(0.9f, 1.6f);
            p.StartSize = new FloatRange(0.16f, 0.42f);
            p.AngularVelocity = new FloatRange(-180f, 180f);
            p.Visual = ParticleVisual.Star;
            p.SizeOverLifetime = new FloatCurve((0f, 0.2f), (0.2f, 1f), (1f, 0f));
        });
        Particles(loop.Transform, "Bubbles", order - 1, p =>
        {
            p.RateOverTime = 14f;
            p.Shape.Kind = EmitterShapeKind.Edge;
            p.Shape.EdgeLength = 4.5f;
            p.Transform.LocalPosition = new Vector3(0f, -2.2f, 0f);
            p.StartSpeed = new FloatRange(1.2f, 2.6f);
            p.StartLifetime = new FloatRange(1.2f, 2f);
            p.StartSize = new FloatRange(0.12f, 0.3f);
            p.Visual = ParticleVisual.Circle;
            p.StartColors = [Color.White.WithAlpha(0.55f), Color.FromHex("#FFF3B0").WithAlpha(0.55f)];
            p.SizeOverLifetime = new FloatCurve((0f, 1f), (1f, 0.1f));
        });
        return loop;
    }

    /// <summary>Shown as the new stage appears: a white flash and a ring of stars shooting out.</summary>
    public static GameObject Burst(Transform parent, Vector2 centre, int order)
    {
        var burst = new GameObject("Evolution Burst", parent, active: false);
        burst.Transform.LocalPosition = new Vector3(centre, 0f);
        var flash = new GameObject("Flash", burst.Transform);
        flash.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = ShapeKind.Ellipse;
            s.Size = Vector2.One;
            s.FillColor = Color.White.WithAlpha(0.9f);
            s.Segments = 56;
            s.SortingLayer = PanelCanvas.SortingLayer;
            s.SortingOrder = order + 1;
        });
        flash.AddComponent<EvolutionFlash>();
        Particles(burst.Transform, "Star Burst", order, p =>
        {
            p.Looping = false;
            p.Duration = 0.1f;
            p.RateOverTime = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 46));
            p.Shape.Kind = EmitterShapeKind.Circle;
            p.Shape.Radius = 0.6f;
            p.StartSpeed = new FloatRange(5f, 11f);
            p.Drag = 2.4f;
            p.StartLifetime = new FloatRange(0.6f, 0.95f);
            p.StartSize = new FloatRange(0.3f, 0.65f);
            p.AngularVelocity = new FloatRange(-240f, 240f);
            p.Visual = ParticleVisual.Star;
            p.SizeOverLifetime = new FloatCurve((0f, 1f), (0.7f, 0.8f), (1f, 0f));
        });
        return burst;
    }

    /// <summary>Confetti raining down over the whole screen; it plays on its own and dies out.</summary>
    public static ParticleSystem Confetti(Transform parent, int order) =>
        Particles(parent, "Evolution Confetti", order, p =>
        {
            p.PlayOnAwake = false;
            p.Looping = false;
            p.Duration = 0.4f;
            p.RateOverTime = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 90));
            p.Bursts.Add(new ParticleBurst(0.2f, 60));
            p.Transform.LocalPosition = new Vector3(0f, 6.8f, 0f);
            p.Shape.Kind = EmitterShapeKind.Edge;
            p.Shape.EdgeLength = 24f;
            p.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
            p.StartSpeed = new FloatRange(1f, 4f);
            p.GravityModifier = 0.18f;
            p.Drag = 0.6f;
            p.StartLifetime = new FloatRange(3f, 4.5f);
            p.StartSize = new FloatRange(0.22f, 0.4f);
            p.Visual = ParticleVisual.Confetti;
            p.StartColors = ParticlePalettes.Confetti;
        }, 400);

    /// <summary>A puff of crumbs and sparkles at the mouth each time a piece is swallowed.</summary>
    public static ParticleSystem Crumbs(Transform parent, int order) =>
        Particles(parent, "Crumbs", order, p =>
        {
            p.PlayOnAwake = false;
            p.Looping = false;
            p.RateOverTime = 0f;
            p.Shape.Kind = EmitterShapeKind.Circle;
            p.Shape.Radius = 0.25f;
            p.StartSpeed = new FloatRange(1.2f, 2.6f);
            p.Drag = 2.5f;
            p.GravityModifier = 0.15f;
            p.StartLifetime = new FloatRange(0.35f, 0.6f);
            p.StartSize = new FloatRange(0.1f, 0.22f);
            p.Visual = ParticleVisual.Circle;
            p.StartColors = [Color.FromHex("#FFE066"), Color.White, Color.FromHex("#FFB3C7")];
            p.SizeOverLifetime = new FloatCurve((0f, 1f), (1f, 0f));
        }, 60);

    /// <summary>The little burst of a badge that reaches a new level, about one badge across.</summary>
    public static ParticleSystem BadgeBurst(Transform parent, int order) =>
        Particles(parent, "Badge Burst", order, p =>
        {
            p.PlayOnAwake = false;
            p.Looping = false;
            p.Duration = 0.1f;
            p.RateOverTime = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 18));
            p.Shape.Kind = EmitterShapeKind.Circle;
            p.Shape.Radius = 0.3f;
            p.StartSpeed = new FloatRange(1.5f, 3.2f);
            p.Drag = 2f;
            p.StartLifetime = new FloatRange(0.45f, 0.8f);
            p.StartSize = new FloatRange(0.14f, 0.3f);
            p.Visual = ParticleVisual.Star;
            p.SizeOverLifetime = new FloatCurve((0f, 1f), (1f, 0f));
        });

    private static ParticleSystem Particles(Transform parent, string name, int order, Action<ParticleSystem> configure, int max = 200)
    {
        var holder = new GameObject(name, parent);
        return holder.AddComponent<ParticleSystem>(p =>
        {
            p.MaxParticles = max;
            p.SimulationSpace = SimulationSpace.World;
            p.StartColors = Sparkle;
            p.SortingLayer = PanelCanvas.SortingLayer;
            p.SortingOrder = order;
            configure(p);
        });
    }
}
