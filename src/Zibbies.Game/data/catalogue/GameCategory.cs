namespace Zibbies.Game.Data.Catalogue;

/// <summary>
/// The rows of the game selection. The playroom's instruments are not on those rows (they have their own
/// room), so they get a value after the five rows that no row asks for.
/// </summary>
public enum GameCategory
{
    Art = 0,
    Driving = 1,
    Letters = 2,
    LogicAndMemory = 3,
    Math = 4,
    Playroom = 5,
}
