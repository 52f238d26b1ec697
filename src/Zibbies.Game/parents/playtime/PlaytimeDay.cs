namespace Zibbies.Game.Parents.Playtime;

/// <summary>
/// How wall-clock time turns into counted minutes and when a new playtime day begins. The clock of a family
/// computer is set back and forth now and then; none of that may hand the child extra play or lock the pet asleep.
/// </summary>
public static class PlaytimeDay
{
    public static readonly TimeSpan Length = TimeSpan.FromDays(1);

    /// <summary>Whole minutes from <paramref name="start"/> to <paramref name="now"/>, any part counting as one; a clock set back counts nothing.</summary>
    public static int MinutesBetween(DateTime start, DateTime now)
    {
        var elapsed = now.ToUniversalTime() - start.ToUniversalTime();
        if (elapsed <= TimeSpan.Zero) return 0;
        var minutes = Math.Ceiling(elapsed.TotalMinutes);
        return minutes >= int.MaxValue ? int.MaxValue : (int)minutes;
    }

    /// <summary>
    /// A whole day since the day began starts a new one. So does a start more than a day ahead of now: the clock was
    /// once ahead, and waiting for that moment would keep the old count for days. Smaller steps back change nothing.
    /// </summary>
    public static bool StartsNewDay(DateTime dayStart, DateTime now)
    {
        var elapsed = now.ToUniversalTime() - dayStart.ToUniversalTime();
        return elapsed >= Length || -elapsed > Length;
    }

    /// <summary>Adds without overflowing and never below zero (a damaged count must not give play back).</summary>
    public static int Add(int today, int minutes)
    {
        var sum = (long)Math.Max(today, 0) + Math.Max(minutes, 0);
        return sum >= int.MaxValue ? int.MaxValue : (int)sum;
    }

    /// <summary>Strictly more than allowed; reaching the limit exactly still lets the child play on.</summary>
    public static bool IsOverLimit(int todayMinutes, int limit) => todayMinutes > limit;

    /// <summary>Few enough minutes left that the pet should say it is getting sleepy.</summary>
    public static bool IsNearLimit(int todayMinutes, int limit, int warningMinutes) =>
        limit != int.MaxValue && !IsOverLimit(todayMinutes, limit) && limit - todayMinutes <= warningMinutes;
}
