using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.MathMemory;

/// <summary>The number and sum pairs game: three tables of cards, the pet beside them, the celebration at the end.</summary>
public sealed class MathMemoryController : PairCardController
{
    /// <summary>Age and Memory badge size the tables; a child without that badge keeps the scene's own choice.</summary>
    public override void AdjustDifficulty()
    {
        var skills = ChildSkills.Of(playerData);
        if (skills.MemoryBadgeLevel is not { } badge) return;
        difficultyLevel = MemoryDifficulty.FromAgeAndBadge(skills.Age, badge);
    }
}
