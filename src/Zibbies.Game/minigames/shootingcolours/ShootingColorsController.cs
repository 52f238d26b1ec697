/*
 * Runs the slingshot game on top of the progression base class: it sets the number of levels,
 * keeps the colour picker matched to the current level, moves the pet between levels and plays the
 * sounds that the ball, picker and level ask for. The picker is filled when the game is configured
 * and again after each level load, as it keeps its own copy of the level's colours. Hints come
 * from the level, and the controller only waits until the level can give one.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Colours;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.ShootingColours;

/// <summary>
/// The slingshot colour game: three to five structures, one after another; the child picks a ball colour, shoots
/// through the blocks of matching colours and hits the target with its own colour.
/// </summary>
public sealed class ShootingColorsController : ProgressionGameController
{
    public const int HintPollMilliseconds = 500;
    public const float FinishDelaySeconds = 3.5f;

    public ColorDatabase colorDatabase = ObjectDatabase.Instance.colorDatabase;
    public ShootingBallColorPicker? shootingBallColorPicker;
    public GameObject? colorPickerHolder;
    public bool gameInitialized;
    public AudioClip? startStretchingSlingshotClip;
    public AudioClip? launchClip;
    public AudioClip? changeBallColorClip;
    public AudioClip? ballHitCorrect;
    public AudioClip? ballHitWrong;
    public AudioClip? levelFinished;
    public AudioClip? gameFinished;
    public Vector3[] petSpots = [];

    public AudioClip? StartStretchingSlingshotClip => startStretchingSlingshotClip;

    /// <summary>
    /// The score is age plus badge level, held between 3 and 5: age 4 with badge level 2 gives 6
    /// and so 5 levels.
    /// </summary>
    public override void AdjustDifficulty() => maxLevelNumber = ShootingColorsDifficulty.Levels(ShootingColorsDifficulty.Score(playerData));

    public override void ConfigureController()
    {
        InstantiateCurrentZibby();
        shootingBallColorPicker?.Initialize();
        gameInitialized = true;
    }

    public override void InitiateNextLevel()
    {
        GainStar();
        base.InitiateNextLevel();
        if (levelIndex >= gameLevels.Length || zibbyController == null || petSpots.Length == 0) return;
        // The spots are reused in turn: with three spots, level index 4 goes to spot 1.
        var to = petSpots[levelIndex % petSpots.Length];
        zibbyController.FlipZibby(to.X > zibbyController.Transform.Position.X);
        zibbyController.RunTo(to, transitionDuration, Ease.OutSine);
    }

    public override void LoadLevel()
    {
        // The picker reads CurrentLevel, so it may be filled only after the base call has loaded
        // the level.
        base.LoadLevel();
        shootingBallColorPicker?.Initialize();
    }

    public override Task GameFinished(float delay)
    {
        colorPickerHolder?.SetActive(false);
        PlayGameFinishedSound();
        return base.GameFinished(FinishDelaySeconds);
    }

    public void PlayLaunchSound() => AudioManager?.PlaySfxShot(launchClip, 1f);

    public void PlayChangeBallColorSound() => AudioManager?.PlaySfxShot(changeBallColorClip, 1f);

    public void PlayBallHitCorrectSound() => AudioManager?.PlaySfxShot(ballHitCorrect, 1f);

    public void PlayBallHitWrongSound() => AudioManager?.PlaySfxShot(ballHitWrong, 1f);

    public void PlayLevelFinishedSound() => AudioManager?.PlaySfxShot(levelFinished, 1f);

    public void PlayGameFinishedSound() => AudioManager?.PlaySfxShot(gameFinished, 1f);

    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        if (levelIndex >= gameLevels.Length) return default;
        try
        {
            // Looks again every half second while the level holds hints back; a missing level or
            // one of another type fails the pattern and ends the wait.
            while (!IsDestroyed && levelIndex < gameLevels.Length && CurrentLevel is ShootingColorsLevel { canShowTutorial: false })
            {
                await GameTasks.Delay(HintPollMilliseconds, token);
            }
        }
        catch (OperationCanceledException)
        {
            return default;
        }
        // Things may have changed during the wait, so the end of the game is tested again before
        // the level is asked.
        if (IsDestroyed || levelIndex >= gameLevels.Length) return default;
        return CurrentLevel is ShootingColorsLevel level ? level.HintNow() : default;
    }
}
