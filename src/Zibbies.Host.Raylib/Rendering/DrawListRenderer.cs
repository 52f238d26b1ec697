using Raylib_cs;
using Zibbies.Engine.Rendering;
using Zibbies.Host.Raylib.Text;
using Native = Raylib_cs.Raylib;

namespace Zibbies.Host.Raylib.Rendering;

/// <summary>
/// Turns a frame's <see cref="DrawList"/> into Raylib drawing: background, quads, triangles, text, nested clips
/// and sprite masks. Coordinates are render pixels with the origin at the top left.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private readonly TextureCache textures = new();
    private readonly QuadPainter quads;
    private readonly TextPainter text;
    private readonly ClipStack clips = new();
    private readonly MaskLayers masks = new();
    private readonly MaskShader? maskShader;
    private int renderHeight;
    private int activeMaskSet = -1;
    private MaskMode activeMaskMode;

    public DrawListRenderer(FontCache fonts, RaylibTextMeasurer measurer)
    {
        quads = new QuadPainter(textures);
        text = new TextPainter(fonts, measurer);
        maskShader = MaskShader.TryLoad();
    }

    /// <summary>Draws the list; call between BeginDrawing and EndDrawing.</summary>
    /// <param name="pointsPerPixel">Window points per render pixel, which undoes Raylib's high-DPI scaling of draw coordinates.</param>
    public void Render(DrawList list, int renderWidth, int renderHeight, float pointsPerPixel)
    {
        this.renderHeight = renderHeight;
        textures.BeginFrame(list);
        if (maskShader != null) masks.Prepare(list, renderWidth, renderHeight, quads);
        Native.ClearBackground(ColorBytes.From(list.Background with { A = 1f }));
        // Cards turned past 90 degrees arrive with their corners mirrored; they must still show.
        Rlgl.DisableBackfaceCulling();
        Rlgl.PushMatrix();
        if (pointsPerPixel != 1f) Rlgl.Scalef(pointsPerPixel, pointsPerPixel, 1f);
        clips.Clear();
        foreach (ref readonly var command in list.Commands)
        {
            switch (command.Kind)
            {
                case DrawKind.PushClip:
                    ApplyClip(clips.Push(command.Clip));
                    break;
                case DrawKind.PopClip:
                    ApplyClip(clips.Pop());
                    break;
                default:
                    if (UseMask(command, list.MaskSetCount)) Paint(command, list);
                    break;
            }
        }
        SelectMask(-1, MaskMode.None);
        if (clips.Depth > 0) ApplyClip(null);
        Rlgl.PopMatrix();
    }

    private void Paint(in DrawCommand command, DrawList list)
    {
        switch (command.Kind)
        {
            case DrawKind.Quad:
                quads.Draw(command);
                break;
            case DrawKind.Triangles:
                TrianglePainter.Draw(command, list);
                break;
            case DrawKind.Text:
                text.Draw(command);
                break;
        }
    }

    /// <summary>False when the command must not be drawn at all (inside a mask that has no pictures).</summary>
    private bool UseMask(in DrawCommand command, int maskSetCount)
    {
        if (command.MaskMode == MaskMode.None)
        {
            SelectMask(-1, MaskMode.None);
            return true;
        }
        if (command.MaskSet < 0)
        {
            SelectMask(-1, MaskMode.None);
            return command.MaskMode == MaskMode.VisibleOutsideMask;
        }
        // Without a working shader (already warned about) masked pictures show unmasked rather than vanish.
        SelectMask(maskShader == null || command.MaskSet >= maskSetCount ? -1 : command.MaskSet, command.MaskMode);
        return true;
    }

    private void SelectMask(int set, MaskMode mode)
    {
        if (set < 0) mode = MaskMode.None;
        if (set == activeMaskSet && mode == activeMaskMode) return;
        // Everything queued so far was meant for the previous mask.
        Rlgl.DrawRenderBatchActive();
        if (set < 0)
        {
            Native.EndShaderMode();
            BindMaskTexture(0);
        }
        else
        {
            if (activeMaskSet < 0) Native.BeginShaderMode(maskShader!.Shader);
            BindMaskTexture(masks[set].Texture.Id);
            maskShader!.SetKeepOutside(mode == MaskMode.VisibleOutsideMask);
        }
        activeMaskSet = set;
        activeMaskMode = mode;
    }

    private static void BindMaskTexture(uint id)
    {
        Rlgl.ActiveTextureSlot(MaskShader.MaskTextureUnit);
        Rlgl.EnableTexture(id);
        Rlgl.ActiveTextureSlot(0);
    }

    private void ApplyClip(RectF? clip)
    {
        Rlgl.DrawRenderBatchActive();
        if (clip is not { } rect)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        var left = (int)MathF.Floor(rect.X);
        var top = (int)MathF.Floor(rect.Y);
        var right = (int)MathF.Ceiling(rect.XMax);
        var bottom = (int)MathF.Ceiling(rect.YMax);
        Rlgl.EnableScissorTest();
        // The GL scissor counts rows from the bottom of the framebuffer.
        Rlgl.Scissor(left, renderHeight - bottom, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    public void Dispose()
    {
        masks.Dispose();
        maskShader?.Dispose();
        textures.Dispose();
    }
}
