namespace Zibbies.Game.Parents.Playtime;

/// <summary>The minutes played on one calendar day, as the profile stores them.</summary>
public sealed record PlaytimeDayRecord(DateOnly Day, int Minutes);
