using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.Assets;

/// <summary>
/// Pictures, fonts and sounds from the content folder, loaded once and shared. A missing or unreadable
/// file is logged and replaced by a placeholder, so bad content never crashes the game. Safe to use from a
/// worker thread (the catalogue is read on one during start-up).
/// </summary>
public sealed partial class ContentLibrary
{
    private readonly Dictionary<string, Texture> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FontAsset> fonts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly Lock gate = new();
    private readonly FontAsset unnamedFont = new("default", "");
    private Texture? white;

    public ContentLibrary(string? root = null, string? defaultFontPath = null)
    {
        Root = root ?? FindBesideProgram() ?? Path.Combine(AppContext.BaseDirectory, "content");
        DefaultFontPath = defaultFontPath;
    }

    /// <summary>The font of texts that name none, relative to <see cref="Root"/>; without one the host picks an installed font.</summary>
    public string? DefaultFontPath { get; }

    public string Root { get; }

    /// <summary>Every picture handed out, cached or not, on the thread that asked (the game's, or the catalogue reader's).</summary>
    public event Action<Texture>? TextureRequested;

    public FontAsset DefaultFont => DefaultFontPath != null ? Font(DefaultFontPath) : unnamedFont;

    /// <summary>A 1×1 white texture for plain quads and tints.</summary>
    public Texture White
    {
        get
        {
            lock (gate) return white ??= Rendering.Texture.FromPixels("white", 1, 1, [255, 255, 255, 255]);
        }
    }

    public string FullPath(string relative) => Path.IsPathRooted(relative) ? relative : Path.Combine(Root, relative);

    public bool Exists(string relative) => File.Exists(FullPath(relative));

    public Texture Texture(string relative)
    {
        Texture texture;
        lock (gate) texture = TextureLocked(relative);
        TextureRequested?.Invoke(texture);
        return texture;
    }

    private Texture TextureLocked(string relative)
    {
        if (textures.TryGetValue(relative, out var texture)) return texture;
        var full = FullPath(relative);
        if (PngInfo.TryReadSize(full, out var width, out var height))
        {
            texture = new Rendering.Texture(Path.GetFileNameWithoutExtension(relative), width, height, full);
        }
        else
        {
            Log.Error($"Picture '{relative}' is missing or is not a PNG file.");
            texture = Placeholder(Path.GetFileNameWithoutExtension(relative));
        }
        textures[relative] = texture;
        return texture;
    }

    /// <summary>The whole picture as a sprite; its name is the file name without extension.</summary>
    public Sprite Sprite(string relative, float pixelsPerUnit = 100f)
    {
        Sprite sprite;
        lock (gate) sprite = SpriteLocked(relative, pixelsPerUnit);
        TextureRequested?.Invoke(sprite.Texture);
        return sprite;
    }

    private Sprite SpriteLocked(string relative, float pixelsPerUnit)
    {
        var key = relative + "@" + pixelsPerUnit;
        if (sprites.TryGetValue(key, out var sprite)) return sprite;
        var texture = TextureLocked(relative);
        sprite = new Sprite(Path.GetFileNameWithoutExtension(relative), texture, pixelsPerUnit);
        sprites[key] = sprite;
        return sprite;
    }

    public FontAsset Font(string relative)
    {
        lock (gate) return FontLocked(relative);
    }

    private FontAsset FontLocked(string relative)
    {
        if (fonts.TryGetValue(relative, out var font)) return font;
        var full = FullPath(relative);
        if (!File.Exists(full)) Log.Error($"Font '{relative}' is missing.");
        font = new FontAsset(Path.GetFileNameWithoutExtension(relative), full);
        fonts[relative] = font;
        return font;
    }

    public AudioClip Clip(string relative)
    {
        lock (gate) return ClipLocked(relative);
    }

    private AudioClip ClipLocked(string relative)
    {
        if (clips.TryGetValue(relative, out var clip)) return clip;
        clip = new AudioClip(Path.GetFileNameWithoutExtension(relative), FullPath(relative));
        clips[relative] = clip;
        return clip;
    }

    private static Texture Placeholder(string name)
    {
        // A soft checkerboard reads as "missing picture" without frightening anyone.
        const int size = 8;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var i = (y * size + x) * 4;
                var light = (x + y) % 2 == 0;
                pixels[i] = light ? (byte)240 : (byte)200;
                pixels[i + 1] = light ? (byte)200 : (byte)160;
                pixels[i + 2] = light ? (byte)240 : (byte)200;
                pixels[i + 3] = 255;
            }
        }
        return Rendering.Texture.FromPixels(name, size, size, pixels);
    }

    /// <summary>A content folder beside the program, or the nearest one up the folder tree.</summary>
    public static string? FindBesideProgram()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "fonts")) || File.Exists(Path.Combine(candidate, "content.marker"))) return candidate;
        }
        return null;
    }
}
