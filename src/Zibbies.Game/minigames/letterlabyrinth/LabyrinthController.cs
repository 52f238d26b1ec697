/*
 * Holds what the maze rounds share: the list of unused words, the drawn pieces, the picture card
 * and the sounds. ConfigureController fills the word list before it links the current level back
 * to this controller, since a level calls TakeWord and LettersOf when it sets itself up. During
 * play the level reads onHold every frame and calls back here for sounds and the picture.
 */
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.LetterLabyrinth;

/// <summary>
/// Letter labyrinth: three maze rounds, each asking for a pictured word whose tokens the pet collects while the
/// pirate chases it.
/// </summary>
public sealed class LabyrinthController : ProgressionGameController
{
    public int maxWordLength = LabyrinthWords.MaxWordLength;
    public List<DatabaseItem> availableWords = [];
    public LabyrinthPieces? pieces;
    public ShowObjectCanvas? showObjectCanvas;
    public AudioClip? caughtSound;
    public AudioClip? powerUpSound;

    /// <summary>Set while the leave question is up: the chase waits, so the pirate cannot catch the pet behind it.</summary>
    public bool onHold;

    public override void ConfigureController()
    {
        // The rounds reuse one set of pieces in one place, so there is no other maze for the
        // camera to move to.
        cameraMovesToLevels = false;
        var catalogue = objectDatabase ?? ObjectDatabase.Instance;
        availableWords = LabyrinthWords.Available(catalogue);
        // A shortage is logged and setup goes on; a level that gets no item from TakeWord plays
        // with an empty word.
        if (availableWords.Count < gameLevels.Length) Log.Error($"LabyrinthController::ConfigureController => only {availableWords.Count} pictured words for {gameLevels.Length} levels.");
        InstantiateCurrentZibby();
        ConfigureLevel();
    }

    public override void ConfigureLevel()
    {
        if (levelIndex < gameLevels.Length && gameLevels[levelIndex] is LabyrinthLevel level)
        {
            level.labyrinthController = this;
            level.progressionGameController = this;
        }
    }

    protected override void ExitPromptOpened() => onHold = true;

    protected override void ExitPromptDeclined() => onHold = false;

    public DatabaseItem? TakeWord() => LabyrinthWords.Take(availableWords, n => GameRandom.Shared.Range(0, n));

    public string[] LettersOf(DatabaseItem item)
    {
        var letters = (objectDatabase ?? ObjectDatabase.Instance).LetterSet;
        // A name that cannot be split within maxWordLength gives an empty array, so the level can
        // use the length without a null check.
        return CatchingWords.LettersOf(item.LocalizedName, letters, maxWordLength) ?? [];
    }

    public void ShowWordPicture(DatabaseItem item) => showObjectCanvas?.Setup(item, LabyrinthLevel.RevealHold, true);

    public void PlayCaughtSound() => AudioManager?.PlaySfxShot(caughtSound, 1f);

    public void PlayPowerUpSound() => AudioManager?.PlaySfxShot(powerUpSound, 1f);

    public override Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        if (gameLevels.Length == 0 || levelIndex >= gameLevels.Length) return Task.FromResult(default(TutorialInstruction));
        return CurrentLevel.GetTutorialInstruction(token);
    }

    public override async Task GameFinished(float delay)
    {
        _ = delay;
        showObjectCanvas?.PrematureClose();
        // The base gets 3.5 whatever delay the caller passed, and the picture card is closed
        // before the wait begins.
        await base.GameFinished(3.5f);
    }
}
