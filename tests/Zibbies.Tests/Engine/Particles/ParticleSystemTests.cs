/*
 * Checks emission, lifetime, limits, drawing and allocation of particle systems by stepping them
 * with a fixed frame time. Spawn creates a quiet system, to which a test adds just the settings it
 * is about. Most tests step a Runtime and count the live particles; the allocation test calls the
 * system directly, so that nothing else is measured.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Rendering;

namespace Zibbies.Tests.Engine.Particles;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// A power of two is exact in binary, so sums of frames have no rounding error and a lifetime
    /// ends on a predictable step: 0.5 s is exactly 8 frames.
    /// </summary>
    private const float Frame = 1f / 16f;

    /// <summary>A system that emits nothing by itself and whose particles outlive every test unless told otherwise.</summary>
    private static ParticleSystem Spawn(Action<ParticleSystem> configure) =>
        new GameObject("effect").AddComponent<ParticleSystem>(p =>
        {
            // The defaults are set before configure runs, so a test can override them.
            p.RateOverTime = 0f;
            p.StartLifetime = 10f;
            configure(p);
        });

    private static void Steps(Runtime runtime, int frames)
    {
        for (var i = 0; i < frames; i++) runtime.Step(Frame);
    }

    [Fact]
    public void A_burst_emits_its_count_once_per_cycle()
    {
        using var runtime = new Runtime();
        var stars = Spawn(p => p.Bursts.Add(new ParticleBurst(0f, 25)));

        runtime.Step(Frame);
        Assert.Equal(25, stars.ParticleCount);
        // Eight more frames make 9/16 s in all, far below the 10 s lifetime, so a changed count
        // could only come from a second burst.
        Steps(runtime, 8);
        Assert.Equal(25, stars.ParticleCount);
    }

    [Fact]
    public void Particles_die_when_their_lifetime_is_over()
    {
        using var runtime = new Runtime();
        var splash = Spawn(p =>
        {
            // With PlayOnAwake off only Emit creates particles, yet they must still age and die as
            // the runtime steps.
            p.PlayOnAwake = false;
            p.StartLifetime = 0.5f;
        });
        splash.Emit(10);

        // Seven frames are 0.4375 s, just under the 0.5 s lifetime; the eighth reaches it.
        Steps(runtime, 7);
        Assert.Equal(10, splash.ParticleCount);
        runtime.Step(Frame);
        Assert.Equal(0, splash.ParticleCount);
    }

    [Fact]
    public void Max_particles_caps_bursts_and_direct_emission()
    {
        using var runtime = new Runtime();
        var confetti = Spawn(p =>
        {
            p.MaxParticles = 100;
            p.Bursts.Add(new ParticleBurst(0f, 500));
        });

        runtime.Step(Frame);
        // The burst of 500 has already been cut to 100, so there is no room left for these ten.
        confetti.Emit(10);

        Assert.Equal(100, confetti.ParticleCount);
    }

    [Fact]
    public void Emission_rate_over_one_second_gives_about_that_many_particles()
    {
        using var runtime = new Runtime();
        var smoke = Spawn(p => p.RateOverTime = 30f);

        Steps(runtime, 16);

        // 16 frames are one second, which gives 30 at this rate; one either way is allowed for how
        // fractions carry over between frames.
        Assert.InRange(smoke.ParticleCount, 29, 31);
    }

    [Fact]
    public void StopEmitting_lets_the_particles_in_flight_finish_while_Stop_clears_them()
    {
        using var runtime = new Runtime();
        var trail = Spawn(p =>
        {
            p.RateOverTime = 32f;
            p.StartLifetime = 1f;
        });
        Steps(runtime, 8);
        var inFlight = trail.ParticleCount;
        Assert.True(inFlight > 0);

        trail.StopEmitting();
        // The oldest particle is at most 15 frames old after these steps, one short of its 1 s
        // lifetime, so none may be missing yet.
        Steps(runtime, 7);
        Assert.Equal(inFlight, trail.ParticleCount);
        Assert.True(trail.IsPlaying);
        Assert.False(trail.IsEmitting);
        // Now 16 frames have passed since emission stopped, so even the youngest particle has used
        // up its second, and IsPlaying must turn false by itself.
        Steps(runtime, 9);
        Assert.Equal(0, trail.ParticleCount);
        Assert.False(trail.IsPlaying);

        trail.Play();
        Steps(runtime, 4);
        trail.Stop();
        Assert.Equal(0, trail.ParticleCount);
        Assert.False(trail.IsPlaying);
    }

    [Theory]
    [InlineData(ParticleVisual.Circle, DrawKind.Triangles)]
    [InlineData(ParticleVisual.Square, DrawKind.Quad)]
    [InlineData(ParticleVisual.Star, DrawKind.Triangles)]
    [InlineData(ParticleVisual.Sprite, DrawKind.Quad)]
    [InlineData(ParticleVisual.Confetti, DrawKind.Quad)]
    public void Every_live_particle_is_drawn(ParticleVisual visual, DrawKind kind)
    {
        using var runtime = new Runtime();
        new GameObject("camera").AddComponent<Camera>();
        var effect = Spawn(p =>
        {
            p.PlayOnAwake = false;
            p.Visual = visual;
            // The sprite is set for all visuals, so the kind of draw command has to follow from
            // Visual and not from a sprite being present.
            p.Sprite = new Sprite("star", new Texture("star", 64, 32));
        });
        effect.Emit(5);
        runtime.Step(Frame);
        var list = new DrawList();

        runtime.CollectDrawList(list);

        var commands = list.From<ParticleSystem>().ToList();
        Assert.Equal(5, commands.Count);
        Assert.All(commands, c => Assert.Equal(kind, c.Kind));
    }

    [Fact]
    public void A_running_effect_allocates_nothing_per_frame()
    {
        using var runtime = new Runtime();
        var confetti = Spawn(p =>
        {
            p.RateOverTime = 200f;
            p.StartLifetime = 0.5f;
            p.Visual = ParticleVisual.Confetti;
            p.GravityModifier = 0.3f;
            p.Drag = 0.5f;
            p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
            p.SizeOverLifetime = FloatCurve.Linear(1f, 0.2f);
            p.Shape.Kind = EmitterShapeKind.Box;
        });
        var list = new DrawList();
        var context = new DrawContext { List = list, Screen = runtime.Screen, WorldToScreen = Matrix4x4.Identity };
        // Emit with a DrawContext fills the draw list, unlike Emit with a count, which creates
        // particles. The list is cleared and reused to keep its storage.
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                confetti.Simulate(Frame);
                list.Clear();
                confetti.Emit(context);
            }
        }
        // Two seconds of warm-up are four lifetimes, so the count has levelled off near 200 × 0.5
        // = 100 and buffers have grown before measuring starts.
        Frames(32);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(64);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a pass in which nothing was alive and so nothing could allocate.
        Assert.True(confetti.ParticleCount > 0);
    }
}
