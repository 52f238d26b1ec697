/*
 * Runs the sorting game across its levels: it sets how many are played, picks what each heap is
 * made of, and moves the pet and the leaves in between. SetSortConfig leaves its draw in
 * newLevelConfig, which SortLevel.InitiateSort reads StartDelaySeconds after its level is
 * configured, so the draw must be done by then. The level calls back for sounds and to stop the
 * leaves, and hints are asked of the current level once it allows them.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.Sort;

/// <summary>
/// The sorting garden: three to five heaps, one after another in the same garden; between heaps the wind blows and
/// the pet runs to a new spot.
/// </summary>
public sealed class SortController : ProgressionGameController
{
    public const int HintPollMilliseconds = 500;
    public const float PetLeftmostX = -3f;
    public const float PetRightmostX = 1.2f;

    /// <summary>
    /// The pet's run takes the transition less the level's start; a short transition still gives a visible run
    /// rather than none (or a negative length).
    /// </summary>
    public const float ShortestRunSeconds = 0.6f;

    public FoliageAnimationController? foliageAnimator;
    public List<SortTemplate> sortObjects = [];
    public SortLevelConfig? newLevelConfig;
    public AudioSource? audioSource;
    public AudioClip? ambientSound;
    public AudioClip? objectPickUpSound;

    /// <summary>
    /// Age plus Logic badge level, held between three and five: age 3 with badge level 1 gives four
    /// levels, age 6 gives five.
    /// </summary>
    public override void AdjustDifficulty() => maxLevelNumber = SortDifficulty.Levels(SortDifficulty.Score(playerData));

    public override void ConfigureController()
    {
        InstantiateCurrentZibby();
        // The catalogue is read when the game starts, not when the scene is built.
        if (sortObjects.Count == 0) sortObjects = SortScene.Templates(objectDatabase ?? ObjectDatabase.Instance);
        if (sortObjects.Count < 2) Log.Error($"SortController::ConfigureController => {sortObjects.Count} kinds of things to sort; two are needed.");
        SetSortConfig();
    }

    public override void ConfigureLevel()
    {
        // The check for a source already playing keeps the ambient loop from starting over with
        // each heap.
        if (audioSource != null && ambientSound != null && !audioSource.IsPlaying)
        {
            audioSource.Clip = ambientSound;
            audioSource.Loop = true;
            audioSource.Play();
        }
        SetSortConfig();
    }

    /// <summary>
    /// With the scene's 3 seconds and a start delay of 2 the run lasts 1 second; a transition of
    /// 2.5 would leave 0.5, so 0.6 is used.
    /// </summary>
    public static float RunSeconds(float transitionDuration) => MathF.Max(ShortestRunSeconds, transitionDuration - SortLevel.StartDelaySeconds);

    private void SetSortConfig()
    {
        StartFoliage();
        MoveZibby();
        // With fewer than two kinds the leaves and the pet still move, but newLevelConfig keeps
        // its old value; while that is null, InitiateSort sets up nothing.
        if (sortObjects.Count < 2) return;
        // Drawing from a copy keeps sortObjects whole for the next heap, and removing the first
        // draw keeps the second from being the same entry.
        var pool = new List<SortTemplate>(sortObjects);
        var first = pool.GetRandomItemAndRemove();
        var second = pool.GetRandomItemAndRemove();
        var random = Zibbies.Engine.GameRandom.Shared;
        var firstAmount = random.Range(SortDifficulty.FewestOfAKind, SortDifficulty.MostOfAKind + 1);
        var secondAmount = random.Range(SortDifficulty.FewestOfAKind, SortDifficulty.MostOfAKind + 1);
        newLevelConfig = new SortLevelConfig(firstAmount, first, secondAmount, second);
    }

    private void MoveZibby()
    {
        if (zibbyController == null) return;
        var from = zibbyController.Transform.Position;
        var x = Zibbies.Engine.GameRandom.Shared.Range(PetLeftmostX, PetRightmostX);
        zibbyController.FlipZibby(x > from.X);
        zibbyController.RunTo(new Vector3(x, from.Y, from.Z), RunSeconds(transitionDuration), Ease.InOutSine);
    }

    public void StartFoliage() => foliageAnimator?.StartFoliage();

    public void StopFoliage() => foliageAnimator?.StopFoliage();

    public void PlayObjectPickedUpSound() => AudioManager?.PlaySfxShot(objectPickUpSound, 1f);

    public void PlayPraise() => AudioManager?.PlayMotivationalClipShort(1f);

    public void PlayEncouragement() => AudioManager?.PlayMistakeClip(1f);

    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        if (levelIndex >= maxLevelNumber || levelIndex >= gameLevels.Length) return default;
        try
        {
            while (!IsDestroyed && levelIndex < gameLevels.Length && CurrentLevel is SortLevel { canShowTutorial: false })
            {
                await GameTasks.Delay(HintPollMilliseconds, token);
            }
        }
        catch (OperationCanceledException)
        {
            return default;
        }
        // The controller may have been destroyed or the levels used up during the wait, so both
        // are checked again before CurrentLevel is read.
        if (IsDestroyed || levelIndex >= gameLevels.Length) return default;
        return CurrentLevel is SortLevel level ? level.HintNow() : default;
    }
}
