using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// A sailing game (at sea or in space): age and the Letters and QuickHands badges decide one to three words,
/// each an animal whose one-word name has at most six letters (a space would float as a blank letter).
/// </summary>
public abstract class SailingGame : CatchingLettersGame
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
