namespace Zibbies.Engine.Rendering;

/// <summary>
/// A single-channel picture held on the CPU that limits where a sprite shows: 0 hides, 255 shows fully. Row 0 is
/// the top of the picture. It remembers which rows changed, so a window host can upload only those, and tests can
/// read exactly which pixels are revealed.
/// </summary>
public sealed class MaskCanvas
{
    public MaskCanvas(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Pixels = new byte[Width * Height];
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Goes up on every change, so a host can tell whether its copy is current.</summary>
    public int Version { get; private set; }

    /// <summary>Rows changed since the host last took them: [<see cref="DirtyRowStart"/>, <see cref="DirtyRowEnd"/>).</summary>
    public int DirtyRowStart { get; private set; } = int.MaxValue;

    public int DirtyRowEnd { get; private set; }

    public bool HasDirtyRows => DirtyRowEnd > DirtyRowStart;

    public byte this[int x, int y] => Pixels[y * Width + x];

    public void Clear() => SetAll(0);

    public void Fill() => SetAll(255);

    /// <summary>Raises the pixel to at least the value (stamps never darken what is already shown).</summary>
    public void Raise(int x, int y, byte value)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        ref var pixel = ref Pixels[y * Width + x];
        if (pixel >= value) return;
        pixel = value;
        MarkRows(y, y + 1);
    }

    /// <summary>How many pixels show at least <paramref name="threshold"/>.</summary>
    public int CountAtLeast(byte threshold)
    {
        var count = 0;
        foreach (var pixel in Pixels)
        {
            if (pixel >= threshold) count++;
        }
        return count;
    }

    /// <summary>Hands the changed rows to the caller and forgets them.</summary>
    public (int Start, int End) TakeDirtyRows()
    {
        var rows = HasDirtyRows ? (DirtyRowStart, DirtyRowEnd) : (0, 0);
        DirtyRowStart = int.MaxValue;
        DirtyRowEnd = 0;
        return rows;
    }

    private void SetAll(byte value)
    {
        Array.Fill(Pixels, value);
        MarkRows(0, Height);
    }

    private void MarkRows(int start, int end)
    {
        DirtyRowStart = Math.Min(DirtyRowStart, start);
        DirtyRowEnd = Math.Max(DirtyRowEnd, end);
        Version++;
    }
}
