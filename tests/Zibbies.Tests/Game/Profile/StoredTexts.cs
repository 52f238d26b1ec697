namespace Zibbies.Tests.Game.Profile;

/// <summary>The exact texts the stored profile holds: saves on players' devices have this shape.</summary>
internal static class StoredTexts
{
    public const string DefaultBadges =
        "[{\"BadgeType\":0,\"Progress\":0.0},{\"BadgeType\":1,\"Progress\":0.0},{\"BadgeType\":2,\"Progress\":0.0}," +
        "{\"BadgeType\":3,\"Progress\":0.0},{\"BadgeType\":4,\"Progress\":0.0},{\"BadgeType\":5,\"Progress\":0.0}," +
        "{\"BadgeType\":6,\"Progress\":0.0},{\"BadgeType\":7,\"Progress\":0.0}]";

    /// <summary>A pet's eight badges at 0 in the pet's own order: Art, Letters, Logic, Memory, Music, Numbers, Shapes, QuickHands.</summary>
    public const string FreshPetBadges =
        "[{\"BadgeType\":0,\"Progress\":0.0},{\"BadgeType\":1,\"Progress\":0.0},{\"BadgeType\":2,\"Progress\":0.0}," +
        "{\"BadgeType\":7,\"Progress\":0.0},{\"BadgeType\":4,\"Progress\":0.0},{\"BadgeType\":6,\"Progress\":0.0}," +
        "{\"BadgeType\":5,\"Progress\":0.0},{\"BadgeType\":3,\"Progress\":0.0}]";

    public static string Pet(string id, int level, string progress, bool collected, int selected, string badges = FreshPetBadges, bool leveled = false) =>
        $"{{\"ZibbyID\":\"{id}\",\"Level\":{level},\"Progress\":{progress},\"BadgeData\":{badges}," +
        $"\"IsCompletelyLeveled\":{(leveled ? "true" : "false")},\"IsCollected\":{(collected ? "true" : "false")},\"SelectedLevel\":{selected}}}";
}
