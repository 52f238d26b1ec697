namespace Zibbies.Game.Data.Catalogue;

/// <summary>One game of catalogue/games.json; unset values come from its category's style.</summary>
public sealed class GameRecord
{
    public string Id { get; set; } = "";

    public string Category { get; set; } = "";

    public string? Scene { get; set; }

    public string Image { get; set; } = "";

    public string Location { get; set; } = "";

    public string? Music { get; set; }

    public float? MusicVolume { get; set; }

    public bool AdjustCameraWidth { get; set; } = true;

    public string? ProgressBackground { get; set; }

    public string? ProgressFilling { get; set; }

    /// <summary>Skill area → [min, max] of the reward.</summary>
    public Dictionary<string, float[]> PlayerBadges { get; set; } = [];

    public Dictionary<string, float[]> ZibbyBadges { get; set; } = [];

    public string SceneName => string.IsNullOrEmpty(Scene) ? Id : Scene;
}
