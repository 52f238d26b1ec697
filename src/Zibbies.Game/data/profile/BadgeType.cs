namespace Zibbies.Game.Data.Profile;

/// <summary>The eight skill areas a badge measures. The numbers are stored in saved profiles: never renumber.</summary>
public enum BadgeType
{
    Art = 0,
    Letters = 1,
    Logic = 2,
    QuickHands = 3,
    Music = 4,
    Shapes = 5,
    Numbers = 6,
    Memory = 7,
}
