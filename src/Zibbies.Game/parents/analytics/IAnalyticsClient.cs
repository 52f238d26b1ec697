namespace Zibbies.Game.Parents.Analytics;

/// <summary>
/// The usage-analytics client. Logging an event must be safe from any thread and must never block the caller:
/// sending happens elsewhere.
/// </summary>
public interface IAnalyticsClient
{
    void EnableLogging(bool enabled);

    /// <summary>Limits the client to what is allowed for apps directed at children.</summary>
    void EnableChildDirectedMode();

    void SetTrackingOptions(AnalyticsTrackingOptions options);

    void Initialize(string projectKey);

    void SetUserId(string userId);

    void LogEvent(string name, IReadOnlyDictionary<string, object>? properties = null);

    void SetUserProperty(string name, object value);
}
