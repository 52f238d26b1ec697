using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Tracing;
using Zibbies.Testing;

namespace Zibbies.Benchmarks;

/// <summary>
/// A frame of tracing: a finger drags the pen a few pixels further along a figure whose picture fills a
/// 1280 × 720 screen, so the judge walks its points and the painter stamps the path into the mask.
/// </summary>
[MemoryDiagnoser]
public class TracingFrameBenchmark : IDisposable
{
    private HeadlessHost host = null!;
    private TraceInput input = null!;
    private TracePainter painter = null!;
    private Vector3[] path = [];
    private int next;
    private Vector3 finger;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(1280, 720);
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>(c => c.OrthographicSize = 6f);
        var root = new GameObject("Figure");
        var picture = new GameObject("Picture", root.Transform);
        var texture = Texture.FromPixels("figure", 1280, 720, new byte[1280 * 720 * 4]);
        picture.AddComponent<SpriteRenderer>(r => r.Sprite = new Sprite("figure", texture, 1280f / 21.33f));
        var pen = new GameObject("Pen", root.Transform);
        var stroke = new GameObject("Stroke", root.Transform).AddComponent<Curve>(c =>
        {
            c.Start = new Vector3(-9f, -3f, 0f);
            c.StartTangent = new Vector3(-3f, 9f, 0f);
            c.EndTangent = new Vector3(3f, -9f, 0f);
            c.End = new Vector3(9f, 3f, 0f);
        });
        var container = root.AddComponent<GeometryContainer>(c => c.Objects.Add(stroke));
        painter = root.AddComponent<TracePainter>(p =>
        {
            p.TraceObject = picture.Transform;
            p.BrushObject = pen.Transform;
            p.BrushScale = new Vector2(2.2f);
            p.BrushExtraBounds = new Vector2(1f);
        });
        input = root.AddComponent<TraceInput>(i =>
        {
            i.TracePainter = painter;
            i.GeometryContainer = container;
            i.ConnectRadius = 0.25f;
        });
        host.Step(3);
        path = container.SegmentsData[0].Points;
        Restart();
    }

    /// <summary>Back to the start of the stroke with a clean mask, the finger on the pen.</summary>
    private void Restart()
    {
        host.Release();
        host.Step();
        input.SetProgress(0, 0);
        input.SetBrushPosition();
        painter.Clear();
        host.Press(host.WorldToScreen(path[0]));
        host.Step();
        next = 1;
        finger = path[0];
    }

    [Benchmark]
    public void TracingFrame()
    {
        if (input.Finished || next >= path.Length) Restart();
        var to = path[next];
        // About 8 pixels a frame: a child's steady drag.
        var step = 8f / 60f;
        finger = Vector3.Distance(finger, to) <= step ? to : finger + Vector3.Normalize(to - finger) * step;
        if (finger == to) next++;
        host.MoveTo(host.WorldToScreen(finger));
        host.Step();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        host?.Dispose();
        GC.SuppressFinalize(this);
    }
}
