using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;

namespace Zibbies.Tests.Engine.UI;

/// <summary>A runtime with one screen canvas, and helpers that feed finger samples frame by frame.</summary>
internal sealed class UiKit : IDisposable
{
    public const float Frame = 1f / 60f;

    public UiKit(int width = 1920, int height = 1080)
    {
        Runtime = new Runtime();
        Runtime.Screen.SetSize(width, height);
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    public Runtime Runtime { get; }

    public Canvas Canvas { get; }

    public Transform Root => Canvas.Transform;

    /// <summary>An element pinned to its parent's centre at <paramref name="position"/> (canvas units, y up).</summary>
    public static RectTransform Box(string name, Transform parent, Vector2 position, Vector2 size) =>
        RectTransform.Create(name, parent, r =>
        {
            r.SizeDelta = size;
            r.AnchoredPosition = position;
        });

    public static Image Panel(string name, Transform parent, Vector2 position, Vector2 size) =>
        Box(name, parent, position, size).GameObject.AddComponent<Image>();

    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var image = Panel(name, parent, position, size);
        return image.GameObject.AddComponent<Button>();
    }

    /// <summary>Screen pixel of a canvas point when the screen matches the reference resolution.</summary>
    public static Vector2 Pixel(float x, float y) => new(960f + x, 540f - y);

    private readonly Dictionary<int, Vector2> held = [];

    /// <summary>Runs a frame; fingers still held from earlier frames stay down where they were.</summary>
    public void Step(params PointerSample[] samples)
    {
        var frame = new InputFrame();
        frame.Pointers.AddRange(samples);
        Step(frame);
    }

    public void Step(InputFrame frame)
    {
        foreach (var sample in frame.Pointers)
        {
            if (sample.Down) held[sample.FingerId] = sample.Position;
            else held.Remove(sample.FingerId);
        }
        foreach (var (finger, position) in held)
        {
            if (!frame.Pointers.Exists(p => p.FingerId == finger)) frame.Pointers.Add(new PointerSample(finger, position, true));
        }
        Runtime.Step(Frame, frame);
    }

    public void Press(Vector2 at, int finger = 0) => Step(new PointerSample(finger, at, true));

    public void Release(Vector2 at, int finger = 0) => Step(new PointerSample(finger, at, false));

    public void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    /// <summary>Presses at <paramref name="from"/>, moves evenly to <paramref name="to"/> over <paramref name="frames"/> frames and lifts there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        Press(from);
        for (var i = 1; i <= frames; i++) Step(new PointerSample(0, Vector2.Lerp(from, to, (float)i / frames), true));
        if (release) Release(to);
    }

    public void Idle(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Draws the visible overlays the way the collector does, without its shared buffers.</summary>
    public DrawList Draw()
    {
        var list = new DrawList();
        var overlays = Runtime.Renderers.Overlays.Where(o => o.OverlayVisible).OrderBy(o => o.OverlayOrder).ToList();
        foreach (var overlay in overlays) overlay.EmitOverlay(list, Runtime.Screen);
        return list;
    }

    public void Dispose() => Runtime.Dispose();
}
