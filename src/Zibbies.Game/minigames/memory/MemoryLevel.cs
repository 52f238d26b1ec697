using Zibbies.Engine;
using Zibbies.Game.Audio;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.Memory;

/// <summary>
/// One table of picture cards. Its first four children are the table layouts of the four difficulties; the
/// one the child's difficulty picks is dealt with random animals, plants and objects, two cards per picture.
/// </summary>
public sealed class MemoryLevel : PairCardLevel<MemoryCard>
{
    private const int Animal = 0;
    private const int Plant = 1;

    protected override void Deal(GameObject layout)
    {
        var catalogue = objectDatabase ?? ObjectDatabase.Instance;
        memoryCards = [.. layout.GetComponentsInChildren<MemoryCard>()];
        var pairs = memoryCards.Count / 2;
        var animals = catalogue.AnimalsDatabase.GetRandomItems(pairs);
        var plants = catalogue.PlantsDatabase.GetRandomItems(pairs);
        var objects = catalogue.ObjectsDatabase.GetRandomItems(pairs);

        memoryCards.Shuffle();
        foreach (var card in memoryCards) card.memoryLevel = null;
        for (var k = 0; k < pairs; k++) DealPair(k, animals, plants, objects);
        // Cards the catalogue had no picture for (and the odd one of an odd layout) leave the table.
        foreach (var card in memoryCards)
        {
            if (card.memoryLevel != this) card.GameObject.SetActive(false);
        }
        memoryCards.RemoveAll(card => card.memoryLevel != this);
        // Counted from the cards dealt, not from one kind's draw: a short kind must not end the table early.
        totalPairCount = memoryCards.Count / 2;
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

    /// <summary>Names the picture; a star per table, then confetti and the walk to the next table.</summary>
    public override void PairFound(PairCard secondCard)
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
        Schedule(nameof(LevelPassed), ((memoryController as MemoryController)?.nextLevelActivationDelay ?? 0f) + 1f, LevelPassed);
    }

    public void PlayTransitionParticles() => (memoryController as MemoryController)?.PlayTransitionParticles();
}
