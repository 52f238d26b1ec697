using System.Numerics;

namespace Zibbies.Engine.Rigging;

internal static class RigMatrix
{
    /// <summary>A 2D affine matrix as a 3D one (z untouched), to chain with object and camera matrices.</summary>
    public static Matrix4x4 To3D(in Matrix3x2 m) =>
        new(m.M11, m.M12, 0f, 0f,
            m.M21, m.M22, 0f, 0f,
            0f, 0f, 1f, 0f,
            m.M31, m.M32, 0f, 1f);
}
