/*
 * Builds two particle systems that stay silent until their caller acts, each on a new child object
 * of the given parent. The sparkles are given no burst or rate here, so the caller has to emit
 * them where they are wanted, while the confetti holds its own bursts and only needs to be played.
 * Both simulate in world space, so particles already in the air do not follow a moving emitter.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Rendering;
using FloatRange = Zibbies.Engine.Particles.FloatRange;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>The memory games' two effects: golden sparkles over a found pair, and confetti over a finished table.</summary>
public static class CardParticles
{
    /// <summary>
    /// Higher than CardArt's top order, 15 for the cover, so sparks draw over the cards; confetti
    /// at 40 draws over both.
    /// </summary>
    public const int SparkleOrder = 30;
    public const int ConfettiOrder = 40;

    private static readonly Color[] SparkleColours =
    [
        Color.FromHex("#FFD84D"), Color.FromHex("#FFF3B0"), Color.FromHex("#FFFFFF"), Color.FromHex("#FFB347"),
    ];

    /// <summary>Emitted by hand at each card of a pair; the sparks stay where they were born.</summary>
    public static ParticleSystem PairSparkles(Transform parent) =>
        new GameObject("Pair Sparkles", parent).AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Looping = false;
            p.MaxParticles = 96;
            p.SimulationSpace = SimulationSpace.World;
            p.Visual = ParticleVisual.Star;
            p.Shape.Kind = EmitterShapeKind.Circle;
            p.Shape.Radius = 0.9f;
            p.Shape.FromEdge = true;
            p.StartLifetime = new FloatRange(0.8f, 1.3f);
            p.StartSpeed = new FloatRange(3f, 6f);
            p.StartSize = new FloatRange(0.3f, 0.55f);
            p.AngularVelocity = new FloatRange(-180f, 180f);
            p.StartColors = SparkleColours;
            p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
            p.SizeOverLifetime = FloatCurve.Linear(1f, 0.35f);
            p.Drag = 2.6f;
            p.GravityModifier = 0.12f;
            p.SortingOrder = SparkleOrder;
        });

    /// <summary>One shower of paper from above the table, played when a table is cleared.</summary>
    public static ParticleSystem TableConfetti(Transform parent)
    {
        var confetti = new GameObject("Table Confetti", parent);
        // Turned half round, so what would leave along the object's up axis heads down the screen
        // instead.
        confetti.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        return confetti.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Looping = false;
            p.Duration = 0.6f;
            p.RateOverTime = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 70));
            // Has to fall within the 0.6 second Duration, as the system does not loop. The two
            // bursts make 70 + 50 = 120 pieces, which fits under the cap of 160.
            p.Bursts.Add(new ParticleBurst(0.3f, 50));
            p.MaxParticles = 160;
            p.SimulationSpace = SimulationSpace.World;
            p.Visual = ParticleVisual.Confetti;
            p.Shape.Kind = EmitterShapeKind.Edge;
            p.Shape.EdgeLength = 22f;
            p.StartLifetime = new FloatRange(3f, 4.2f);
            p.StartSpeed = new FloatRange(1f, 3.5f);
            p.StartSize = new FloatRange(0.22f, 0.4f);
            p.StartColors = ParticlePalettes.Confetti;
            p.GravityModifier = 0.22f;
            p.Drag = 0.4f;
            p.SortingOrder = ConfettiOrder;
        });
    }
}
