using Zibbies.Engine.Storage;
using Zibbies.Game.Parents.Playtime;

namespace Zibbies.Game.Data.Profile;

/// <summary>
/// The playtime figures of the profile as they are stored: the daily limit a parent set, today's minutes and when
/// they were last saved. Missing values are stored on first read, so every later read agrees.
/// </summary>
internal sealed class PlaytimeStore(Func<IKeyValueStore> store)
{
    /// <summary>Minutes allowed per day; a missing or zero value means no limit (stored as such).</summary>
    public int ReadDailyLimit()
    {
        if (store().GetInt(SaveKeys.DailyPlaytimeLimit) == 0)
        {
            store().SetInt(SaveKeys.DailyPlaytimeLimit, PlayerData.NoPlaytimeLimit);
            return PlayerData.NoPlaytimeLimit;
        }
        return StoredValueRanges.ReadInRange(store(), SaveKeys.DailyPlaytimeLimit, "DailyPlaytimeLimit", PlayerData.ShortestDailyPlaytime, PlayerData.NoPlaytimeLimit);
    }

    /// <summary>A parent can allow a little play, never none: anything lower is stored as the shortest.</summary>
    public void WriteDailyLimit(int minutes) => store().SetInt(SaveKeys.DailyPlaytimeLimit, Math.Max(minutes, PlayerData.ShortestDailyPlaytime));

    public int ReadTodayMinutes() => StoredValueRanges.ReadCount(store(), PlayerData.TodayMinutesPlayedKey, "TodayMinutesPlayed");

    public void WriteTodayMinutes(int minutes) => store().SetInt(PlayerData.TodayMinutesPlayedKey, Math.Max(minutes, 0));

    /// <summary>When the playtime was last saved, and its stored text; a missing or unreadable value becomes now, stored.</summary>
    public (DateTime Saved, string Text) ReadTimeSaved()
    {
        if (StoredJson.TryRead<DateTime>(store(), PlayerData.TimeSavedKey, "TimeSaved", out var saved, out var text)) return (saved, text!);
        var now = Engine.Runtime.Current.LocalNow;
        return (now, WriteTimeSaved(now));
    }

    /// <summary>Stores the moment and hands back its stored text.</summary>
    public string WriteTimeSaved(DateTime moment) => StoredJson.Write(store(), PlayerData.TimeSavedKey, moment);

    public IReadOnlyList<PlaytimeDayRecord> ReadHistory() =>
        StoredJson.TryRead<List<PlaytimeDayRecord>>(store(), PlayerData.PlaytimeHistoryKey, "PlaytimeHistory", out var days, out _) ? days : [];

    public void WriteHistory(List<PlaytimeDayRecord> days) => StoredJson.Write(store(), PlayerData.PlaytimeHistoryKey, days);
}
