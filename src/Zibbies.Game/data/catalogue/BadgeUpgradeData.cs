using Zibbies.Engine;
using Zibbies.Game.Data.Profile;

namespace Zibbies.Game.Data.Catalogue;

/// <summary>A badge reward of a game: the skill area and the range the reward is drawn from.</summary>
public sealed class BadgeUpgradeData
{
    public BadgeType badgeType;

    public FloatRange upgradeAmount;

    public BadgeUpgradeData()
    {
    }

    public BadgeUpgradeData(BadgeType badgeType, float min, float max)
    {
        this.badgeType = badgeType;
        upgradeAmount = new FloatRange(min, max);
    }

    public BadgeType BadgeType => badgeType;

    /// <summary>A fresh amount between Min and Max (both included) on every read.</summary>
    public float UpgradeAmount => GameRandom.Shared.Range(upgradeAmount.Min, upgradeAmount.Max);

    public override string ToString() => $"{badgeType} {upgradeAmount.Min}–{upgradeAmount.Max}";
}
