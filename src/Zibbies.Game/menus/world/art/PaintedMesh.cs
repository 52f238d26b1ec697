using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Menus.World.Art;

/// <summary>
/// Triangles with a colour per corner, in local units: the world's skies, hills, glows and soft shadows are
/// painted with these because a plain shape can only have one colour. Built once; drawn as they are.
/// </summary>
public sealed class PaintedMesh : Renderer, ITintable
{
    private readonly List<Vector2> positions = [];
    private readonly List<Color> colours = [];

    /// <summary>Multiplies every corner's colour (fades).</summary>
    public Color Color { get; set; } = Color.White;

    public int VertexCount => positions.Count;

    public void Clear()
    {
        positions.Clear();
        colours.Clear();
    }

    public void AddTriangle(Vector2 a, Color ca, Vector2 b, Color cb, Vector2 c, Color cc)
    {
        positions.Add(a);
        colours.Add(ca);
        positions.Add(b);
        colours.Add(cb);
        positions.Add(c);
        colours.Add(cc);
    }

    public void AddQuad(Vector2 a, Color ca, Vector2 b, Color cb, Vector2 c, Color cc, Vector2 d, Color cd)
    {
        AddTriangle(a, ca, b, cb, c, cc);
        AddTriangle(a, ca, c, cc, d, cd);
    }

    public override void Emit(DrawContext context)
    {
        if (positions.Count < 3 || Color.A <= 0f) return;
        var list = context.List;
        var full = Transform.LocalToWorldMatrix * context.WorldToScreen;
        ref var command = ref list.Add(DrawKind.Triangles);
        command.VertexStart = list.Vertices.Count;
        command.VertexCount = positions.Count - positions.Count % 3;
        command.Source = this;
        var tint = Color;
        for (var i = 0; i < command.VertexCount; i++)
        {
            var screen = Vector3.Transform(new Vector3(positions[i], 0f), full).XY();
            list.Vertices.Add((screen, colours[i] * tint));
        }
    }
}
