/*
 * Adds the plant type by which the catalogue separates fruit from vegetables.
 */
namespace Zibbies.Game.Data.Catalogue;

public sealed class PlantDatabaseItem : DatabaseItem
{
    public PlantType plantType;

    public PlantType PlantType => plantType;
}
