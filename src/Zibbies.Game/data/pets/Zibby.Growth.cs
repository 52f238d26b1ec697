using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;

namespace Zibbies.Game.Data.Pets;

public sealed partial class Zibby
{
    /// <summary>The pet's own badge order after a reset (saved records keep the order they were saved in).</summary>
    public static readonly IReadOnlyList<BadgeType> ResetBadgeOrder =
    [
        BadgeType.Art, BadgeType.Letters, BadgeType.Logic, BadgeType.Memory,
        BadgeType.Music, BadgeType.Numbers, BadgeType.Shapes, BadgeType.QuickHands,
    ];

    /// <summary>
    /// Experience from feeding. Filling a stage moves to the next one (also shown) and carries the overflow;
    /// filling the last stage marks the pet completely levelled at exactly 1. One call moves at most one stage.
    /// </summary>
    public void AddProgress(float amount, out bool hasGainedLevel)
    {
        hasGainedLevel = false;
        if (amount <= 0f || isCompletelyLeveled) return;
        progress += amount;
        if (progress < 1f) return;
        if (currentLevel == Level.Three)
        {
            isCompletelyLeveled = true;
            progress = 1f;
            return;
        }
        currentLevel = currentLevel + 1;
        selectedLevel = currentLevel;
        hasGainedLevel = true;
        progress -= 1f;
    }

    public void AddBadgeProgress(BadgeUpgradeData upgrade)
    {
        var badge = badges.Find(b => b.BadgeType == upgrade.BadgeType);
        badge?.AddProgress(upgrade.UpgradeAmount);
    }

    /// <summary>A record the pet cannot use (not owned, or not eight badges) starts the pet over instead.</summary>
    public void LoadZibbyData(ZibbyData record)
    {
        if (!record.IsCollected || record.BadgeData?.Count != ResetBadgeOrder.Count)
        {
            ResetToDefaults();
            return;
        }
        currentLevel = record.Level;
        selectedLevel = record.SelectedLevel;
        progress = record.Progress;
        badges = record.BadgeData.Select(data => WithArtwork(new Badge(data ?? new BadgeData()))).ToList();
        isCollected = true;
        isCompletelyLeveled = record.IsCompletelyLeveled;
    }

    public void ResetToDefaults()
    {
        currentLevel = Level.One;
        selectedLevel = Level.One;
        progress = 0f;
        isCompletelyLeveled = false;
        isCollected = false;
        badges = ResetBadgeOrder.Select(type => WithArtwork(new Badge(type))).ToList();
    }

    private Badge WithArtwork(Badge badge)
    {
        badge.SetBadgeSpriteContainer(objectDatabase?.GetBadgeSpriteContainer(badge.BadgeType));
        return badge;
    }
}
