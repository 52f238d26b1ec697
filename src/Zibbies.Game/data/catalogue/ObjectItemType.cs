/*
 * Groups object words; an unset field reads as Undefined, value 0.
 */
namespace Zibbies.Game.Data.Catalogue;

public enum ObjectItemType
{
    Undefined = 0,
    HygienicProducts = 1,
    Room = 2,
    Food = 3,
    Clothing = 4,
    Vehicle = 5,
    Misc = 6,
}
