using Zibbies.Engine;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Profile;

namespace Zibbies.Game.Minigames.FluidBalance;

/// <summary>How much fluid a puzzle holds and how it is split between the two tubes.</summary>
public static class FluidAmounts
{
    public const int MostPerTube = 10;

    /// <summary>Total units by Numbers badge level, indexed by level + 1.</summary>
    public static readonly int[] TotalsByBadge = [4, 6, 8, 10, 12, 14];

    /// <summary>A child without a Numbers badge gets this many units.</summary>
    public const int TotalWithoutBadge = 8;

    public static int TotalFor(int? numbersBadgeLevel) =>
        numbersBadgeLevel is { } level ? TotalsByBadge[Math.Clamp(level + 1, 0, TotalsByBadge.Length - 1)] : TotalWithoutBadge;

    public static int TotalFor(PlayerData? profile) => TotalFor(profile?.Badges.Find(b => b.BadgeType == BadgeType.Numbers)?.Level);

    /// <summary>
    /// A start that is never balanced and always sums to <paramref name="total"/>: one side gets b = R(1, T ÷ 2 + 1),
    /// the other the rest, no tube over ten; an even split moves one unit to a random side.
    /// </summary>
    public static (int Left, int Right) Choose(int total)
    {
        var b = GameRandom.Shared.Range(1, total / 2 + 1);
        var leftGetsB = ExtensionMethods.RandomBool();
        var left = leftGetsB ? b : total - b;
        var right = total - left;
        if (left > MostPerTube) (left, right) = (MostPerTube, total - MostPerTube);
        if (right > MostPerTube) (left, right) = (total - MostPerTube, MostPerTube);
        if (left == right)
        {
            if (ExtensionMethods.RandomBool()) (left, right) = (left + 1, right - 1);
            else (left, right) = (left - 1, right + 1);
        }
        return (left, right);
    }
}
