using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Tracing;

/// <summary>
/// Stamps the brush into the mask. Positions are picture pixels with the origin at the picture's lower-left
/// corner; a stamp is the brush scaled to <c>brushScale</c> × the brush texture's size in picture pixels. At
/// <see cref="Quality.High"/> one stamp lands per picture pixel of path, fewer at lower qualities.
/// </summary>
public sealed class TraceBrushRenderer
{
    /// <summary>The most stamps one batch holds; a longer path is drawn in several consecutive batches.</summary>
    public const int MaxStampsPerBatch = 16384;

    public Action? OnUpdate;

    public bool isFirstFrame = true;

    private readonly List<Vector2> batch = new(256);
    private TraceBrush? brush;
    private MaskCanvas? rti;
    private Vector2 brushScale = Vector2.One;
    private Vector2 imageSize = Vector2.One;
    private int lastFrameId = -1;
    private int renderTextureQuality = 1;

    /// <summary>Stamps placed since the renderer was made (for tests and the frame figures).</summary>
    public long StampCount { get; private set; }

    /// <summary>Batches drawn since the renderer was made.</summary>
    public int BatchCount { get; private set; }

    public void Init(int quality, TraceBrush traceBrush)
    {
        renderTextureQuality = Math.Max(1, quality);
        brush = traceBrush;
    }

    public void SetBrushScale(Vector2 scale) => brushScale = scale;

    public void SetImage(Vector2 size) => imageSize = Vector2.Max(size, Vector2.One);

    public void SetTexture(MaskCanvas mask) => rti = mask;

    /// <summary>Once per frame: clears the mask if asked, then lets the painter draw.</summary>
    public void Update(int frameId)
    {
        if (frameId == lastFrameId) return;
        lastFrameId = frameId;
        if (isFirstFrame)
        {
            rti?.Clear();
            isFirstFrame = false;
        }
        OnUpdate?.Invoke();
    }

    public void Fill() => rti?.Fill();

    public void Clear() => isFirstFrame = true;

    public void DrawHole(Vector2 drawPosition)
    {
        batch.Clear();
        batch.Add(drawPosition);
        Flush();
    }

    /// <summary>Stamps from a towards b; b itself is left for the next segment.</summary>
    public void DrawLine(Vector2 start, Vector2 end)
    {
        var n = (int)MathF.Min(Vector2.Distance(start, end) / renderTextureQuality, MaxStampsPerBatch);
        if (n < 2) n = 1;
        batch.Clear();
        for (var i = 0; i < n; i++) batch.Add(start + (end - start) * i / n);
        Flush();
    }

    /// <summary>Stamps along a connected polyline, a batch at a time.</summary>
    public void DrawLines(IReadOnlyList<Vector2> points)
    {
        batch.Clear();
        if (points.Count == 1) batch.Add(points[0]);
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var k = Math.Max(1, (int)(Vector2.Distance(a, b) / renderTextureQuality));
            for (var j = 0; j < k; j++)
            {
                batch.Add(a + (b - a) * j / k);
                if (batch.Count == MaxStampsPerBatch) Flush();
            }
        }
        if (batch.Count > 0) Flush();
    }

    private void Flush()
    {
        if (rti != null && brush != null)
        {
            foreach (var centre in batch) Stamp(centre);
        }
        BatchCount++;
        batch.Clear();
    }

    private void Stamp(Vector2 centre)
    {
        var mask = rti!;
        var brushSize = brush!.Brush is { } texture ? new Vector2(texture.Width, texture.Height) : new Vector2(32f, 32f);
        var size = brushScale * brushSize;
        var left = (centre.X - size.X / 2f) / imageSize.X;
        var bottom = (centre.Y - size.Y / 2f) / imageSize.Y;
        var width = size.X / imageSize.X;
        var height = size.Y / imageSize.Y;
        StampCount++;
        if (width <= 0f || height <= 0f) return;
        var x0 = Math.Max(0, (int)MathF.Floor(left * mask.Width));
        var x1 = Math.Min(mask.Width - 1, (int)MathF.Ceiling((left + width) * mask.Width));
        var y0 = Math.Max(0, (int)MathF.Floor(bottom * mask.Height));
        var y1 = Math.Min(mask.Height - 1, (int)MathF.Ceiling((bottom + height) * mask.Height));
        for (var y = y0; y <= y1; y++)
        {
            var v = ((y + 0.5f) / mask.Height - bottom) / height;
            if (v is < 0f or > 1f) continue;
            for (var x = x0; x <= x1; x++)
            {
                var u = ((x + 0.5f) / mask.Width - left) / width;
                if (u is < 0f or > 1f) continue;
                var coverage = brush.Coverage(u, v);
                // Mask rows run top-down; picture pixels count up from the bottom.
                if (coverage > 0f) mask.Raise(x, mask.Height - 1 - y, (byte)(coverage * 255f + 0.5f));
            }
        }
    }
}
