using System.Runtime.InteropServices;
using Raylib_cs;
using Zibbies.Engine.Rendering;
using Zibbies.Host.Raylib.Diagnostics;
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
    private readonly RevealShader? revealShader;
    private readonly DissolveShader? dissolveShader;
    private readonly RevealMaskTextures revealMasks = new();
    private readonly TriangleBatches triangles = new();
    private readonly StillRunPlanner stillRuns = new();
    private readonly StillRunCache stillCache = new();
    private readonly Action<int, int> paintRange;
    private DrawList? current;
    private int renderHeight;
    private int runStart;
    private int runEnd;
    private int activeMaskSet = -1;
    private MaskMode activeMaskMode;

    public DrawListRenderer(FontCache fonts, RaylibTextMeasurer measurer)
    {
        quads = new QuadPainter(textures);
        text = new TextPainter(fonts, measurer);
        maskShader = MaskShader.TryLoad();
        revealShader = RevealShader.TryLoad();
        dissolveShader = DissolveShader.TryLoad();
        paintRange = PaintRange;
    }

    /// <summary>
    /// Draws what the frame needs in textures of its own (masks, still runs); call before BeginDrawing, with the
    /// hash of each command of the list.
    /// </summary>
    /// <param name="frameStarted">Stopwatch timestamp at which the frame began.</param>
    public void Prepare(DrawList list, ReadOnlySpan<ulong> commandHashes, int renderWidth, int renderHeight, long frameStarted)
    {
        current = list;
        textures.BeginFrame(list, frameStarted);
        FramePhases.Mark("pictures ahead");
        revealMasks.BeginFrame();
        triangles.BeginFrame();
        runStart = runEnd = 0;
        // Cards turned past 90 degrees arrive with their corners mirrored; they must still show.
        Rlgl.DisableBackfaceCulling();
        if (maskShader != null) masks.Prepare(list, renderWidth, renderHeight, quads);
        FramePhases.Mark("masks");
        stillRuns.Plan(list.Commands, commandHashes);
        stillCache.Prepare(list, commandHashes, stillRuns.Runs, renderWidth, renderHeight, paintRange);
        FramePhases.Mark("still runs");
    }

    /// <summary>Draws the list after <see cref="Prepare"/>; call between BeginDrawing and EndDrawing.</summary>
    /// <param name="pointsPerPixel">Window points per render pixel, which undoes Raylib's high-DPI scaling of draw coordinates.</param>
    public void Render(DrawList list, int renderWidth, int renderHeight, float pointsPerPixel)
    {
        this.renderHeight = renderHeight;
        Native.ClearBackground(ColorBytes.From(list.Background with { A = 1f }));
        Rlgl.DisableBackfaceCulling();
        Rlgl.PushMatrix();
        if (pointsPerPixel != 1f) Rlgl.Scalef(pointsPerPixel, pointsPerPixel, 1f);
        clips.Clear();
        var commands = list.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            if (stillCache.HasRunAt(i))
            {
                FlushRun(list);
                SelectMask(-1, MaskMode.None);
                i = stillCache.Show(i) - 1;
                continue;
            }
            if (ExtendsRun(command, list)) continue;
            FlushRun(list);
            switch (command.Kind)
            {
                case DrawKind.PushClip:
                    ApplyClip(clips.Push(command.Clip));
                    break;
                case DrawKind.PopClip:
                    ApplyClip(clips.Pop());
                    break;
                default:
                    if (!UseMask(command, list.MaskSetCount)) break;
                    if (command.Dissolve > 0f && dissolveShader != null && activeMaskSet < 0) PaintDissolving(command, list);
                    else Paint(command, list);
                    break;
            }
        }
        FlushRun(list);
        SelectMask(-1, MaskMode.None);
        if (clips.Depth > 0) ApplyClip(null);
        Rlgl.PopMatrix();
    }

    /// <summary>Draws a stretch of plain (unclipped, unmasked) commands, for the still-run textures.</summary>
    private void PaintRange(int start, int end)
    {
        var list = current!;
        var commands = list.Commands;
        for (var i = start; i < end; i++)
        {
            if (ExtendsRun(commands[i], list)) continue;
            FlushRun(list);
            Paint(commands[i], list);
        }
        FlushRun(list);
    }

    /// <summary>
    /// Unmasked triangles whose vertices follow on from the run so far join it and are drawn with it later, so a
    /// scene of many shapes costs a handful of draw calls.
    /// </summary>
    private bool ExtendsRun(in DrawCommand command, DrawList list)
    {
        if (command.Kind != DrawKind.Triangles || command.MaskMode != MaskMode.None || command.Dissolve > 0f) return false;
        if (command.VertexStart < 0 || command.VertexCount < 0 || command.VertexStart + command.VertexCount > list.Vertices.Count) return false;
        if (runEnd > runStart && command.VertexStart != runEnd) FlushRun(list);
        if (runEnd == runStart)
        {
            // Switching to plain drawing first keeps the run's order with masked pictures before it.
            SelectMask(-1, MaskMode.None);
            runStart = command.VertexStart;
        }
        runEnd = command.VertexStart + command.VertexCount - command.VertexCount % 3;
        return true;
    }

    private void FlushRun(DrawList list)
    {
        if (runEnd <= runStart) return;
        triangles.Draw(CollectionsMarshal.AsSpan(list.Vertices)[runStart..runEnd]);
        runStart = runEnd = 0;
    }

    private void Paint(in DrawCommand command, DrawList list)
    {
        switch (command.Kind)
        {
            case DrawKind.Quad when command.RevealMask != null:
                PaintRevealed(command);
                break;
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

    /// <summary>A shape being eaten away (a block hit by a ball of its colour), through the dissolve shader.</summary>
    private void PaintDissolving(in DrawCommand command, DrawList list)
    {
        Rlgl.DrawRenderBatchActive();
        Native.BeginShaderMode(dissolveShader!.Shader);
        dissolveShader.SetDissolve(command.Dissolve);
        Paint(command, list);
        Rlgl.DrawRenderBatchActive();
        Native.EndShaderMode();
    }

    /// <summary>A picture shown only where its reveal mask is set (a figure being traced).</summary>
    private void PaintRevealed(in DrawCommand quad)
    {
        // Under a sprite mask, or without the shader, the picture shows whole rather than not at all.
        if (revealShader == null || activeMaskSet >= 0)
        {
            quads.Draw(quad);
            return;
        }
        var mask = revealMasks.Get(quad.RevealMask!);
        Rlgl.DrawRenderBatchActive();
        Native.BeginShaderMode(revealShader.Shader);
        revealShader.SetPictureUv(quad.Uv0.X, quad.Uv0.Y, quad.Uv1.X, quad.Uv1.Y);
        Rlgl.ActiveTextureSlot(RevealShader.MaskTextureUnit);
        Rlgl.EnableTexture(mask.Id);
        Rlgl.ActiveTextureSlot(0);
        quads.Draw(quad);
        Rlgl.DrawRenderBatchActive();
        Native.EndShaderMode();
        Rlgl.ActiveTextureSlot(RevealShader.MaskTextureUnit);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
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
        stillCache.Dispose();
        triangles.Dispose();
        masks.Dispose();
        maskShader?.Dispose();
        revealMasks.Dispose();
        revealShader?.Dispose();
        dissolveShader?.Dispose();
        textures.Dispose();
    }
}
