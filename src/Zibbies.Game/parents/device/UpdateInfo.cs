namespace Zibbies.Game.Parents.Device;

/// <summary>What the update check found: whether a newer version exists and where its release page is.</summary>
public sealed record UpdateInfo(bool UpdateAvailable, string? LatestVersion = null, string? ReleasePage = null)
{
    public static readonly UpdateInfo None = new(false);
}
