/*
 * Adds a settable animal type to a database item; Type reads it.
 */
namespace Zibbies.Game.Data;

public sealed class AnimalDatabaseItem : DatabaseItem
{
    public AnimalType type;

    public AnimalType Type => type;
}
