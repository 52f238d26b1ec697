/*
 * Turns local, world or screen geometry into commands on the current draw list. The list, the
 * projection and the internal mask, dissolve and source fields must be set before a renderer's
 * Emit runs. The Add methods then project points to pixels where needed and stamp those fields on
 * the new command, so a command carries the state that was current when it was added.
 */
using System.Numerics;

namespace Zibbies.Engine.Rendering;

/// <summary>Projection and output for renderers while a frame's draw list is collected.</summary>
public sealed class DrawContext
{
    public DrawList List { get; internal set; } = null!;

    public Screen Screen { get; internal set; } = null!;

    public Matrix4x4 WorldToScreen { get; internal set; } = Matrix4x4.Identity;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit { get; internal set; } = 1f;

    /// <summary>
    /// An index of -1 means no mask set. This state stays in force from one command to the next
    /// until it is reassigned, so it has to be set again for each renderer.
    /// </summary>
    internal int MaskSet = -1;
    internal MaskMode MaskMode;
    internal object? Source;
    internal float Dissolve;

    public Vector2 Project(Vector3 world) => Vector3.Transform(world, WorldToScreen).XY();

    /// <summary>Adds a quad for a local rectangle (y up) under a world matrix; 3D rotations foreshorten it.</summary>
    public ref DrawCommand AddQuad(in Matrix4x4 world, RectF local, Texture? texture, Vector2 uv0, Vector2 uv1, Color color)
    {
        // Row-vector order: the local-to-world matrix applies first, then the projection.
        var full = world * WorldToScreen;
        // The reference points into the list's command array, which is replaced when it grows, so
        // callers must finish their changes before adding another command.
        ref var command = ref List.Add(DrawKind.Quad);
        // Local y points up, so YMax gives the picture's top edge and P0 is its top-left corner.
        command.P0 = Vector3.Transform(new Vector3(local.X, local.YMax, 0f), full).XY();
        command.P1 = Vector3.Transform(new Vector3(local.XMax, local.YMax, 0f), full).XY();
        command.P2 = Vector3.Transform(new Vector3(local.XMax, local.Y, 0f), full).XY();
        command.P3 = Vector3.Transform(new Vector3(local.X, local.Y, 0f), full).XY();
        command.Texture = texture;
        command.Uv0 = uv0;
        command.Uv1 = uv1;
        command.Color = color;
        Stamp(ref command);
        return ref command;
    }

    /// <summary>Adds plain-coloured triangles given in local space (three vertices per triangle).</summary>
    public void AddTriangles(in Matrix4x4 world, ReadOnlySpan<Vector2> local, Color color)
    {
        if (local.Length < 3) return;
        var full = world * WorldToScreen;
        ref var command = ref List.Add(DrawKind.Triangles);
        // Read before the loop adds vertices, so the range begins at this command's own first
        // vertex.
        command.VertexStart = List.Vertices.Count;
        // Drops an incomplete last triangle: 7 points give 6 vertices.
        command.VertexCount = local.Length - local.Length % 3;
        command.Color = color;
        for (var i = 0; i < command.VertexCount; i++)
        {
            List.Vertices.Add((Vector3.Transform(new Vector3(local[i], 0f), full).XY(), color));
        }
        Stamp(ref command);
    }

    /// <summary>Adds triangles already in screen pixels.</summary>
    public void AddScreenTriangles(ReadOnlySpan<Vector2> screen, Color color)
    {
        if (screen.Length < 3) return;
        Stamp(ref List.AddTriangles(screen, color));
    }

    public ref DrawCommand AddText(string text, FontAsset? font, float sizePixels, Vector2 boxTopLeft, Vector2 boxSize, TextAlign align, Color color, bool wrap, float rotationDegrees = 0f)
    {
        ref var command = ref List.Add(DrawKind.Text);
        command.Text = text;
        command.Font = font;
        command.FontSize = sizePixels;
        command.BoxPosition = boxTopLeft;
        command.BoxSize = boxSize;
        command.Align = align;
        command.Color = color;
        command.Wrap = wrap;
        command.Rotation = rotationDegrees;
        Stamp(ref command);
        return ref command;
    }

    /// <summary>
    /// Runs after the list has created the command, replacing its defaults such as mask set -1.
    /// </summary>
    private void Stamp(ref DrawCommand command)
    {
        command.MaskSet = MaskSet;
        command.MaskMode = MaskMode;
        command.Dissolve = Dissolve;
        command.Source = Source;
    }
}
