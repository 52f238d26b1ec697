namespace Zibbies.Engine.Rendering;

public enum DrawKind : byte
{
    /// <summary>A textured (or plain, texture 0) quad with four screen corners.</summary>
    Quad,

    /// <summary>Plain-coloured triangles from <see cref="DrawList.Vertices"/>, three vertices each.</summary>
    Triangles,

    /// <summary>Text laid out by the host inside a box.</summary>
    Text,

    /// <summary>Limits later commands to <see cref="DrawCommand.Clip"/> until the matching <see cref="PopClip"/>.</summary>
    PushClip,

    PopClip,
}
