using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.Particles;

/// <summary>Unit-sized triangle lists (1 unit across) shared by every particle drawn as a plain shape.</summary>
internal static class ParticleMeshes
{
    public static readonly Vector2[] Circle = Build(list => Tessellator.Ellipse(list, Vector2.Zero, new Vector2(0.5f, 0.5f), 12));

    public static readonly Vector2[] Star = Build(list => Tessellator.Star(list, Vector2.Zero, 0.5f, 0.22f, 5));

    private static Vector2[] Build(Action<List<Vector2>> fill)
    {
        var list = new List<Vector2>();
        fill(list);
        return list.ToArray();
    }
}
