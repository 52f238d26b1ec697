namespace Zibbies.Game.Parents.Analytics;

/// <summary>The default: no analytics server is configured, so nothing is ever sent.</summary>
public sealed class NoAnalytics : IAnalyticsClient
{
    public void EnableLogging(bool enabled) { }

    public void EnableChildDirectedMode() { }

    public void SetTrackingOptions(AnalyticsTrackingOptions options) { }

    public void Initialize(string projectKey) { }

    public void SetUserId(string userId) { }

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? properties = null) { }

    public void SetUserProperty(string name, object value) { }
}
