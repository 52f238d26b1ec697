namespace Zibbies.Game.Parents.Device;

/// <summary>Asks where the game is published whether a newer version exists. Never downloads or runs anything.</summary>
public interface IAppUpdater
{
    Task<UpdateInfo> CheckForUpdateAsync(CancellationToken token);
}
