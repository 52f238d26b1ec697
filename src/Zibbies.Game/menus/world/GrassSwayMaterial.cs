using Zibbies.Game.Data;

namespace Zibbies.Game.Menus.World;

/// <summary>The wind every grass tuft of the menu shares: how hard it blows and how fast it gusts.</summary>
public sealed class GrassSwayMaterial : IMaterialParameters
{
    public const string WindIntensity = "_WindIntensity";
    public const string WindSpeed = "_WindSpeed";

    private readonly Dictionary<string, float> values = new() { [WindIntensity] = 0.5f, [WindSpeed] = 1f };

    public void SetFloat(string name, float value) => values[name] = value;

    public float GetFloat(string name) => values.GetValueOrDefault(name);
}
