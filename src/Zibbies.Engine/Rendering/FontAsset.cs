namespace Zibbies.Engine.Rendering;

/// <summary>A TrueType font in the content folder; the host rasterises it at the sizes drawn.</summary>
public sealed class FontAsset(string name, string path)
{
    private static int nextId;

    public int Id { get; } = Interlocked.Increment(ref nextId);

    public string Name { get; } = name;

    public string Path { get; } = path;

    public override string ToString() => Name;
}
