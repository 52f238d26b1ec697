using Zibbies.Engine;
using Zibbies.Game.Pets;

namespace Zibbies.Game.Data;

/// <summary>
/// Stand-in until the durable player profile is built: the current pet and badge progress in memory only.
/// </summary>
public sealed class PlayerData
{
    private readonly List<BadgeUpgradeData> badgeProgress = [];

    public static PlayerData? Instance => Runtime.Current.Singletons.Get<PlayerData>();

    public static void SetInstance(PlayerData data) => Runtime.Current.Singletons.Set(data);

    public Zibby? CurrentZibby { get; set; }

    public IReadOnlyList<BadgeUpgradeData> BadgeProgress => badgeProgress;

    public void AddBadgeProgress(BadgeUpgradeData upgrade) => badgeProgress.Add(upgrade);

    public void SyncBadges() { }

    public void SyncZibbyData() { }
}
