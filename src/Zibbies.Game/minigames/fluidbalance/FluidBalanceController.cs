using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.FluidBalance;

/// <summary>
/// The balancing game on the spaceship table: one level plays every puzzle; at the end the table flies up and
/// the spaceship's door opens.
/// </summary>
public sealed class FluidBalanceController : ProgressionGameController
{
    public const int HintDelayMilliseconds = 2000;
    public const float TableHeight = 16f;
    public const float TableRiseSeconds = 1.5f;
    public const int DoorWaitMilliseconds = 1500;
    public const float FinishDelaySeconds = 4f;

    public SpaceshipDoor? spaceshipAnimator;
    public Transform? tableTransform;
    public Transform? leftTube;
    public Transform? rightTube;
    public AudioClip? pumpSqueezeSound;
    public AudioClip? fluidMoveSound;
    public AudioClip? levelFinishedSound;
    public AudioClip? gameFinishedSound;

    /// <summary>Every puzzle is a circle of the bar, though one level object plays them all.</summary>
    protected override int ProgressSteps => maxLevelNumber;

    public override void ConfigureController() => InstantiateCurrentZibby();

    /// <summary>A star for each balanced puzzle but the last, whose reward is the celebration.</summary>
    public override void GainStar()
    {
        if (CurrentLevel is FluidBalanceLevel level && level.currentLevel < level.amountOfLevels) StarGainedEvent.Invoke();
    }

    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        try
        {
            await GameTasks.Delay(HintDelayMilliseconds, token);
        }
        catch (OperationCanceledException)
        {
            return default;
        }
        if (IsDestroyed || gameLevels.Length == 0 || levelIndex >= gameLevels.Length) return default;
        return CurrentLevel is FluidBalanceLevel level ? level.GetHint() : default;
    }

    public override async Task GameFinished(float delay)
    {
        _ = delay;
        PlayGameFinishedSound();
        if (tableTransform != null)
        {
            tableTransform.TweenLocalPosition(tableTransform.LocalPosition with { Y = TableHeight }, TableRiseSeconds).Ease(Ease.InOutSine).AttachTo(tableTransform);
        }
        await GameTasks.Delay((int)(TableRiseSeconds * 1000f) + DoorWaitMilliseconds);
        if (IsDestroyed) return;
        spaceshipAnimator?.SetTrigger(SpaceshipDoor.OpenDoorTrigger);
        await base.GameFinished(FinishDelaySeconds);
    }

    public void PlayPumpSqueezeSound() => AudioManager?.PlaySfxShot(pumpSqueezeSound, 1f);

    public void PlayFluidMoveSound() => AudioManager?.PlaySfxShot(fluidMoveSound, 1f);

    public void PlayLevelFinishedSound() => AudioManager?.PlaySfxShot(levelFinishedSound, 1f);

    public void PlayGameFinishedSound() => AudioManager?.PlaySfxShot(gameFinishedSound, 1f);

    public void UpdateLevelProgression(int puzzle) => levelProgression?.UpdateLevelProgression(puzzle);

    /// <summary>The emptied tube wobbles, so the child sees which one can give no more.</summary>
    public void ShakeEmptyTube(bool left)
    {
        var tube = left ? leftTube : rightTube;
        if (tube == null) return;
        // A wobble still running ends where it began, so wobbles never walk the tube off its stand.
        Runtime.Current.Tweens.Kill(tube, complete: true);
        tube.ShakePosition(new Vector3(0.15f, 0f, 0f), 0.4f, vibrato: 14f, randomness: 0f);
    }
}
