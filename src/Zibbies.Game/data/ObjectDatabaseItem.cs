/*
 * Catalogue entry for an object, adding an object type to the shared item fields.
 */
namespace Zibbies.Game.Data;

public sealed class ObjectDatabaseItem : DatabaseItem
{
    public ObjectItemType objectType;

    public ObjectItemType ObjectType => objectType;
}
