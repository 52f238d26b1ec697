using Raylib_cs;
using Zibbies.Engine.Rendering;
using Native = Raylib_cs.Raylib;

namespace Zibbies.Host.Raylib.Rendering;

/// <summary>
/// One screen-sized render texture per mask set of the frame, holding the union of that set's mask pictures in
/// its alpha. They are drawn before the frame itself and read by <see cref="MaskShader"/>.
/// </summary>
internal sealed class MaskLayers : IDisposable
{
    private readonly List<RenderTexture2D> layers = [];
    private int width;
    private int height;

    public RenderTexture2D this[int index] => layers[index];

    /// <summary>Renders every mask set of the list; must run before anything is drawn to the screen this frame.</summary>
    public void Prepare(DrawList list, int renderWidth, int renderHeight, QuadPainter quads)
    {
        if (list.MaskSetCount == 0) return;
        if (renderWidth != width || renderHeight != height) Release();
        width = renderWidth;
        height = renderHeight;
        while (layers.Count < list.MaskSetCount)
        {
            var layer = Native.LoadRenderTexture(width, height);
            Native.SetTextureFilter(layer.Texture, TextureFilter.Point);
            layers.Add(layer);
        }
        for (var set = 0; set < list.MaskSetCount; set++)
        {
            Native.BeginTextureMode(layers[set]);
            Native.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            // Premultiplied blending adds coverage as a + b(1 - a): the union of overlapping masks.
            Native.BeginBlendMode(BlendMode.AlphaPremultiply);
            foreach (var quad in list.MaskSets[set]) quads.Draw(quad);
            Native.EndBlendMode();
            Native.EndTextureMode();
        }
    }

    private void Release()
    {
        foreach (var layer in layers) Native.UnloadRenderTexture(layer);
        layers.Clear();
    }

    public void Dispose() => Release();
}
