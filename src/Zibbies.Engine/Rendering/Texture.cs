namespace Zibbies.Engine.Rendering;

/// <summary>
/// A picture the host can draw: a file in the content folder, or pixels made at run time
/// (RGBA, row-major from the top) that the host uploads again whenever <see cref="PixelsVersion"/> changes.
/// </summary>
public sealed class Texture
{
    private static int nextId;

    public Texture(string name, int width, int height, string? path = null)
    {
        Id = Interlocked.Increment(ref nextId);
        Name = name;
        Width = width;
        Height = height;
        Path = path;
    }

    public int Id { get; }

    public string Name { get; }

    public string? Path { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[]? Pixels { get; private set; }

    public int PixelsVersion { get; private set; }

    /// <summary>Creates a texture from run-time pixels (for painting, masks and generated art).</summary>
    public static Texture FromPixels(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgba));
        var texture = new Texture(name, width, height) { Pixels = rgba };
        texture.PixelsVersion = 1;
        return texture;
    }

    /// <summary>Marks run-time pixels as changed so the host uploads them again.</summary>
    public void MarkPixelsChanged() => PixelsVersion++;

    public override string ToString() => Name;
}
