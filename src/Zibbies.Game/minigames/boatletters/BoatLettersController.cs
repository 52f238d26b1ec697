using Zibbies.Engine;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.BoatLetters;

/// <summary>
/// Catching letters with a boat: age and the Letters and QuickHands badges (their sum less 2) decide one to
/// three animals, with names up to 3 or 4 letters longer than the number of words.
/// </summary>
public sealed class BoatLettersController : CatchingLettersGame
{
    public override void AdjustDifficulty()
    {
        var age = playerData?.PlayerAge ?? PlayerData.YoungestAge;
        var skill = age + CatchingDifficulty.BadgeLevel(playerData, BadgeType.Letters) + CatchingDifficulty.BadgeLevel(playerData, BadgeType.QuickHands) - 2;
        maxLevelNumber = CatchingDifficulty.Levels(skill);
        maxWordLength = CatchingDifficulty.LongestWord(maxLevelNumber, Runtime.Current.Random);
    }

    protected override IEnumerable<DatabaseItem> Source(ObjectDatabase catalogue) => catalogue.AnimalsDatabase;
}
