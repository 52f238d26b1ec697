using Zibbies.Engine;
using Zibbies.Engine.Timing;
using Zibbies.Game.Audio;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.Memory;

/// <summary>
/// One table of picture cards. Its first four children are the table layouts of the four difficulties; the
/// one the child's difficulty picks is dealt with random animals, plants and objects, two cards per picture.
/// </summary>
public sealed class MemoryLevel : GameLevel
{
    public const float HintDelaySeconds = 3f;
    public const int HintPollMilliseconds = 500;

    private const int Animal = 0;
    private const int Plant = 1;

    public MemoryController? memoryController;
    public MemoryCard? flippedCard;
    public ObjectDatabase? objectDatabase;
    public List<MemoryCard> memoryCards = [];
    public int totalPairCount;
    public int currentPairCount;
    public bool canShowTutorial;

    public bool IsComplete => totalPairCount > 0 && currentPairCount >= totalPairCount;

    public override void ConfigureLevel()
    {
        memoryController = progressionGameController as MemoryController;
        objectDatabase = memoryController?.objectDatabase ?? ObjectDatabase.Instance;
        currentPairCount = 0;
        canShowTutorial = false;
        flippedCard = null;
        // A card left face up in an earlier game (or level) must not make this table's first tap a second card.
        MemoryCard.OpeningFirstCard = false;

        var layout = ActivateLayout(memoryController?.DifficultyLevel ?? 0);
        memoryCards = [.. layout.GetComponentsInChildren<MemoryCard>()];
        var pairs = memoryCards.Count / 2;
        var animals = objectDatabase.AnimalsDatabase.GetRandomItems(pairs);
        var plants = objectDatabase.PlantsDatabase.GetRandomItems(pairs);
        var objects = objectDatabase.ObjectsDatabase.GetRandomItems(pairs);
        totalPairCount = animals.Count;

        memoryCards.Shuffle();
        foreach (var card in memoryCards) card.memoryLevel = null;
        for (var k = 0; k < pairs; k++) DealPair(k, animals, plants, objects);
        // Cards the catalogue had no picture for (and the odd one of an odd layout) leave the table.
        foreach (var card in memoryCards)
        {
            if (card.memoryLevel != this) card.GameObject.SetActive(false);
        }
        memoryCards.RemoveAll(card => card.memoryLevel != this);

        MemoryCard.EnableAllInteractable();
        Schedule(nameof(EnableTutorial), HintDelaySeconds, EnableTutorial);
    }

    private GameObject ActivateLayout(int difficulty)
    {
        var layouts = Math.Min(Transform.ChildCount, MemoryDifficulty.Hardest + 1);
        var chosen = Math.Clamp(difficulty, 0, Math.Max(0, layouts - 1));
        for (var i = 0; i < layouts; i++) Transform.GetChild(i).GameObject.SetActive(i == chosen);
        return Transform.GetChild(chosen).GameObject;
    }

    /// <summary>Cards 2k and 2k + 1 of the shuffled list get the k-th picture of a kind drawn for this pair alone.</summary>
    private void DealPair(int k, List<AnimalDatabaseItem> animals, List<PlantDatabaseItem> plants, List<ObjectDatabaseItem> objects)
    {
        var first = memoryCards[2 * k];
        var second = memoryCards[2 * k + 1];
        var kind = GameRandom.Shared.Range(0, 3);
        // A short catalogue may have run out of one kind: take the next kind that still has a k-th picture.
        for (var tries = 0; tries < 3 && !HasItem(kind, k, animals, plants, objects); tries++) kind = (kind + 1) % 3;
        switch (kind)
        {
            case Animal when k < animals.Count:
                first.InitializeMemoryCard(animals[k], this);
                second.InitializeMemoryCard(animals[k], this);
                break;
            case Plant when k < plants.Count:
                first.InitializeMemoryCard(plants[k], this);
                second.InitializeMemoryCard(plants[k], this);
                break;
            default:
                if (k < objects.Count)
                {
                    first.InitializeMemoryCard(objects[k], this);
                    second.InitializeMemoryCard(objects[k], this);
                }
                break;
        }
    }

    private static bool HasItem(int kind, int k, List<AnimalDatabaseItem> animals, List<PlantDatabaseItem> plants, List<ObjectDatabaseItem> objects) =>
        kind switch
        {
            Animal => k < animals.Count,
            Plant => k < plants.Count,
            _ => k < objects.Count,
        };

    public void EnableTutorial() => canShowTutorial = true;

    /// <summary>
    /// A tap hint on the first card that lies face down and can be pressed, once hints are allowed. While a
    /// turn is being judged no card can be pressed, so the hint waits for the table to open again.
    /// </summary>
    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        while (true)
        {
            if (token.IsCancellationRequested || IsComplete) return default;
            if (canShowTutorial && MemoryCard.AreAllInteractable)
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

    private MemoryCard? FirstHintCard()
    {
        foreach (var card in memoryCards)
        {
            if (!card.IsNotInteractableOrClicked && card.IsFaceDown) return card;
        }
        return null;
    }

    public void PairFound()
    {
        var first = flippedCard;
        if (first != null) AudioManager.Instance?.PlayAnyDatabaseSound(first.ObjectName);
        memoryController?.PlayPairFoundSound();
        currentPairCount++;
        if (currentPairCount < totalPairCount) return;
        canShowTutorial = false;
        memoryController?.GainStar();
        memoryController?.PlayLevelFinishedSound();
        Schedule(nameof(PlayTransitionParticles), 1f, PlayTransitionParticles);
        Schedule(nameof(LevelPassed), (memoryController?.nextLevelActivationDelay ?? 0f) + 1f, LevelPassed);
    }

    public void CelebratePair(MemoryCard first, MemoryCard second) => memoryController?.PlayPairParticles(first.Transform.Position, second.Transform.Position);

    public void PlayCardFlippedSound() => memoryController?.PlayCardFlippedSound();

    public void PlayPairFailedSound() => memoryController?.PlayPairFailedSound();

    public void PlayTransitionParticles() => memoryController?.PlayTransitionParticles();
}
