using Zibbies.Engine;
using Zibbies.Engine.Timing;
using Zibbies.Game.Audio;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.Memory;

namespace Zibbies.Game.Minigames.MathMemory;

/// <summary>
/// One table of number and sum cards: every pair is a number from 1 to 9 and a sum that makes it, each number
/// at most once per table. Its first four children are the layouts of the four difficulties.
/// </summary>
public sealed class MathMemoryLevel : GameLevel
{
    public const float HintDelaySeconds = 3f;
    public const int HintPollMilliseconds = 500;
    public const float PassDelaySeconds = 1f;

    public MathMemoryController? memoryController;
    public MathMemoryCard? flippedCard;
    public ObjectDatabase? objectDatabase;
    public List<MathMemoryCard> memoryCards = [];
    public int totalPairCount;
    public int currentPairCount;
    public bool canShowTutorial;

    public bool IsComplete => totalPairCount > 0 && currentPairCount >= totalPairCount;

    public override void ConfigureLevel()
    {
        memoryController = progressionGameController as MathMemoryController;
        objectDatabase = memoryController?.objectDatabase ?? ObjectDatabase.Instance;
        currentPairCount = 0;
        canShowTutorial = false;
        flippedCard = null;
        // A card left face up in an earlier game (or level) must not make this table's first tap a second card.
        MathMemoryCard.OpeningFirstCard = false;

        var layout = ActivateLayout(memoryController?.DifficultyLevel ?? 0);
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

        MathMemoryCard.EnableAllInteractable();
        Schedule(nameof(EnableTutorial), HintDelaySeconds, EnableTutorial);
    }

    private GameObject ActivateLayout(int difficulty)
    {
        var layouts = Math.Min(Transform.ChildCount, MemoryDifficulty.Hardest + 1);
        var chosen = Math.Clamp(difficulty, 0, Math.Max(0, layouts - 1));
        for (var i = 0; i < layouts; i++) Transform.GetChild(i).GameObject.SetActive(i == chosen);
        return Transform.GetChild(chosen).GameObject;
    }

    public void EnableTutorial() => canShowTutorial = true;

    /// <summary>A tap hint on the first card that lies face down and can be pressed, once hints are allowed and the table is open.</summary>
    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        while (true)
        {
            if (token.IsCancellationRequested || IsComplete) return default;
            if (canShowTutorial && MathMemoryCard.AreAllInteractable)
            {
                var card = FirstHintCard();
                if (card != null) return new TutorialInstruction(card.Transform.Position, 1f);
            }
            try
            {
                await GameTasks.Delay(HintPollMilliseconds, token);
            }
            catch (OperationCanceledException)
            {
                return default;
            }
        }
    }

    private MathMemoryCard? FirstHintCard()
    {
        foreach (var card in memoryCards)
        {
            if (!card.IsNotInteractableOrClicked && card.IsFaceDown) return card;
        }
        return null;
    }

    /// <summary>
    /// Reads the pair out, "three plus four is seven", ending on the number itself; no star per table, the
    /// game's finish brings the celebration.
    /// </summary>
    public void PairFound(MathMemoryCard? secondCard = null)
    {
        var first = flippedCard;
        var sum = first is { isNumber: false } ? first : secondCard is { isNumber: false } ? secondCard : null;
        var audio = AudioManager.Instance;
        if (sum != null) audio?.PlayMathTaskSounds(OperationType.Addition, sum.firstAddend, sum.secondAddend);
        audio?.PlayNumberSound((first ?? secondCard)?.Value ?? 0);
        memoryController?.PlayPairFoundSound();
        currentPairCount++;
        if (currentPairCount < totalPairCount) return;
        canShowTutorial = false;
        memoryController?.PlayLevelFinishedSound();
        Schedule(nameof(LevelPassed), PassDelaySeconds, LevelPassed);
    }

    public void CelebratePair(MathMemoryCard first, MathMemoryCard second) => memoryController?.PlayPairParticles(first.Transform.Position, second.Transform.Position);

    public void PlayCardFlippedSound() => memoryController?.PlayCardFlippedSound();

    public void PlayPairFailedSound() => memoryController?.PlayPairFailedSound();
}
