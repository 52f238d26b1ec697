/*
 * Splits plants in two; an unset field reads as Fruit, value 0.
 */
namespace Zibbies.Game.Data.Catalogue;

public enum PlantType
{
    Fruit = 0,
    Vegetable = 1,
}
