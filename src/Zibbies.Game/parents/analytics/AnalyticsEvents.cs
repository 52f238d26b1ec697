/*
 * Holds the event names that AnalyticsManager sends and builds the name and property pairs for
 * events that carry details. Events without details go out as a bare constant, while the builders
 * return a tuple that AnalyticsManager.TrackEvent unpacks into the client's LogEvent call. Error
 * texts pass through PersonalDataScrubber as the pair is built, so a caller receives them already
 * scrubbed.
 */
namespace Zibbies.Game.Parents.Analytics;

/// <summary>The names of the usage events and the builders of those that carry properties.</summary>
public static class AnalyticsEvents
{
    public const string ApplicationStarted = "application_started";
    public const string WorksheetsOpened = "worksheets_opened";
    public const string ParentAreaOpened = "parent_area_opened";
    public const string DailyPlaytimeLimitReached = "daily_playtime_limit_reached";
    public const string StickerAlbumOpened = "sticker_album_opened";
    public const string GameCompletedName = "game_completed";
    public const string GameCanceledName = "game_canceled";
    public const string ZibbySelectedName = "zibby_selected";
    public const string ZibbyLeveledUpName = "zibby_leveled_up";
    public const string ErrorName = "error";

    /// <summary>
    /// The time is the clock difference AnalyticsManager measures from the last game-instantiated
    /// event; this builder passes it on unrounded and unchecked.
    /// </summary>
    public static (string Name, Dictionary<string, object> Properties) GameCompleted(string gameName, float gameTime) =>
        (GameCompletedName, new() { ["game_name"] = gameName, ["game_time"] = gameTime });

    public static (string Name, Dictionary<string, object> Properties) GameCanceled(string gameName, float gameTime) =>
        (GameCanceledName, new() { ["game_name"] = gameName, ["game_time"] = gameTime });

    public static (string Name, Dictionary<string, object> Properties) ZibbySelected(string zibbyName) =>
        (ZibbySelectedName, new() { ["zibbyName"] = zibbyName });

    /// <summary>
    /// Property keys are part of what is sent: changing one splits the recorded data between the
    /// old key and the new.
    /// </summary>
    public static (string Name, Dictionary<string, object> Properties) ZibbyLeveledUp(string zibbyName) =>
        (ZibbyLeveledUpName, new() { ["zibby_name"] = zibbyName });

    /// <summary>Error texts may name the user's folders or an address; those are taken out before anything leaves.</summary>
    public static (string Name, Dictionary<string, object> Properties) ErrorIntercepted(string condition, string stackTrace) =>
        (ErrorName, new() { ["condition"] = PersonalDataScrubber.Scrub(condition), ["stack_trace"] = PersonalDataScrubber.Scrub(stackTrace) });
}
