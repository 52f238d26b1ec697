/*
 * Catalogue entry for a planet, which needs only the shared item fields.
 */
namespace Zibbies.Game.Data;

public sealed class PlanetDatabaseItem : DatabaseItem
{
}
