using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Tracing;

/// <summary>
/// What the painter draws with: the stamp that writes into the mask, and the mask through which the figure's
/// picture shows. The window host draws a picture with a mask through a small shader sampling "_MaskTex".
/// </summary>
public sealed class TraceBrush
{
    public const string MaskTexProperty = "_MaskTex";

    /// <summary>The stamp's coverage: its alpha where it has pixels on the CPU, a soft round dot otherwise.</summary>
    public Texture? Brush { get; set; }

    public MaskCanvas? Mask { get; private set; }

    public Texture? BrushMaterial => Brush;

    private SpriteRenderer? picture;

    /// <summary>Points the figure's picture at the mask; false when the trace object has nothing to draw through it.</summary>
    public bool Init(SpriteRenderer? traceObject)
    {
        picture = traceObject;
        return picture != null;
    }

    public void SetMask(MaskCanvas mask)
    {
        Mask = mask;
        if (picture != null) picture.RevealMask = mask;
    }

    /// <summary>How much a stamp covers at (u, v) in [0, 1]², v up.</summary>
    public float Coverage(float u, float v)
    {
        var pixels = Brush?.Pixels;
        if (Brush == null || pixels == null)
        {
            var dx = u * 2f - 1f;
            var dy = v * 2f - 1f;
            var r = MathF.Sqrt(dx * dx + dy * dy);
            // Solid to 80 % of the radius, then a soft edge, so overlapping stamps leave no seams.
            return r >= 1f ? 0f : r <= 0.8f ? 1f : (1f - r) / 0.2f;
        }
        var x = Math.Clamp((int)(u * Brush.Width), 0, Brush.Width - 1);
        var y = Math.Clamp((int)((1f - v) * Brush.Height), 0, Brush.Height - 1);
        return pixels[(y * Brush.Width + x) * 4 + 3] / 255f;
    }
}
