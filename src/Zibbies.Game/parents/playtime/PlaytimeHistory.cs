namespace Zibbies.Game.Parents.Playtime;

/// <summary>
/// Minutes played per calendar day over the last <see cref="Days"/> days, for the parent's progress page. Only
/// the newest days are kept, so the stored list stays small however long the game is played.
/// </summary>
public static class PlaytimeHistory
{
    public const int Days = 14;

    /// <summary>
    /// The history with <paramref name="minutes"/> added to the day of <paramref name="now"/>, keeping only the
    /// newest <see cref="Days"/> days. A clock set back for a while must not wipe the real days, so none are dropped
    /// for lying ahead of now.
    /// </summary>
    public static List<PlaytimeDayRecord> Add(IEnumerable<PlaytimeDayRecord> history, DateTime now, int minutes)
    {
        var today = DateOnly.FromDateTime(now);
        var days = history.GroupBy(r => r.Day).ToDictionary(g => g.Key, g => g.Aggregate(0, (sum, r) => PlaytimeDay.Add(sum, r.Minutes)));
        if (minutes > 0) days[today] = PlaytimeDay.Add(days.GetValueOrDefault(today), minutes);
        return [.. days.OrderByDescending(d => d.Key).Take(Days).Select(d => new PlaytimeDayRecord(d.Key, d.Value)).OrderBy(r => r.Day)];
    }

    /// <summary>One value per day of the window ending today, oldest first; days without play are 0.</summary>
    public static int[] LastDays(IEnumerable<PlaytimeDayRecord> history, DateTime now)
    {
        var today = DateOnly.FromDateTime(now);
        var days = Window(history, today).GroupBy(r => r.Day).ToDictionary(g => g.Key, g => g.Sum(r => Math.Max(r.Minutes, 0)));
        var values = new int[Days];
        for (var i = 0; i < Days; i++) values[i] = days.GetValueOrDefault(today.AddDays(i - Days + 1));
        return values;
    }

    // Days after today come from a clock that was ahead: they are not part of the window.
    private static IEnumerable<PlaytimeDayRecord> Window(IEnumerable<PlaytimeDayRecord> history, DateOnly today) =>
        history.Where(r => r.Day <= today && r.Day > today.AddDays(-Days));
}
