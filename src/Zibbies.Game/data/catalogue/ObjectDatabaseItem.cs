/*
 * Adds an object group to the shared catalogue item.
 */
namespace Zibbies.Game.Data.Catalogue;

public sealed class ObjectDatabaseItem : DatabaseItem
{
    public ObjectItemType objectType;

    public ObjectItemType ObjectType => objectType;
}
