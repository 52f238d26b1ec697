/*
 * Runs the rounds of the pattern game. AdjustDifficulty sets how many levels there are and
 * GetLevels how long each pattern is. LoadLevel starts the pet's run and the wind, then schedules
 * LoadLevelNow, which stops the wind and sets up the branch. IsLoadingLevel is true between those
 * two, and GetTutorialInstruction waits on it so that no hint points at a branch not yet built.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.Sequence;

/// <summary>
/// The birds' pattern game: three to five branches; before each the pet runs to a new spot in the wind, and the
/// level is built once it arrives.
/// </summary>
public sealed class SequenceController : ProgressionGameController
{
    public const int HintPollMilliseconds = 500;
    public const float PetLeftmostX = -3f;
    public const float PetRightmostX = 1.2f;

    public FoliageAnimationController? foliageAnimator;
    public AudioClip? correctDropSound;
    public AudioClip? wrongDropSound;
    public AudioClip? correctSequenceSound;

    public bool IsLoadingLevel { get; private set; }

    public override void AdjustDifficulty() => maxLevelNumber = SequenceDifficulty.Levels(SequenceDifficulty.Score(playerData));

    public override GameLevel[] GetLevels()
    {
        var levels = base.GetLevels();
        for (var i = 0; i < levels.Length; i++)
        {
            // The length depends on the level's index and must be set before InitiateLevel runs.
            if (levels[i] is SequenceLevel level) level.itemsInSequence = SequenceDifficulty.ItemsInSequence(i);
        }
        return levels;
    }

    public override void ConfigureController() => InstantiateCurrentZibby();

    /// <summary>The pet runs first; the branch is built when it arrives.</summary>
    public override void LoadLevel()
    {
        IsLoadingLevel = true;
        if (zibbyController != null)
        {
            var from = zibbyController.Transform.Position;
            var x = Zibbies.Engine.GameRandom.Shared.Range(PetLeftmostX, PetRightmostX);
            // True when the target lies to the right of the pet.
            zibbyController.FlipZibby(x > from.X);
            zibbyController.RunTo(new Vector3(x, from.Y, from.Z), transitionDuration, Ease.InOutSine);
        }
        foliageAnimator?.StartFoliage();
        // Uses the same duration as the run, so both end together. It stands outside the pet
        // check, so the level loads without a pet too.
        Schedule(nameof(LoadLevelNow), transitionDuration, LoadLevelNow);
    }

    private void LoadLevelNow()
    {
        IsLoadingLevel = false;
        foliageAnimator?.StopFoliage();
        var level = CurrentLevel;
        level.GameObject.SetActive(true);
        level.InitiateLevel(this);
        MoveCameraToNextLevel();
        // The passed branch stays active for one more transition; the first level has none before
        // it.
        if (levelIndex > 0) Schedule(nameof(DeactivatePassedLevel), transitionDuration, DeactivatePassedLevel);
    }

    public void PlayCorrectDropSound() => AudioManager?.PlaySfxShot(correctDropSound, 1f);

    public void PlayWrongDropSound() => AudioManager?.PlaySfxShot(wrongDropSound, 1f);

    public void PlayCorrectSequenceSound() => AudioManager?.PlayMotivationalClipShort(1f);

    public void PlayEncouragement() => AudioManager?.PlayMistakeClip(1f);

    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        if (levelIndex >= gameLevels.Length) return default;
        try
        {
            // The index is tested before CurrentLevel is read, as it can move past the last level
            // during a wait.
            while (!IsDestroyed && levelIndex < gameLevels.Length && (IsLoadingLevel || CurrentLevel is SequenceLevel { canShowTutorial: false }))
            {
                await GameTasks.Delay(HintPollMilliseconds, token);
            }
        }
        catch (OperationCanceledException)
        {
            return default;
        }
        // The loop also ends when the game is destroyed or runs out of levels, so both are tested
        // again before asking for a hint.
        if (IsDestroyed || levelIndex >= gameLevels.Length) return default;
        return CurrentLevel is SequenceLevel level ? level.HintNow() : default;
    }
}
