/*
 * Catalogue entry for a plant, marked as fruit or vegetable.
 */
namespace Zibbies.Game.Data;

public sealed class PlantDatabaseItem : DatabaseItem
{
    public PlantType plantType;

    public PlantType PlantType => plantType;
}
