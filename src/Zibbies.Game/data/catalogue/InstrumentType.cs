namespace Zibbies.Game.Data.Catalogue;

/// <summary>The rhythm game's instruments, each with its own chart per song.</summary>
public enum InstrumentType
{
    Guitar = 0,
    Drums = 1,
    Wind = 2,
    Keyboard = 3,
}
