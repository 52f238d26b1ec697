namespace Zibbies.Game.Data.Catalogue;

/// <summary>catalogue/games.json: the category styles and the games in catalogue order.</summary>
public sealed class GamesFile
{
    public Dictionary<string, GameCategoryStyle> Categories { get; set; } = [];

    public List<GameRecord> Games { get; set; } = [];
}
