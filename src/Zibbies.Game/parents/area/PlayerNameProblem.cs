/*
 * Tells which check of PlayerNameRule.Check a name failed, if any.
 */
namespace Zibbies.Game.Parents.Area;

public enum PlayerNameProblem
{
    None,
    Length,
    LettersOnly,
    SameAsBefore,
}
