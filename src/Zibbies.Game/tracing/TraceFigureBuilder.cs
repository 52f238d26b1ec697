using System.Numerics;
using Zibbies.Engine;

namespace Zibbies.Game.Tracing;

/// <summary>Puts an authored figure's strokes under a container, in tracing order, one scene object per piece.</summary>
public static class TraceFigureBuilder
{
    /// <summary>
    /// Adds the figure's pieces below <paramref name="container"/>, <paramref name="height"/> world units from the
    /// top of a capital to the base line, centred on the container, and returns them in tracing order.
    /// </summary>
    public static List<Geometry> Build(Transform container, TraceFigureData figure, float height)
    {
        var strokes = new List<Geometry>();
        foreach (var path in figure.Strokes)
        {
            foreach (var piece in TracePath.Parse(path))
            {
                var holder = new GameObject($"{figure.Name} stroke {strokes.Count}");
                holder.Transform.SetParent(container, false);
                Vector3 Local(Vector2 box) => new(TracePath.ToLocal(box, figure.Width, height), 0f);
                Geometry stroke = piece.Kind switch
                {
                    Geometry.Type.Curve => holder.AddComponent<Curve>(c =>
                    {
                        c.StartTangent = Local(piece.StartTangent);
                        c.EndTangent = Local(piece.EndTangent);
                    }),
                    Geometry.Type.Dot => holder.AddComponent<Dot>(),
                    _ => holder.AddComponent<Line>(),
                };
                stroke.Start = Local(piece.Start);
                stroke.End = Local(piece.End);
                stroke.ShouldContinue = piece.Joined;
                strokes.Add(stroke);
            }
        }
        return strokes;
    }
}
