using Zibbies.Engine;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.TractorLetters;

/// <summary>
/// Catching letters with a tractor: the Letters and QuickHands badges (not the age) decide one to three fruits
/// or vegetables, with names up to 3 or 4 letters longer than the number of words; the field scrolls by.
/// </summary>
public sealed class TractorLettersController : CatchingLettersGame
{
    public FieldScroller? field;

    public override void AdjustDifficulty()
    {
        var skill = CatchingDifficulty.BadgeLevel(playerData, BadgeType.Letters) + CatchingDifficulty.BadgeLevel(playerData, BadgeType.QuickHands);
        maxLevelNumber = CatchingDifficulty.Levels(skill);
        maxWordLength = CatchingDifficulty.LongestWord(maxLevelNumber, Runtime.Current.Random);
    }

    public override void ConfigureController()
    {
        base.ConfigureController();
        if (field != null) field.scrolling = true;
    }

    protected override IEnumerable<DatabaseItem> Source(ObjectDatabase catalogue) => catalogue.PlantsDatabase;

    public override Task GameFinished(float delay)
    {
        if (field != null) field.scrolling = false;
        return base.GameFinished(delay);
    }
}
