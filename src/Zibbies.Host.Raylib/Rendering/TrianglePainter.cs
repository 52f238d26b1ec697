using System.Runtime.InteropServices;
using Raylib_cs;
using Zibbies.Engine.Rendering;

namespace Zibbies.Host.Raylib.Rendering;

/// <summary>
/// Draws plain-coloured triangles through Raylib's immediate mode, which honours the active mask shader; unmasked
/// triangles go through <see cref="TriangleBatches"/> instead.
/// </summary>
internal static class TrianglePainter
{
    // Raylib flushes its batch when it fills up; asking for room per chunk keeps every triangle in one batch.
    private const int ChunkVertices = 3 * 1024;

    public static void Draw(in DrawCommand triangles, DrawList list)
    {
        var all = CollectionsMarshal.AsSpan(list.Vertices);
        if (triangles.VertexStart < 0 || triangles.VertexStart + triangles.VertexCount > all.Length) return;
        var vertices = all.Slice(triangles.VertexStart, triangles.VertexCount - triangles.VertexCount % 3);
        var white = Rlgl.GetTextureIdDefault();
        for (var start = 0; start < vertices.Length; start += ChunkVertices)
        {
            var chunk = vertices.Slice(start, Math.Min(ChunkVertices, vertices.Length - start));
            Rlgl.CheckRenderBatchLimit(chunk.Length);
            Rlgl.SetTexture(white);
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.TexCoord2f(0f, 0f);
            foreach (var (position, tint) in chunk)
            {
                var color = ColorBytes.From(tint);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                Rlgl.Vertex2f(position.X, position.Y);
            }
            Rlgl.End();
        }
    }
}
