using System.Diagnostics;
using Raylib_cs;
using Zibbies.Engine.Rendering;
using Native = Raylib_cs.Raylib;

namespace Zibbies.Host.Raylib.Rendering;

/// <summary>
/// The textures behind the reveal masks of traced figures. A mask lives on the CPU; each frame only the rows it
/// changed since the last upload are sent, so a brush dragged across a picture costs a few rows, not the picture.
/// </summary>
internal sealed unsafe class RevealMaskTextures : IDisposable
{
    /// <summary>Frames a mask may go unseen before its texture is let go (its figure's scene has gone).</summary>
    private const int UnusedFramesKept = 120;

    private readonly Dictionary<MaskCanvas, (Texture2D Texture, int LastFrame)> entries = [];
    private readonly List<MaskCanvas> expired = [];
    private int frame;

    /// <summary>Rows uploaded and time spent uploading, since the window opened (for the frame figures).</summary>
    public static long UploadedRows { get; private set; }

    public static double UploadMs { get; private set; }

    public void BeginFrame()
    {
        frame++;
        if (frame % UnusedFramesKept != 0) return;
        foreach (var (canvas, entry) in entries)
        {
            if (frame - entry.LastFrame > UnusedFramesKept) expired.Add(canvas);
        }
        foreach (var canvas in expired)
        {
            Native.UnloadTexture(entries[canvas].Texture);
            entries.Remove(canvas);
        }
        expired.Clear();
    }

    /// <summary>The mask's texture, brought up to date.</summary>
    public Texture2D Get(MaskCanvas canvas)
    {
        var started = Stopwatch.GetTimestamp();
        if (!entries.TryGetValue(canvas, out var entry))
        {
            fixed (byte* pixels = canvas.Pixels)
            {
                var image = new Image { Data = pixels, Width = canvas.Width, Height = canvas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
                entry.Texture = Native.LoadTextureFromImage(image);
            }
            Native.SetTextureFilter(entry.Texture, TextureFilter.Bilinear);
            canvas.TakeDirtyRows();
            UploadedRows += canvas.Height;
        }
        else if (canvas.HasDirtyRows)
        {
            var (start, end) = canvas.TakeDirtyRows();
            fixed (byte* pixels = &canvas.Pixels[start * canvas.Width])
            {
                Native.UpdateTextureRec(entry.Texture, new Rectangle(0, start, canvas.Width, end - start), pixels);
            }
            UploadedRows += end - start;
        }
        entry.LastFrame = frame;
        entries[canvas] = entry;
        UploadMs += Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        return entry.Texture;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Native.UnloadTexture(entry.Texture);
        entries.Clear();
    }
}
