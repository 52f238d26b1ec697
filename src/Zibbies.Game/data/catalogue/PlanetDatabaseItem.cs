/*
 * Gives planets their own type without adding anything to DatabaseItem.
 */
namespace Zibbies.Game.Data.Catalogue;

public sealed class PlanetDatabaseItem : DatabaseItem
{
}
