using Zibbies.Game.Data.Profile;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// What the card games size the table by: the child's age in years and the level (0–4) of their Memory badge,
/// or none when the profile has no such badge.
/// </summary>
public sealed record ChildSkills(int Age, int? MemoryBadgeLevel)
{
    /// <summary>What a profile with nothing stored in it says: the youngest age, every badge at level 0.</summary>
    public static readonly ChildSkills Default = new(PlayerData.YoungestAge, 0);

    public static ChildSkills Of(PlayerData? profile) =>
        profile == null ? Default : new(profile.PlayerAge, profile.Badges.Find(b => b.BadgeType == BadgeType.Memory)?.Level);
}
