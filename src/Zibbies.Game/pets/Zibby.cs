using Zibbies.Game.Data;

namespace Zibbies.Game.Pets;

/// <summary>
/// A pet species of the roster. For now only what the catalogue needs to list it: its id and its name.
/// Stages, experience and badges are added with the pet model.
/// </summary>
public sealed class Zibby
{
    public string zibbyID = "";

    public string levelOneName = "";

    public string ZibbyID => zibbyID;

    public string ZibbyName => levelOneName;

    /// <summary>Badge progress by skill area, in memory until the pet model stores it.</summary>
    public Dictionary<BadgeType, float> badgeProgress = [];

    public void AddBadgeProgress(IEnumerable<BadgeUpgradeData> upgrades)
    {
        foreach (var upgrade in upgrades) badgeProgress[upgrade.badgeType] = badgeProgress.GetValueOrDefault(upgrade.badgeType) + upgrade.UpgradeAmount;
    }

    public override string ToString() => zibbyID;
}
