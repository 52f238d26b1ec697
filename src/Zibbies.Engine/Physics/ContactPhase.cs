/*
 * Result of comparing a step's touching pairs with the previous step's.
 */
namespace Zibbies.Engine.Physics;

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
