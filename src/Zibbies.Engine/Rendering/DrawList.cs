using System.Numerics;

namespace Zibbies.Engine.Rendering;

/// <summary>
/// Everything a frame shows, in drawing order. Game code never draws: renderers add commands here
/// and the host turns them into real drawing calls. Lists are reused from frame to frame.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] commands = new DrawCommand[1024];

    public int Count { get; private set; }

    public Color Background { get; set; } = Color.Black;

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    /// <summary>Vertices of triangle commands, in screen pixels, with a colour each.</summary>
    public List<(Vector2 Position, Color Color)> Vertices { get; } = new(4096);

    /// <summary>Each set holds the mask quads (textured; alpha decides) that masked commands are clipped by.</summary>
    public List<List<DrawCommand>> MaskSets { get; } = [];

    private int maskSetsUsed;

    /// <summary>Pictures to decode ahead of drawing, a few per frame (see <see cref="Assets.PictureLoads"/>).</summary>
    public List<Texture> PicturesToPrepare { get; } = [];

    /// <summary>Pictures no scene draws any more: their decoded copies can go.</summary>
    public List<Texture> PicturesToRelease { get; } = [];

    public ref DrawCommand this[int index] => ref commands[index];

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);

    public void Clear()
    {
        Count = 0;
        Vertices.Clear();
        PicturesToPrepare.Clear();
        PicturesToRelease.Clear();
        for (var i = 0; i < maskSetsUsed; i++) MaskSets[i].Clear();
        maskSetsUsed = 0;
    }

    public ref DrawCommand Add(DrawKind kind)
    {
        if (Count == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        ref var command = ref commands[Count++];
        command = default;
        command.Kind = kind;
        command.MaskSet = -1;
        command.Color = Color.White;
        return ref command;
    }

    /// <summary>Adds plain-coloured triangles already in screen pixels (three vertices each).</summary>
    public ref DrawCommand AddTriangles(ReadOnlySpan<Vector2> screen, Color color)
    {
        ref var command = ref Add(DrawKind.Triangles);
        command.VertexStart = Vertices.Count;
        command.VertexCount = screen.Length - screen.Length % 3;
        command.Color = color;
        for (var i = 0; i < command.VertexCount; i++) Vertices.Add((screen[i], color));
        return ref command;
    }

    internal int AddMaskSet()
    {
        if (maskSetsUsed == MaskSets.Count) MaskSets.Add([]);
        return maskSetsUsed++;
    }

    public int MaskSetCount => maskSetsUsed;

    /// <summary>The commands whose source is of the given type (for tests).</summary>
    public IEnumerable<DrawCommand> From<T>()
    {
        for (var i = 0; i < Count; i++)
        {
            if (commands[i].Source is T) yield return commands[i];
        }
    }
}
