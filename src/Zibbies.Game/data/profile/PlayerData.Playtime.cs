namespace Zibbies.Game.Data.Profile;

public sealed partial class PlayerData
{
    public const string TodayMinutesPlayedKey = "TodayMinutesPlayed";
    public const string TimeSavedKey = "TimeSaved";

    /// <summary>A parent can allow a little play, never none: anything lower is stored as this.</summary>
    public const int ShortestDailyPlaytime = 15;

    public const int NoPlaytimeLimit = int.MaxValue;

    /// <summary>Minutes allowed per day; a missing or zero value means no limit (stored as such).</summary>
    public int DailyPlaytimeLimit
    {
        get
        {
            var stored = (int)Store.GetInt(SaveKeys.DailyPlaytimeLimit);
            if (stored == 0)
            {
                stored = NoPlaytimeLimit;
                Store.SetInt(SaveKeys.DailyPlaytimeLimit, stored);
            }
            return dailyPlaytimeLimit = stored;
        }
        set
        {
            dailyPlaytimeLimit = value;
            Store.SetInt(SaveKeys.DailyPlaytimeLimit, Math.Max(value, ShortestDailyPlaytime));
        }
    }

    public int TodayMinutesPlayed
    {
        get => totalMinutesPlayed = (int)Store.GetInt(TodayMinutesPlayedKey);
        set
        {
            totalMinutesPlayed = value;
            Store.SetInt(TodayMinutesPlayedKey, value);
        }
    }

    /// <summary>When the playtime was last saved; a missing or unreadable value becomes now, stored.</summary>
    public DateTime TimeSaved
    {
        get
        {
            if (StoredJson.TryRead<DateTime>(Store, TimeSavedKey, "TimeSaved", out var saved, out var text))
            {
                timeSavedJson = text!;
                return saved;
            }
            var now = DateTime.Now;
            timeSavedJson = StoredJson.Write(Store, TimeSavedKey, now);
            return now;
        }
        set => timeSavedJson = StoredJson.Write(Store, TimeSavedKey, value);
    }
}
