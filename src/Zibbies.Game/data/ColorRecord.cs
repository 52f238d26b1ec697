/*
 * Pairs a colour's name with its colour text, compared by value.
 */
namespace Zibbies.Game.Data;

public sealed record ColorRecord(string Name, string Color);
