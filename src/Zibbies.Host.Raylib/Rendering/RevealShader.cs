using Raylib_cs;
using Zibbies.Engine.Diagnostics;
using Native = Raylib_cs.Raylib;

namespace Zibbies.Host.Raylib.Rendering;

/// <summary>
/// Draws a picture only where its reveal mask is set. The mask covers the whole picture, so the fragment's
/// texture coordinate, taken relative to the picture's own corners, is where to read it.
/// </summary>
internal sealed class RevealShader : IDisposable
{
    public const int MaskTextureUnit = 2;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D _MaskTex;
        uniform vec4 pictureUv;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec2 maskUv = (fragTexCoord - pictureUv.xy) / (pictureUv.zw - pictureUv.xy);
            float shown = texture(_MaskTex, maskUv).r;
            finalColor = vec4(texel.rgb, texel.a * shown);
        }
        """;

    private readonly int pictureUvLocation;

    private unsafe RevealShader(Shader shader)
    {
        Shader = shader;
        pictureUvLocation = Native.GetShaderLocation(shader, "pictureUv");
        var maskLocation = Native.GetShaderLocation(shader, "_MaskTex");
        var unit = MaskTextureUnit;
        Native.SetShaderValue(shader, maskLocation, &unit, ShaderUniformDataType.Int);
    }

    public Shader Shader { get; }

    /// <summary>Null when the driver rejects the shader; revealed pictures then show whole.</summary>
    public static unsafe RevealShader? TryLoad()
    {
        using var source = FragmentSource.ToUtf8Buffer();
        var shader = Native.LoadShaderFromMemory(null, source.AsPointer());
        if (Native.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault()) return new RevealShader(shader);
        Log.Warning("The reveal shader could not be compiled; traced pictures are drawn whole.");
        return null;
    }

    public unsafe void SetPictureUv(float u0, float v0, float u1, float v1)
    {
        var value = stackalloc float[] { u0, v0, u1, v1 };
        Native.SetShaderValue(Shader, pictureUvLocation, value, ShaderUniformDataType.Vec4);
    }

    public void Dispose() => Native.UnloadShader(Shader);
}
