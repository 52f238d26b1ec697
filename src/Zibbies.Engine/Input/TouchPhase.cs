/*
 * Began is zero, so a default Touch reads as Began.
 */
namespace Zibbies.Engine.Input;

public enum TouchPhase : byte
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
