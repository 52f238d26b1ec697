using Zibbies.Engine.Diagnostics;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Pets;

namespace Zibbies.Game.Data.Profile;

public sealed partial class PlayerData
{
    private bool badgesLoaded;

    /// <summary>
    /// The player's eight badges in area order. The first read loads the saved values; later reads hand out the
    /// list as it stands, so rewards stay in memory until <see cref="SyncBadges"/> writes them.
    /// </summary>
    public List<Badge> Badges
    {
        get
        {
            if (!badgesLoaded) LoadPlayerBadges();
            return badges;
        }
    }

    public void AddBadgeProgress(BadgeUpgradeData upgrade)
    {
        var badge = Badges.Find(b => b.BadgeType == upgrade.BadgeType);
        if (badge == null)
        {
            Log.Error($"PlayerData::AddBadgeProgress => the player has no {upgrade.BadgeType} badge.");
            return;
        }
        badge.AddProgress(upgrade.UpgradeAmount);
        badge.SetBadgeSpriteContainer(Database.GetBadgeSpriteContainer(badge.BadgeType));
    }

    public void SyncBadges()
    {
        Log.Info("PlayerData::SyncBadges");
        badgeData = Badges.Select(b => new BadgeData(b)).ToList();
        badgeDataJson = StoredJson.Write(Store, SaveKeys.Badges, badgeData);
    }

    private void BuildPlayerBadges()
    {
        badges = Enum.GetValues<BadgeType>().Select(type => new Badge(type)).ToList();
        foreach (var badge in badges) badge.SetBadgeSpriteContainer(Database.GetBadgeSpriteContainer(badge.BadgeType));
        badgesLoaded = false;
    }

    /// <summary>Every badge takes exactly its saved value; a first start stores the eight badges at 0.</summary>
    private void LoadPlayerBadges()
    {
        if (badges.Count == 0) BuildPlayerBadges();
        badgesLoaded = true;
        if (StoredJson.TryRead<List<BadgeData>>(Store, SaveKeys.Badges, "LoadPlayerBadges", out var stored, out var text))
        {
            badgeData = stored;
            badgeDataJson = text!;
            var problems = new List<string>();
            if (StoredValueRanges.Clamp(stored, problems)) badgeDataJson = StoredValueRanges.StoreInRange(Store, SaveKeys.Badges, text!, stored, problems, "LoadPlayerBadges");
        }
        else
        {
            badgeData = Enum.GetValues<BadgeType>().Select(type => new BadgeData(type, 0f)).ToList();
            badgeDataJson = StoredJson.Write(Store, SaveKeys.Badges, badgeData);
        }
        foreach (var record in badgeData)
        {
            var badge = record == null ? null : badges.Find(b => b.BadgeType == record.BadgeType);
            if (badge != null) badge.progress = record!.Progress;
        }
    }
}
