using System.Numerics;

namespace Zibbies.Game.Parents.Localization;

/// <summary>One character of a laid-out text line: its four corners in the text's local space and its baseline.</summary>
public readonly record struct CharacterQuad(
    string Character,
    bool IsVisible,
    Vector3 BottomLeft,
    Vector3 TopLeft,
    Vector3 TopRight,
    Vector3 BottomRight,
    float Baseline)
{
    public Vector3 Center => (BottomLeft + TopLeft + TopRight + BottomRight) / 4f;

    public CharacterQuad Transformed(Matrix4x4 matrix) => this with
    {
        BottomLeft = Vector3.Transform(BottomLeft, matrix),
        TopLeft = Vector3.Transform(TopLeft, matrix),
        TopRight = Vector3.Transform(TopRight, matrix),
        BottomRight = Vector3.Transform(BottomRight, matrix),
    };
}
