/*
 * Lists the device facts an analytics client may attach to events, as switches fixed once the
 * record is created. AnalyticsManager passes the ForChildren set to the client before initializing
 * it.
 */
namespace Zibbies.Game.Parents.Analytics;

/// <summary>Which facts about the device go with each event. City, region and IP address never do.</summary>
public sealed record AnalyticsTrackingOptions
{
    public bool Country { get; init; }
    public bool City { get; init; }
    public bool Region { get; init; }
    public bool IpAddress { get; init; }
    public bool Platform { get; init; }
    public bool DeviceType { get; init; }
    public bool DeviceFamily { get; init; }
    public bool StartVersion { get; init; }
    public bool Version { get; init; }
    public bool OperatingSystem { get; init; }
    public bool Language { get; init; }

    /// <summary>
    /// Switches not named here keep the bool default of false, so a newly added one stays off until
    /// listed.
    /// </summary>
    public static AnalyticsTrackingOptions ForChildren => new()
    {
        Country = true,
        Platform = true,
        DeviceType = true,
        DeviceFamily = true,
        StartVersion = true,
        Version = true,
        OperatingSystem = true,
        Language = true,
    };
}
