/*
 * Steps a small physics world and collects its draw list at a fixed 1/60 second. Setup builds a
 * floor, two side walls and a grid of bodies, then runs the measured method itself to warm up. The
 * runtime and the draw list are kept between calls, so the bodies carry on from where the last
 * frame left them.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Benchmarks;

/// <summary>One frame of a scene with 40 dynamic bodies tumbling in a box (as the physics games have).</summary>
[MemoryDiagnoser]
public class PhysicsSceneBenchmark : IDisposable
{
    private Runtime runtime = null!;
    private readonly DrawList list = new();

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { RandomSeed = 3 });
        new GameObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        // Walls get a collider but no Rigidbody2D, unlike the bodies below.
        void Wall(Vector2 at, Vector2 size)
        {
            var wall = new GameObject("Wall");
            wall.Transform.Position = new Vector3(at, 0f);
            wall.AddComponent<BoxCollider2D>(c => c.Size = size);
        }
        Wall(new Vector2(0, -5.5f), new Vector2(24, 1));
        Wall(new Vector2(-11.5f, 0), new Vector2(1, 12));
        Wall(new Vector2(11.5f, 0), new Vector2(1, 12));
        for (var i = 0; i < 40; i++)
        {
            var body = new GameObject("Body " + i);
            // Ten columns two units apart and four rows: i = 37 starts at (5, 2.5).
            body.Transform.Position = new Vector3(-9f + i % 10 * 2f, -2f + i / 10 * 1.5f, 0f);
            body.AddComponent<Rigidbody2D>();
            // Even indices are circles and odd ones boxes, twenty of each.
            if (i % 2 == 0) body.AddComponent<CircleCollider2D>(c => c.Radius = 0.5f);
            else body.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(0.9f, 0.9f));
            body.AddComponent<ShapeRenderer>(s => { s.Kind = i % 2 == 0 ? ShapeKind.Ellipse : ShapeKind.Rectangle; s.Size = Vector2.One; });
        }
        // Thirty steps are half a simulated second.
        for (var i = 0; i < 30; i++) StepAndCollect();
    }

    [Benchmark]
    public void StepAndCollect()
    {
        runtime.Step(1f / 60f);
        runtime.CollectDrawList(list);
    }

    [GlobalCleanup]
    public void Dispose()
    {
        runtime.Dispose();
        GC.SuppressFinalize(this);
    }
}
