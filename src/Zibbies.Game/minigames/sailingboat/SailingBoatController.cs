using Zibbies.Engine;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.SailingBoat;

/// <summary>
/// The sailing boat game: age and the Letters and QuickHands badges decide one to three words, each an animal
/// or thing whose one-word name has at most six letters (a space would float as a blank letter).
/// </summary>
public sealed class SailingBoatController : CatchingLettersGame
{
    public const int LongestName = 6;

    public SailingBoatPlayer? player;

    public override void AdjustDifficulty()
    {
        var age = playerData?.PlayerAge ?? PlayerData.YoungestAge;
        var skill = age + CatchingDifficulty.BadgeLevel(playerData, BadgeType.Letters) + CatchingDifficulty.BadgeLevel(playerData, BadgeType.QuickHands) - 2;
        maxLevelNumber = CatchingDifficulty.Levels(skill);
        maxWordLength = LongestName;
        finishDelay = 3.5f;
        cardHoldSeconds = 2.5f;
    }

    protected override IEnumerable<DatabaseItem> Source(ObjectDatabase catalogue) => catalogue.AnimalsDatabase;
}
