using System.Numerics;
using Raylib_cs;
using Zibbies.Engine.Rendering;
using EngineColor = Zibbies.Engine.Rendering.Color;
using Native = Raylib_cs.Raylib;

namespace Zibbies.Host.Raylib.Rendering;

/// <summary>
/// Draws runs of plain-coloured triangles as one vertex buffer upload and one draw call each. Feeding Raylib's
/// immediate mode two native calls per vertex cost more than everything else in a frame; a run is copied into a
/// reusable mesh instead. Each run of the frame gets its own mesh, so a buffer the GPU may still be reading is
/// never overwritten within the frame.
/// </summary>
internal sealed unsafe class TriangleBatches : IDisposable
{
    private const int MinimumCapacity = 1024;
    private readonly List<(Mesh Mesh, int Capacity)> meshes = [];
    private Material material;
    private bool materialLoaded;
    private int used;

    public void BeginFrame() => used = 0;

    /// <summary>Draws the vertices (three per triangle) after everything already queued in Raylib's batch.</summary>
    public void Draw(ReadOnlySpan<(Vector2 Position, EngineColor Color)> vertices)
    {
        var count = vertices.Length - vertices.Length % 3;
        if (count == 0) return;
        if (!materialLoaded)
        {
            // The default material: Raylib's plain shader and its white texture, so vertex colours show as they are.
            material = Native.LoadMaterialDefault();
            materialLoaded = true;
        }
        var mesh = MeshFor(used++, count);
        var positions = mesh.Vertices;
        var colours = mesh.Colors;
        for (var i = 0; i < count; i++)
        {
            var (position, tint) = vertices[i];
            positions[i * 3] = position.X;
            positions[i * 3 + 1] = position.Y;
            positions[i * 3 + 2] = 0f;
            var bytes = ColorBytes.From(tint);
            colours[i * 4] = bytes.R;
            colours[i * 4 + 1] = bytes.G;
            colours[i * 4 + 2] = bytes.B;
            colours[i * 4 + 3] = bytes.A;
        }
        Native.UpdateMeshBuffer(mesh, 0, positions, count * 3 * sizeof(float), 0);
        Native.UpdateMeshBuffer(mesh, 3, colours, count * 4, 0);
        // Whatever Raylib has queued lies underneath these triangles.
        Rlgl.DrawRenderBatchActive();
        mesh.VertexCount = count;
        mesh.TriangleCount = count / 3;
        Native.DrawMesh(mesh, material, Matrix4x4.Identity);
    }

    private Mesh MeshFor(int index, int vertexCount)
    {
        if (index < meshes.Count && meshes[index].Capacity >= vertexCount) return meshes[index].Mesh;
        var capacity = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(MinimumCapacity, vertexCount));
        var mesh = new Mesh(capacity, capacity / 3);
        mesh.AllocVertices();
        mesh.AllocColors();
        // Texture coordinates stay zero: every triangle samples the white texture.
        mesh.AllocTexCoords();
        Native.UploadMesh(ref mesh, true);
        if (index < meshes.Count)
        {
            Native.UnloadMesh(meshes[index].Mesh);
            meshes[index] = (mesh, capacity);
        }
        else
        {
            meshes.Add((mesh, capacity));
        }
        return mesh;
    }

    public void Dispose()
    {
        foreach (var (mesh, _) in meshes) Native.UnloadMesh(mesh);
        meshes.Clear();
        if (materialLoaded) Native.UnloadMaterial(material);
        materialLoaded = false;
    }
}
