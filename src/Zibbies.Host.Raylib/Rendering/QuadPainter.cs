using Raylib_cs;
using Zibbies.Engine.Rendering;

namespace Zibbies.Host.Raylib.Rendering;

/// <summary>
/// Draws a textured quad from its four screen corners. The corners are independent, so a card turned about its
/// vertical axis arrives already narrowed and is drawn exactly as projected.
/// </summary>
internal sealed class QuadPainter(TextureCache textures)
{
    public void Draw(in DrawCommand quad)
    {
        var color = ColorBytes.From(quad.Color);
        Rlgl.SetTexture(textures.Id(quad.Texture));
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Corner order as in Raylib's own quads: top-left, bottom-left, bottom-right, top-right.
        Rlgl.TexCoord2f(quad.Uv0.X, quad.Uv0.Y);
        Rlgl.Vertex2f(quad.P0.X, quad.P0.Y);
        Rlgl.TexCoord2f(quad.Uv0.X, quad.Uv1.Y);
        Rlgl.Vertex2f(quad.P3.X, quad.P3.Y);
        Rlgl.TexCoord2f(quad.Uv1.X, quad.Uv1.Y);
        Rlgl.Vertex2f(quad.P2.X, quad.P2.Y);
        Rlgl.TexCoord2f(quad.Uv1.X, quad.Uv0.Y);
        Rlgl.Vertex2f(quad.P1.X, quad.P1.Y);
        Rlgl.End();
    }
}
