using Zibbies.Engine;
using Zibbies.Game.Audio;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.Memory;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.MathMemory;

/// <summary>
/// One table of number and sum cards: every pair is a number from 1 to 9 and a sum that makes it, each number
/// at most once per table. Its first four children are the layouts of the four difficulties.
/// </summary>
public sealed class MathMemoryLevel : PairCardLevel<MathMemoryCard>
{
    public const float PassDelaySeconds = 1f;

    protected override void Deal(GameObject layout)
    {
        memoryCards = [.. layout.GetComponentsInChildren<MathMemoryCard>()];
        var numbers = ExtensionMethods.RandomIntList(9, 1);
        // Only nine numbers exist: a bigger layout keeps its extra cards off the table.
        var pairs = Math.Min(memoryCards.Count / 2, numbers.Count);
        totalPairCount = pairs;
        memoryCards.Shuffle();
        for (var k = 0; k < pairs; k++)
        {
            memoryCards[2 * k].InitializeMemoryCard(numbers[k], true, this);
            memoryCards[2 * k + 1].InitializeMemoryCard(numbers[k], false, this);
        }
        for (var i = 2 * pairs; i < memoryCards.Count; i++) memoryCards[i].GameObject.SetActive(false);
        memoryCards.RemoveRange(2 * pairs, memoryCards.Count - 2 * pairs);
    }

    /// <summary>
    /// Reads the pair out, "three plus four is seven", ending on the number itself; no star per table, the
    /// game's finish brings the celebration.
    /// </summary>
    public override void PairFound(PairCard secondCard)
    {
        var first = flippedCard as MathMemoryCard;
        var second = secondCard as MathMemoryCard;
        var sum = first is { isNumber: false } ? first : second is { isNumber: false } ? second : null;
        var audio = AudioManager.Instance;
        if (sum != null) audio?.PlayMathTaskSounds(OperationType.Addition, sum.firstAddend, sum.secondAddend);
        audio?.PlayNumberSound((first ?? second)?.Value ?? 0);
        memoryController?.PlayPairFoundSound();
        currentPairCount++;
        if (currentPairCount < totalPairCount) return;
        canShowTutorial = false;
        memoryController?.PlayLevelFinishedSound();
        Schedule(nameof(LevelPassed), PassDelaySeconds, LevelPassed);
    }
}
