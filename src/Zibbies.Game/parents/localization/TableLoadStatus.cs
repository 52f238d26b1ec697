/*
 * Outcome of a table load; Failed also covers faulted or cancelled tasks.
 */
namespace Zibbies.Game.Parents.Localization;

public enum TableLoadStatus
{
    InProgress,
    Succeeded,
    Failed,
}
