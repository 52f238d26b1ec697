using Raylib_cs;
using Zibbies.Engine.Diagnostics;
using Native = Raylib_cs.Raylib;

namespace Zibbies.Host.Raylib.Rendering;

/// <summary>
/// Eats a shape away from noisy edges that glow as they go, instead of fading it evenly. The noise is read at the
/// fragment's screen pixel, so nothing needs passing but how far the shape has dissolved. The game fades the
/// shape's colours by the same share for screens without this effect; the shader undoes that fade first.
/// </summary>
internal sealed class DissolveShader : IDisposable
{
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float dissolve;
        out vec4 finalColor;
        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }
        float noise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), u.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), u.x), u.y);
        }
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float keep = 1.0 - dissolve;
            texel.a = keep > 0.001 ? min(1.0, texel.a / keep) : 0.0;
            float n = noise(gl_FragCoord.xy / 16.0) * 0.65 + noise(gl_FragCoord.xy / 5.0) * 0.35;
            float edge = n - dissolve * 1.1 + 0.05;
            if (edge < 0.0) discard;
            float glow = 1.0 - smoothstep(0.0, 0.09, edge);
            finalColor = vec4(mix(texel.rgb, vec3(1.0, 0.96, 0.72), glow), texel.a);
        }
        """;

    private readonly int dissolveLocation;

    private DissolveShader(Shader shader)
    {
        Shader = shader;
        dissolveLocation = Native.GetShaderLocation(shader, "dissolve");
    }

    public Shader Shader { get; }

    /// <summary>Null when the graphics driver rejects the shader; dissolving shapes then simply fade.</summary>
    public static unsafe DissolveShader? TryLoad()
    {
        using var source = FragmentSource.ToUtf8Buffer();
        var shader = Native.LoadShaderFromMemory(null, source.AsPointer());
        if (Native.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault()) return new DissolveShader(shader);
        Log.Warning("The dissolve shader could not be compiled; dissolving shapes fade instead.");
        return null;
    }

    public unsafe void SetDissolve(float amount)
    {
        var value = Math.Clamp(amount, 0f, 1f);
        Native.SetShaderValue(Shader, dissolveLocation, &value, ShaderUniformDataType.Float);
    }

    public void Dispose() => Native.UnloadShader(Shader);
}
