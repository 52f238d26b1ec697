using System.Numerics;

namespace Zibbies.Engine.Rigging;

/// <summary>
/// A joint of a rig. Its rest position and rotation are relative to the parent bone (y up, degrees
/// counter-clockwise); animations move it away from rest.
/// </summary>
public sealed class RigBone
{
    internal RigBone(int index, string name, int parentIndex, Vector2 restPosition, float restRotation, float length)
    {
        Index = index;
        Name = name;
        ParentIndex = parentIndex;
        RestPosition = restPosition;
        RestRotation = restRotation;
        Length = length;
    }

    public int Index { get; }

    public string Name { get; }

    /// <summary>-1 for the root.</summary>
    public int ParentIndex { get; }

    public Vector2 RestPosition { get; }

    public float RestRotation { get; }

    public Vector2 RestScale { get; internal set; } = Vector2.One;

    /// <summary>How far the bone reaches along its x axis; for tools and debug drawing.</summary>
    public float Length { get; }

    public override string ToString() => Name;
}
