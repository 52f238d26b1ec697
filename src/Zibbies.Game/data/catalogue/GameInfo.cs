using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Data.Catalogue;

/// <summary>The description of one mini-game: its scene, look on the menus, music, spoken intro and rewards.</summary>
public sealed class GameInfo
{
    /// <summary>The game's id: scene instance name, analytics and the exit flow use it.</summary>
    public string gameName = "";

    public Sprite? gameImage;

    public string locationDescription = "";

    public GameCategory gameCategory;

    /// <summary>The button the game selection spawns for the game.</summary>
    public GameObject? levelButton;

    /// <summary>The name of the scene loaded for the game.</summary>
    public string gameScene = "";

    public AudioClip? gameNameAudio;

    public AudioClip? gameTutorialAudio;

    public LocalizedString localizedGameName = new();

    public LocalizedAudioClip localizedGameNameAudio = new();

    public LocalizedAudioClip localizedGameTutorialAudio = new();

    public BadgeUpgradeData[] zibbyBadgeUpgrades = [];

    public BadgeUpgradeData[] playerBadgeUpgrades = [];

    public float musicVolume = 1f;

    public AudioClip? backgroundMusic;

    public bool adjustCameraWidth;

    public Color backgroundColor = Color.White;

    public Color fillingColor = Color.Green;

    public BadgeUpgradeData[] ZibbyBadgeUpgrades => zibbyBadgeUpgrades;

    public BadgeUpgradeData[] PlayerBadgeUpgrades => playerBadgeUpgrades;

    /// <summary>The game's title in the selected language.</summary>
    public string LocalizedGameName => localizedGameName.GetLocalizedString();

    /// <summary>
    /// Authoring check: one reward per skill area and receiver. A second entry for the same area would double
    /// that reward silently, so only the first one is kept. Returns whether anything was dropped.
    /// </summary>
    public bool OnValidate()
    {
        var before = zibbyBadgeUpgrades.Length + playerBadgeUpgrades.Length;
        zibbyBadgeUpgrades = zibbyBadgeUpgrades.RemoveDuplicates(u => u.badgeType);
        playerBadgeUpgrades = playerBadgeUpgrades.RemoveDuplicates(u => u.badgeType);
        return zibbyBadgeUpgrades.Length + playerBadgeUpgrades.Length != before;
    }

    public override string ToString() => gameName;
}
