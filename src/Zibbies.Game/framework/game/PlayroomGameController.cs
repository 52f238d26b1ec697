/*
 * Starts a free-play scene and, on a separate call, records badge progress for the player and the
 * current zibby. InitiateGame does not award progress itself, so that is left to the caller.
 */
using System.Numerics;
using Zibbies.Engine.Diagnostics;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Framework.Game;

/// <summary>Base of the free-play scenes: no levels, no finishing, badge progress in the background.</summary>
public abstract class PlayroomGameController : GameController
{
    public PlayerData? playerData;

    public override void InitiateGame()
    {
        // Leaving sets this to false, and BackToMenu does nothing while it is false, so each start
        // has to set it again.
        canFinishGame = true;
        Transform.Position = new Vector3(0f, 0f, 1f);
        if (gameInformation != null) CameraManager?.ConfigureCamera(gameInformation.adjustCameraWidth);
        Clickable.EnableAllInteractable();
        if (gameInformation != null) AudioManager?.PlayGameMusic(gameInformation.backgroundMusic, gameInformation.musicVolume);
        Log.Info("Initiated Playroom Controller!");
    }

    public void UpgradeBadgesInBackground()
    {
        // A profile assigned to the field wins over the shared instance.
        var profile = playerData ?? PlayerData.Instance;
        if (profile == null || gameInformation == null) return;
        foreach (var upgrade in gameInformation.PlayerBadgeUpgrades) profile.AddBadgeProgress(upgrade);
        profile.SyncBadges();
        var zibby = profile.CurrentZibby;
        // With no current zibby these upgrades are skipped, yet the sync below still runs.
        foreach (var upgrade in gameInformation.ZibbyBadgeUpgrades) zibby?.AddBadgeProgress(upgrade);
        profile.SyncZibbyData();
    }
}
