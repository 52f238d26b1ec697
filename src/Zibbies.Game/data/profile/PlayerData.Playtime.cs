using Zibbies.Game.Parents.Playtime;

namespace Zibbies.Game.Data.Profile;

public sealed partial class PlayerData
{
    public const string TodayMinutesPlayedKey = "TodayMinutesPlayed";
    public const string TimeSavedKey = "TimeSaved";
    public const string PlaytimeHistoryKey = "PlaytimeHistory";

    /// <summary>A parent can allow a little play, never none: anything lower is stored as this.</summary>
    public const int ShortestDailyPlaytime = 15;

    public const int NoPlaytimeLimit = int.MaxValue;

    private PlaytimeStore Playtime => playtime ??= new PlaytimeStore(() => Store);

    /// <summary>Minutes allowed per day; a missing or zero value means no limit (stored as such).</summary>
    public int DailyPlaytimeLimit
    {
        get => dailyPlaytimeLimit = Playtime.ReadDailyLimit();
        set
        {
            dailyPlaytimeLimit = value;
            Playtime.WriteDailyLimit(value);
        }
    }

    public int TodayMinutesPlayed
    {
        get => totalMinutesPlayed = Playtime.ReadTodayMinutes();
        set
        {
            totalMinutesPlayed = value;
            Playtime.WriteTodayMinutes(value);
        }
    }

    /// <summary>When the playtime was last saved; a missing or unreadable value becomes now, stored.</summary>
    public DateTime TimeSaved
    {
        get
        {
            var (saved, text) = Playtime.ReadTimeSaved();
            timeSavedJson = text;
            return saved;
        }
        set => timeSavedJson = Playtime.WriteTimeSaved(value);
    }

    /// <summary>Minutes per calendar day over the last two weeks (the parent's progress page); unreadable means none.</summary>
    public IReadOnlyList<PlaytimeDayRecord> PlaytimeHistory => Playtime.ReadHistory();

    /// <summary>Counts played minutes into today's total and into the day of <paramref name="now"/> in the history.</summary>
    public int AddMinutesPlayed(int minutes, DateTime now)
    {
        var total = PlaytimeDay.Add(TodayMinutesPlayed, minutes);
        TodayMinutesPlayed = total;
        if (minutes > 0) Playtime.WriteHistory(Parents.Playtime.PlaytimeHistory.Add(Playtime.ReadHistory(), now, minutes));
        return total;
    }
}
