using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.RocketLetters;

/// <summary>
/// Catching letters with a rocket: three animals a game, whose names may be one letter longer than the child's
/// age (at least 4, at most 8 letters). The rocket and its buttons belong to the scene; each level has its own
/// word, places and letters.
/// </summary>
public sealed class RocketLettersController : ProgressionGameController
{
    public int maxWordLength = RocketLettersDifficulty.ShortestLongest;
    public List<AnimalDatabaseItem> animals = [];
    public RocketLettersRocket? rocket;
    public ShowObjectCanvas? showObjectCanvas;
    public AudioClip? suckInSound;
    public AudioClip? bombHitSound;
    public AudioClip? wrongSound;
    public AudioClip? snapSound;

    public override void AdjustDifficulty() => maxWordLength = RocketLettersDifficulty.LongestWord(playerData?.PlayerAge ?? PlayerData.YoungestAge);

    public override void ConfigureController()
    {
        InstantiateCurrentZibby();
        var catalogue = objectDatabase ?? ObjectDatabase.Instance;
        var usable = CatchingWords.Usable(catalogue.AnimalsDatabase, catalogue.LetterSet, maxWordLength);
        usable.Shuffle();
        animals = usable.Take(maxLevelNumber).ToList();
        if (animals.Count < gameLevels.Length) Log.Error($"RocketLettersController::ConfigureController => only {animals.Count} animal names of {CatchingWords.FewestLetters} to {maxWordLength} letters for {gameLevels.Length} levels.");
    }

    /// <summary>A random animal of those left, with its letters; null when none is left.</summary>
    public (AnimalDatabaseItem Animal, string[] Letters)? TakeAnimal()
    {
        var catalogue = objectDatabase ?? ObjectDatabase.Instance;
        while (animals.Count > 0)
        {
            var animal = animals.GetRandomItemAndRemove();
            if (CatchingWords.LettersOf(animal.LocalizedName, catalogue.LetterSet, maxWordLength) is { } letters) return (animal, letters);
        }
        return null;
    }

    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        if (gameLevels.Length == 0 || levelIndex >= gameLevels.Length) return default;
        return await CurrentLevel.GetTutorialInstruction(token);
    }
}
