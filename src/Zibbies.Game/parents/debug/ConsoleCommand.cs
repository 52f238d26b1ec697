namespace Zibbies.Game.Parents.Debug;

/// <summary>A named console command: no argument, one whole number or one number.</summary>
public sealed record ConsoleCommand(string Name, string Description, ConsoleArgument Argument, Action<object?> Run);
