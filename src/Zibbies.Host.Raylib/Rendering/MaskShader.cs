using Raylib_cs;
using Zibbies.Engine.Diagnostics;
using Native = Raylib_cs.Raylib;

namespace Zibbies.Host.Raylib.Rendering;

/// <summary>
/// Keeps a fragment only where a mask layer is covered (or only where it is not). The mask layer is a render
/// texture the size of the screen, read at the fragment's own pixel, so no coordinates need passing around.
/// The mask is bound to texture unit 1 by hand because Raylib forgets extra samplers whenever its batch flushes.
/// </summary>
internal sealed class MaskShader : IDisposable
{
    public const int MaskTextureUnit = 1;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D maskTexture;
        uniform float keepOutside;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float coverage = texelFetch(maskTexture, ivec2(gl_FragCoord.xy), 0).a;
            finalColor = vec4(texel.rgb, texel.a * mix(coverage, 1.0 - coverage, keepOutside));
        }
        """;

    private readonly int keepOutsideLocation;

    private unsafe MaskShader(Shader shader)
    {
        Shader = shader;
        keepOutsideLocation = Native.GetShaderLocation(shader, "keepOutside");
        var maskLocation = Native.GetShaderLocation(shader, "maskTexture");
        var unit = MaskTextureUnit;
        Native.SetShaderValue(shader, maskLocation, &unit, ShaderUniformDataType.Int);
    }

    public Shader Shader { get; }

    /// <summary>Null when the graphics driver rejects the shader; masked drawing then shows unmasked.</summary>
    public static unsafe MaskShader? TryLoad()
    {
        using var source = FragmentSource.ToUtf8Buffer();
        var shader = Native.LoadShaderFromMemory(null, source.AsPointer());
        if (Native.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault()) return new MaskShader(shader);
        Log.Warning("The mask shader could not be compiled; masked pictures are drawn without their masks.");
        return null;
    }

    public unsafe void SetKeepOutside(bool outside)
    {
        var value = outside ? 1f : 0f;
        Native.SetShaderValue(Shader, keepOutsideLocation, &value, ShaderUniformDataType.Float);
    }

    public void Dispose() => Native.UnloadShader(Shader);
}
