namespace Zibbies.Game.Parents.Analytics;

/// <summary>A random identifier for this run only, where the device keeps no install identifier.</summary>
public sealed class SessionIdentity : IInstallIdentity
{
    public string Id { get; } = Guid.NewGuid().ToString("N");
}
