using Raylib_cs;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;
using Native = Raylib_cs.Raylib;

namespace Zibbies.Host.Raylib.Text;

/// <summary>
/// Fonts rasterised on first use per (file, size bucket). Text is drawn from the bucket at or above the wanted
/// size and scaled down a little, so a handful of atlases serve every size. A missing font file falls back to an
/// installed font with the same letters before Raylib's own ASCII-only font.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private static readonly int[] Buckets = [16, 20, 24, 32, 40, 48, 64, 80, 96, 128, 160];

    private static readonly string[] SystemFallbacks =
    [
        "/usr/share/fonts/truetype/andika/Andika-Regular.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
    ];

    private readonly Dictionary<(string Path, int Bucket), FontFace> faces = [];
    private readonly HashSet<string> reportedMissing = [];

    /// <summary>The font file used for text that names none (the content library's default font).</summary>
    public string DefaultFontPath { get; set; } = "";

    public static int BucketFor(float size)
    {
        foreach (var bucket in Buckets)
        {
            if (bucket >= size) return bucket;
        }
        return Buckets[^1];
    }

    public FontFace Face(FontAsset? font, float size)
    {
        var path = font?.Path ?? DefaultFontPath;
        var bucket = BucketFor(size);
        if (faces.TryGetValue((path, bucket), out var face)) return face;
        face = Load(path, bucket);
        faces[(path, bucket)] = face;
        return face;
    }

    private FontFace Load(string path, int bucket)
    {
        var file = Resolve(path);
        if (file == null) return new FontFace(Native.GetFontDefault(), owned: false);
        var font = Native.LoadFontEx(file, bucket, GlyphSet.CodePoints, GlyphSet.CodePoints.Length);
        if (!Native.IsFontValid(font) || font.GlyphCount == 0)
        {
            Log.Error($"Font '{file}' could not be loaded; using the built-in font.");
            return new FontFace(Native.GetFontDefault(), owned: false);
        }
        Native.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontFace(font, owned: true);
    }

    private string? Resolve(string path)
    {
        if (path.Length > 0 && File.Exists(path)) return path;
        foreach (var fallback in SystemFallbacks)
        {
            if (!File.Exists(fallback)) continue;
            if (reportedMissing.Add(path)) Log.Warning($"Font '{path}' was not found; drawing text with '{fallback}'.");
            return fallback;
        }
        if (reportedMissing.Add(path)) Log.Warning($"Font '{path}' was not found; text falls back to the built-in font without accented letters.");
        return null;
    }

    public void Dispose()
    {
        foreach (var face in faces.Values) face.Dispose();
        faces.Clear();
    }
}
