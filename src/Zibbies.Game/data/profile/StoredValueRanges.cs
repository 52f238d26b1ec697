using System.Globalization;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Storage;

namespace Zibbies.Game.Data.Profile;

/// <summary>
/// Stored values that parse but lie outside the range the game works with (a badge at NaN never takes a reward
/// again, a pet at stage 7 never completes) are brought into range when they are loaded. The stored text is kept
/// aside like an unreadable one, the value in range is stored back, so each one is reported once.
/// </summary>
internal static class StoredValueRanges
{
    public const int HighestLevel = (int)Level.Three;

    /// <summary>A badge's total progress: 0 to its maximum, NaN as a fresh badge.</summary>
    public static float BadgeProgress(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, BadgeData.MaxProgress);

    /// <summary>A pet's experience within its stage: 0 to 1, NaN as none.</summary>
    public static float PetProgress(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    public static Level PetLevel(Level value) => (Level)Math.Clamp((int)value, (int)Level.One, HighestLevel);

    /// <summary>A count of things earned: never negative, and never cut to the low bits of a larger number.</summary>
    public static int Count(long value) => (int)Math.Clamp(value, 0L, int.MaxValue);

    /// <summary>The stored count of the key in range; a count out of range is kept aside and stored back in range.</summary>
    public static int ReadCount(IKeyValueStore store, string key, string operation) => ReadInRange(store, key, operation, 0, int.MaxValue);

    /// <summary>The stored integer of the key within [lowest, highest]; one outside is kept aside and stored back in range.</summary>
    public static int ReadInRange(IKeyValueStore store, string key, string operation, int lowest, int highest)
    {
        var stored = store.GetInt(key);
        var count = (int)Math.Clamp(stored, lowest, highest);
        if (count == stored) return count;
        var aside = StoredJson.KeepAside(store, key, stored.ToString(CultureInfo.InvariantCulture));
        store.SetInt(key, count);
        Log.Error($"PlayerData::{operation} => the stored \"{key}\" {stored} is out of range; it was kept as \"{aside}\" and {count} is used.");
        return count;
    }

    /// <summary>Brings every badge record into range; false when all already were.</summary>
    public static bool Clamp(List<BadgeData> records, List<string> problems, string owner = "")
    {
        foreach (var record in records)
        {
            if (record == null) continue;
            var progress = BadgeProgress(record.Progress);
            if (progress.Equals(record.Progress)) continue;
            problems.Add($"{owner}{record.BadgeType} badge progress {Text(record.Progress)}");
            record.Progress = progress;
        }
        return problems.Count > 0;
    }

    /// <summary>Brings every pet record (and its badges) into range; false when all already were.</summary>
    public static bool Clamp(List<ZibbyData> records, List<string> problems)
    {
        foreach (var record in records)
        {
            if (record == null) continue;
            var level = PetLevel(record.Level);
            if (level != record.Level) problems.Add($"{record.ZibbyID} level {(int)record.Level}");
            record.Level = level;
            var selected = PetLevel(record.SelectedLevel);
            if (selected != record.SelectedLevel) problems.Add($"{record.ZibbyID} selected level {(int)record.SelectedLevel}");
            record.SelectedLevel = selected;
            var progress = PetProgress(record.Progress);
            if (!progress.Equals(record.Progress)) problems.Add($"{record.ZibbyID} progress {Text(record.Progress)}");
            record.Progress = progress;
            if (record.BadgeData != null) Clamp(record.BadgeData, problems, record.ZibbyID + " ");
        }
        return problems.Count > 0;
    }

    /// <summary>Keeps the stored text aside, stores the values in range and says so once; returns the new text.</summary>
    public static string StoreInRange<T>(IKeyValueStore store, string key, string storedText, T inRange, IReadOnlyList<string> problems, string operation)
    {
        var aside = StoredJson.KeepAside(store, key, storedText);
        var text = StoredJson.Write(store, key, inRange);
        Log.Error($"PlayerData::{operation} => the stored \"{key}\" holds values out of range ({string.Join(", ", problems)}); it was kept as \"{aside}\" and the values were brought into range.");
        return text;
    }

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
