/*
 * Pairs a colour name with its value, both text, for ColorsFile's lists.
 */
namespace Zibbies.Game.Data.Colours;

public sealed record ColorRecord(string Name, string Color);
