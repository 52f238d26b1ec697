using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.Rigging;

/// <summary>What a rig part shows: a shape, a sprite or a stack of them, prepared once in part space.</summary>
public abstract class RigVisual
{
    /// <summary>Rectangle covering the visual in part space, for bounds and hit tests.</summary>
    public abstract RectF Bounds { get; }

    /// <summary>A copy placed by a matrix in part space (moved, turned, mirrored, scaled).</summary>
    public abstract RigVisual Transformed(Matrix3x2 matrix);

    /// <summary>Adds the visual's drawing under a part-to-world matrix, multiplied by a tint.</summary>
    internal abstract void Emit(DrawContext context, in Matrix4x4 world, Color tint);
}
