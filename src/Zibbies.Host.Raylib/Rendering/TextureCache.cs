using System.Diagnostics;
using Raylib_cs;
using Zibbies.Engine.Diagnostics;
using Zibbies.Host.Raylib.Diagnostics;
using DrawList = Zibbies.Engine.Rendering.DrawList;
using EngineTexture = Zibbies.Engine.Rendering.Texture;
using Native = Raylib_cs.Raylib;

namespace Zibbies.Host.Raylib.Rendering;

/// <summary>
/// GPU copies of the game's textures, made on first draw: pictures are read from their file, run-time pixels are
/// uploaded and uploaded again whenever their version changes. Every texture gets mipmaps and trilinear filtering
/// so pictures shown much smaller than their file stay smooth. Pictures a scene announced are decoded ahead of
/// their first draw, within a time budget per frame; a scene's pictures are released when it unloads, and any
/// texture unused for a while is released too.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const int UnusedFramesBeforeRelease = 60 * 60;

    private readonly Dictionary<int, Entry> entries = [];
    private readonly List<int> released = [];
    private readonly Queue<EngineTexture> toPrepare = new();
    private readonly PicturePreparePolicy preparePolicy = new();
    private int frame;

    /// <param name="frameStarted">Stopwatch timestamp at which the frame began.</param>
    public void BeginFrame(DrawList list, long frameStarted)
    {
        frame++;
        foreach (var texture in list.PicturesToRelease) Release(texture);
        foreach (var texture in list.PicturesToPrepare) toPrepare.Enqueue(texture);
        PrepareSome(frameStarted);
        if (frame % 600 == 0) ReleaseUnused();
    }

    /// <summary>Whether the picture's GPU copy exists (decoded ahead or drawn).</summary>
    public bool Has(EngineTexture texture) => entries.ContainsKey(texture.Id);

    private void PrepareSome(long frameStarted)
    {
        var start = Stopwatch.GetTimestamp();
        var prepared = 0;
        while (toPrepare.Count > 0)
        {
            var now = Stopwatch.GetTimestamp();
            if (!preparePolicy.MayPrepare(Stopwatch.GetElapsedTime(frameStarted, now), Stopwatch.GetElapsedTime(start, now), prepared)) break;
            var texture = toPrepare.Dequeue();
            if (entries.ContainsKey(texture.Id)) continue;
            entries[texture.Id] = new Entry { Texture = Load(texture), Version = texture.PixelsVersion, LastUsedFrame = frame };
            prepared++;
        }
    }

    private void Release(EngineTexture texture)
    {
        if (entries.Remove(texture.Id, out var entry) && entry.Texture.Id != 0) Native.UnloadTexture(entry.Texture);
    }

    /// <summary>The GPU texture id for a game texture (Raylib's white texture for null or unreadable ones).</summary>
    public uint Id(EngineTexture? texture)
    {
        if (texture == null) return Rlgl.GetTextureIdDefault();
        if (!entries.TryGetValue(texture.Id, out var entry))
        {
            var start = Stopwatch.GetTimestamp();
            entry = new Entry { Texture = Load(texture), Version = texture.PixelsVersion };
            entries[texture.Id] = entry;
            FramePhases.AddNested(texture.Path != null ? "picture at first draw" : "pixels at first draw", Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        else if (texture.Pixels != null && entry.Version != texture.PixelsVersion)
        {
            Update(ref entry.Texture, texture);
            entry.Version = texture.PixelsVersion;
        }
        entry.LastUsedFrame = frame;
        return entry.Texture.Id == 0 ? Rlgl.GetTextureIdDefault() : entry.Texture.Id;
    }

    private static Texture2D Load(EngineTexture texture)
    {
        Image image;
        if (texture.Pixels != null)
        {
            fixed (byte* pixels = texture.Pixels)
            {
                // A copy of our own: making mipmaps reallocates the pixels, which must not be the managed array.
                var borrowed = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                image = Native.ImageCopy(borrowed);
            }
        }
        else if (texture.Path != null)
        {
            image = Native.LoadImage(texture.Path);
            if (image.Data == null)
            {
                Log.Error($"Picture '{texture.Path}' could not be read.");
                return default;
            }
            Native.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            EdgeBleed.Apply(new Span<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
        }
        else
        {
            return default;
        }
        if (image.Data == null) return default;
        // Mipmaps made from the pixels here and uploaded with them: asking the driver for them costs tens of
        // milliseconds a picture where the graphics are drawn in software, and the frame waits for it.
        Native.ImageMipmaps(ref image);
        var gpu = Native.LoadTextureFromImage(image);
        Native.UnloadImage(image);
        Filter(gpu);
        return gpu;
    }

    private static void Update(ref Texture2D gpu, EngineTexture texture)
    {
        if (gpu.Id == 0 || gpu.Width != texture.Width || gpu.Height != texture.Height)
        {
            if (gpu.Id != 0) Native.UnloadTexture(gpu);
            gpu = Load(texture);
            return;
        }
        fixed (byte* pixels = texture.Pixels)
        {
            Native.UpdateTexture(gpu, pixels);
        }
        if (gpu.Id == 0) return;
        Native.GenTextureMipmaps(ref gpu);
        Filter(gpu);
    }

    private static void Filter(Texture2D gpu)
    {
        if (gpu.Id == 0) return;
        Native.SetTextureFilter(gpu, TextureFilter.Trilinear);
        Native.SetTextureWrap(gpu, TextureWrap.Clamp);
    }

    private void ReleaseUnused()
    {
        released.Clear();
        foreach (var (id, entry) in entries)
        {
            if (frame - entry.LastUsedFrame > UnusedFramesBeforeRelease) released.Add(id);
        }
        foreach (var id in released)
        {
            if (entries.Remove(id, out var entry) && entry.Texture.Id != 0) Native.UnloadTexture(entry.Texture);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            if (entry.Texture.Id != 0) Native.UnloadTexture(entry.Texture);
        }
        entries.Clear();
    }

    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
        public int LastUsedFrame;
    }
}
