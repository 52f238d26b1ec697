namespace Zibbies.Game.Data.Profile;

/// <summary>The three evolution stages of a pet. The numbers are stored in saved profiles: never renumber.</summary>
public enum Level
{
    One = 0,
    Two = 1,
    Three = 2,
}
