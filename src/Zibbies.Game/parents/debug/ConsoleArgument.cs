/*
 * Tells DebugConsole.Execute how to parse a command's argument.
 */
namespace Zibbies.Game.Parents.Debug;

public enum ConsoleArgument
{
    None,
    Int,
    Float,
}
