/*
 * Destinations for LoadingManager.StartLoading, whose int overload casts to these values, so keep
 * the numbers.
 */
namespace Zibbies.Game.Framework.Loading;

public enum LoadingType
{
    ToGame = 0,
    ToMap = 1,
    ToMenu = 2,
}
