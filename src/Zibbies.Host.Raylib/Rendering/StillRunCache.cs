using System.Numerics;
using Raylib_cs;
using Zibbies.Engine.Rendering;
using Native = Raylib_cs.Raylib;

namespace Zibbies.Host.Raylib.Rendering;

/// <summary>
/// Textures holding the still runs of the frame (<see cref="StillRunPlanner"/>), each the size of what its run
/// covers. A run is drawn into its texture with premultiplied alpha and shown with premultiplied blending, which
/// puts the same pixels on screen as drawing the run itself; a steady frame then costs a few textured quads,
/// each showing only the parts of its texture that hold anything (<see cref="CoveredTiles"/>).
/// </summary>
internal sealed class StillRunCache : IDisposable
{
    // Drawing a run into a texture costs a little more than drawing it; a few per frame keep a change of scene smooth.
    private const int MaxRebuildsPerFrame = 4;
    private const int UnusedFramesBeforeRelease = 120;
    private const int SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, One = 1, FuncAdd = 0x8006;

    private readonly Dictionary<int, Entry> entries = [];
    private readonly Dictionary<int, Entry> active = [];
    private readonly List<int> released = [];
    private int frame;

    /// <summary>Brings the textures of this frame's runs up to date; call before anything is drawn to the screen.</summary>
    /// <param name="paint">Draws the commands from the first index up to the second.</param>
    public void Prepare(DrawList list, ReadOnlySpan<ulong> hashes, List<(int Start, int End)> runs, int width, int height, Action<int, int> paint)
    {
        frame++;
        active.Clear();
        var rebuilt = 0;
        foreach (var (start, end) in runs)
        {
            // The screen size is part of it: a texture cut to a smaller screen would miss what a larger one shows.
            var hash = RunHash(hashes, start, end) ^ ((ulong)width << 40 | (ulong)height << 20);
            if (entries.TryGetValue(start, out var entry) && entry.End == end && entry.Hash == hash && entry.Texture.Id != 0)
            {
                entry.LastUsedFrame = frame;
                active[start] = entry;
                continue;
            }
            if (rebuilt >= MaxRebuildsPerFrame) continue;
            if (Bounds(list, start, end, width, height) is not { } bounds) continue;
            if (entry == null)
            {
                entry = new Entry();
                entries[start] = entry;
            }
            Draw(entry, bounds, start, end, paint);
            entry.Pieces = CoveredTiles.Of(list, start, end, new PixelRect((int)bounds.X, (int)bounds.Y, (int)(bounds.X + bounds.Width), (int)(bounds.Y + bounds.Height)), width, height);
            entry.End = end;
            entry.Hash = hash;
            entry.LastUsedFrame = frame;
            active[start] = entry;
            rebuilt++;
        }
        ReleaseUnused();
    }

    public bool HasRunAt(int index) => active.ContainsKey(index);

    /// <summary>Shows the cached run starting at <paramref name="index"/> and returns the index after its last command.</summary>
    public int Show(int index)
    {
        var entry = active[index];
        var b = entry.Bounds;
        Native.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var piece in entry.Pieces)
        {
            var (x, top, bottom) = (piece.Left - b.X, piece.Top - b.Y, piece.Bottom - b.Y);
            // Render textures are stored bottom row first: a piece's rows count from the texture's far end, and
            // the negative height turns them the right way up.
            var source = new Rectangle(x, b.Height - bottom, piece.Width, -(bottom - top));
            Native.DrawTexturePro(entry.Texture.Texture, source, new Rectangle(piece.Left, piece.Top, piece.Width, piece.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
        Native.EndBlendMode();
        return entry.End;
    }

    private static void Draw(Entry entry, Rectangle bounds, int start, int end, Action<int, int> paint)
    {
        var (w, h) = ((int)bounds.Width, (int)bounds.Height);
        if (entry.Texture.Id == 0 || entry.Texture.Texture.Width != w || entry.Texture.Texture.Height != h)
        {
            if (entry.Texture.Id != 0) Native.UnloadRenderTexture(entry.Texture);
            entry.Texture = Native.LoadRenderTexture(w, h);
            Native.SetTextureFilter(entry.Texture.Texture, TextureFilter.Point);
        }
        entry.Bounds = bounds;
        Native.BeginTextureMode(entry.Texture);
        Native.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Colour blends as usual but alpha accumulates as coverage: the texture holds premultiplied colour.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Native.BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.PushMatrix();
        Rlgl.Translatef(-bounds.X, -bounds.Y, 0f);
        paint(start, end);
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
        Native.EndBlendMode();
        Native.EndTextureMode();
    }

    private static ulong RunHash(ReadOnlySpan<ulong> hashes, int start, int end)
    {
        var hash = (ulong)(end - start);
        for (var i = start; i < end; i++) hash = BitOperations.RotateLeft(hash, 23) * 0x9E3779B97F4A7C15UL ^ hashes[i];
        return hash;
    }

    /// <summary>The whole pixels the run's commands may touch, with a margin for smoothing; null when off screen.</summary>
    private static Rectangle? Bounds(DrawList list, int start, int end, int width, int height)
    {
        var bounds = CommandBounds.Of(list, start, end, width, height);
        if (bounds.IsEmpty) return null;
        return new Rectangle(bounds.Left, bounds.Top, bounds.Width, bounds.Height);
    }

    private void ReleaseUnused()
    {
        released.Clear();
        foreach (var (start, entry) in entries)
        {
            if (frame - entry.LastUsedFrame > UnusedFramesBeforeRelease) released.Add(start);
        }
        foreach (var start in released)
        {
            if (entries.Remove(start, out var entry) && entry.Texture.Id != 0) Native.UnloadRenderTexture(entry.Texture);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            if (entry.Texture.Id != 0) Native.UnloadRenderTexture(entry.Texture);
        }
        entries.Clear();
        active.Clear();
    }

    private sealed class Entry
    {
        public RenderTexture2D Texture;
        public Rectangle Bounds;
        public List<PixelRect> Pieces = [];
        public int End;
        public ulong Hash;
        public int LastUsedFrame;
    }
}
