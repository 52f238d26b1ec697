using System.Numerics;
using Zibbies.Engine;

namespace Zibbies.Game.Tracing;

/// <summary>One stroke of a traceable figure, in its container's local space. The kinds derive from it.</summary>
public class Geometry : Component
{
    public enum Type
    {
        None = 0,
        Line = 1,
        Curve = 2,
        Dot = 3,
    }

    /// <summary>A label for whoever authors the figure; nothing reads it.</summary>
    public new string Name = "";

    /// <summary>The finger runs on from the stroke before into this one without lifting.</summary>
    public bool ShouldContinue;

    /// <summary>The first point; a stroke has no start-up work of its own, so the lifecycle's name is free.</summary>
    public new Vector3 Start = new(-1f, 0f, 0f);

    public Vector3 End = new(1f, 0f, 0f);

    public virtual Type CurveType => Type.None;
}
