using Zibbies.Game.Data.Pets;

namespace Zibbies.Game.Data.Profile;

/// <summary>
/// A badge as it is saved: its area and its total progress. The public fields, in this order, are the JSON shape
/// of the stored profile.
/// </summary>
public sealed class BadgeData
{
    /// <summary>The most a badge's total progress can hold: the top level, just short of completing it.</summary>
    public const float MaxProgress = 4.999f;

    public BadgeType BadgeType;

    public float Progress;

    public BadgeData()
    {
    }

    public BadgeData(BadgeType badgeType, float progress)
    {
        BadgeType = badgeType;
        Progress = progress;
    }

    public BadgeData(Badge badge) : this(badge.BadgeType, badge.TotalProgress)
    {
    }

    public override string ToString() => $"{BadgeType} {Progress}";
}
