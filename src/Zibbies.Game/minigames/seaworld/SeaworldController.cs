/*
 * Runs the questions of the reading game: it keeps a pool of sea animals with short names and a
 * list of short animal names, and draws one question at a time from them into
 * currentsSeaworldLevelConfig. ConfigureController fills both lists before the first draw.
 * SeaworldLevel takes over the drawn config when it is configured and judges taps against
 * CurrentAnimalLocalizedName, so a draw has to come before the level's own set-up. The ambience,
 * the answer sounds, the propeller and the pet's glide are driven from here too.
 */
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.Seaworld;

/// <summary>
/// The underwater reading game: per level a sea animal hides as a dark silhouette and the child taps its name
/// among three; the pet swims along from level to level. Older children and better readers meet more animals.
/// </summary>
public sealed class SeaworldController : ProgressionGameController
{
    public int maxNameLength = SeaworldNames.MaxNameLength;
    /// <summary>
    /// Animals still to be asked: each draw takes one out, while allAnimalNames stays whole.
    /// </summary>
    public List<AnimalDatabaseItem> animals = [];
    public List<string> allAnimalNames = [];
    public SeaworldLevelConfig? currentsSeaworldLevelConfig;
    public AudioSource? audioSource;
    public AudioClip? underwaterAmbience;
    public AudioClip? correctAnswerSound;
    public AudioClip? wrongAnswerSound;
    public SeaworldPropeller? propeller;

    public SeaworldController()
    {
        maxLevelNumber = SeaworldDifficulty.FewestLevels;
        cameraMovesToLevels = true;
        deactivatePassedLevel = true;
        zibbyMovesToLevels = true;
    }

    public string CurrentAnimalLocalizedName => currentsSeaworldLevelConfig?.currentAnimal.LocalizedName ?? "";

    private ObjectDatabase Catalogue => objectDatabase ?? ObjectDatabase.Instance;

    /// <summary>
    /// Age 3 with a Letters badge of level 1 gives 4 levels; age 6 without a badge gives 5, the
    /// cap.
    /// </summary>
    public override void AdjustDifficulty() => maxLevelNumber = SeaworldDifficulty.Levels(playerData);

    public override void ConfigureController()
    {
        InstantiateCurrentZibby();
        // ToList makes a separate list, so taking animals out later leaves the catalogue's own
        // collection alone.
        animals = Catalogue.AnimalsDatabase.Where(a => a.Type == AnimalType.Water && IsNameUnderLimit(a)).ToList();
        FillAnimalNames();
        // Too few animals is logged but does not stop the game; once the pool is empty, the next
        // draw leaves a null config.
        if (animals.Count < gameLevels.Length) Log.Error($"SeaworldController::ConfigureController => only {animals.Count} sea animals with short names for {gameLevels.Length} levels.");
        SeaworldLevelConfigSetup();
    }

    /// <summary>Every short animal name, land or sea, once: the wrong answers come from here.</summary>
    public void FillAnimalNames() =>
        allAnimalNames = Catalogue.AnimalsDatabase.Where(IsNameUnderLimit).Select(a => a.LocalizedName).Distinct(StringComparer.Ordinal).ToList();

    public bool IsNameUnderLimit(AnimalDatabaseItem animal) => SeaworldNames.IsShort(animal.LocalizedName, Catalogue.LetterSet, maxNameLength);

    public bool IsNotCurrentAnimalName(string name) => !string.Equals(name, CurrentAnimalLocalizedName, StringComparison.Ordinal);

    /// <summary>A new animal (never one asked before in this game) and its name among two other names, shuffled.</summary>
    public void SeaworldLevelConfigSetup()
    {
        PlayAmbience();
        if (animals.Count == 0)
        {
            Log.Error("SeaworldController::SeaworldLevelConfigSetup => no sea animal left to ask.");
            currentsSeaworldLevelConfig = null;
            return;
        }
        var animal = animals.GetRandomItemAndRemove();
        // The config is set before its answers are known because IsNotCurrentAnimalName reads the
        // animal through it. Filtering first would compare with the previous animal and could
        // offer the right name twice.
        currentsSeaworldLevelConfig = new SeaworldLevelConfig(animal, []);
        var others = allAnimalNames.Where(IsNotCurrentAnimalName).ToList();
        var answers = new List<string> { animal.LocalizedName };
        answers.AddRange(others.GetRandomItems(2));
        answers.Shuffle();
        currentsSeaworldLevelConfig = currentsSeaworldLevelConfig with { availableAnswers = answers };
    }

    public override void ConfigureLevel() => SeaworldLevelConfigSetup();

    public void PlayAmbience()
    {
        // Runs with each draw, so a loop that is already playing is left alone instead of starting
        // over. Without a source or a clip the sea stays silent.
        if (audioSource == null || underwaterAmbience == null || audioSource.Time > 0.1f || audioSource.IsPlaying) return;
        audioSource.Clip = underwaterAmbience;
        audioSource.Loop = true;
        audioSource.Play();
    }

    public void PlayCorrectAnswerSound() => AudioManager?.PlaySfxShot(correctAnswerSound, 1f);

    public void PlayWrongAnswerSound() => AudioManager?.PlaySfxShot(wrongAnswerSound, 1f);

    public void TurnPropeller() => propeller?.SpinUp();

    /// <summary>The pet glides to the next level's spot with the camera, without running.</summary>
    public override void MoveZibbyToNextLevel()
    {
        if (zibbyController == null) return;
        var pet = zibbyController.Transform;
        var to = CurrentLevel.ZibbyStartPosition;
        // A glide still under way would fight with the new position. At the first level the pet is
        // placed at once, as it has no earlier spot to come from.
        Runtime.Current.Tweens.Kill(pet);
        if (levelIndex == 0) pet.Position = to;
        else pet.TweenPosition(to, transitionDuration).Ease(easeType);
    }

    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        // With no levels, or an index past the last one, there is no current level to ask, so the
        // instruction is empty.
        if (gameLevels.Length == 0 || levelIndex >= gameLevels.Length) return default;
        return await CurrentLevel.GetTutorialInstruction(token);
    }
}
