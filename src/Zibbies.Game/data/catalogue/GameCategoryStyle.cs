namespace Zibbies.Game.Data.Catalogue;

/// <summary>What the games of a category share unless a game says otherwise: music and progress-bar colours.</summary>
public sealed class GameCategoryStyle
{
    public string Music { get; set; } = "";

    public float MusicVolume { get; set; } = 0.5f;

    public string ProgressBackground { get; set; } = "#FFFFFF";

    public string ProgressFilling { get; set; } = "#43A047";
}
