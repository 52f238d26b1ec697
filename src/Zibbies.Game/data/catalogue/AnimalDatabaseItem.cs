/*
 * Catalogue entry for an animal, marked as living on land or in water.
 */
namespace Zibbies.Game.Data.Catalogue;

public sealed class AnimalDatabaseItem : DatabaseItem
{
    public AnimalType type;

    public AnimalType Type => type;
}
