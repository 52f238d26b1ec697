namespace Zibbies.Game.Data.Colours;

/// <summary>catalogue/colors.json: the colour values of the colour games.</summary>
public sealed class ColorsFile
{
    public List<ColorRecord> BasicColors { get; set; } = [];

    public List<ColorRecord> MixingColors { get; set; } = [];
}
