/*
 * Splits plants into two groups; catalogue subtypes are parsed against these names.
 */
namespace Zibbies.Game.Data;

public enum PlantType
{
    Fruit = 0,
    Vegetable = 1,
}
