using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.Shapes;

/// <summary>
/// The shapes game: one level of three to five targets (age plus the Quick hands badge), the scene rising into view
/// at the start and sinking at the end, where the spaceship opens its door.
/// </summary>
public sealed class TwoDThreeDController : ProgressionGameController
{
    public const float SunkHeight = -18f;
    public const int FewestTasks = 3;
    public const int MostTasks = 5;

    public float introDuration = 1f;
    public SpaceshipDoor? spaceshipAnimator;
    public AudioClip? gameStartClip;
    public AudioClip? newTaskBounceInClip;
    public AudioClip? increasingFillClip;
    public AudioClip? decreasingFillClip;
    public AudioClip? correctShapeAndFillClip;
    public AudioClip? gameOverClip;

    private Tween? rise;

    public TwoDThreeDLevel? Level => gameLevels.Length > 0 ? gameLevels[0] as TwoDThreeDLevel : null;

    /// <summary>Age plus the Quick hands badge level, kept between three and five.</summary>
    public static int TasksFor(int age, int quickHandsLevel) => Math.Max(FewestTasks, Math.Min(age + quickHandsLevel, MostTasks));

    public override void AdjustDifficulty()
    {
        var badge = playerData?.Badges.Find(b => b.BadgeType == BadgeType.QuickHands)?.Level ?? 0;
        maxLevelNumber = TasksFor(playerData?.PlayerAge ?? PlayerData.YoungestAge, badge);
    }

    /// <summary>Every task is one level of the game for the bar, though all of them are played on one level.</summary>
    public override GameLevel[] GetLevels()
    {
        var all = GetComponentsInChildren<GameLevel>(includeInactive: true);
        for (var i = 0; i < all.Length; i++) all[i].GameObject.SetActive(i == 0);
        return all.Length == 0 ? [] : [all[0]];
    }

    public override void ConfigureController()
    {
        InstantiateCurrentZibby();
        Transform.Position = new Vector3(0f, SunkHeight, 1f);
        rise?.Kill();
        rise = Transform.TweenLocalPosition(Transform.LocalPosition with { Y = 0f }, introDuration).Ease(Ease.InOutSine).AttachTo(Transform).OnComplete(SceneSetup);
    }

    /// <summary>The bar counts tasks: the framework set it up for the one level, so it is set up again with the tasks.</summary>
    public override void LoadLevel()
    {
        base.LoadLevel();
        if (levelProgression == null) return;
        if (gameInformation != null) levelProgression.InitializeLevelProgression(maxLevelNumber, gameInformation.backgroundColor, gameInformation.fillingColor);
        else levelProgression.InitializeLevelProgression(maxLevelNumber);
    }

    public void SceneSetup() => Level?.SceneSetup();

    public void UpdateLevelProgression(int tasksDone) => levelProgression?.UpdateLevelProgression(tasksDone);

    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        var level = Level;
        return level == null ? default : await level.GetTutorialInstruction(token);
    }

    /// <summary>The scene sinks away and the spaceship opens its door, while the celebration and the finishing run.</summary>
    public override Task GameFinished(float delay)
    {
        PlayGameOverSound();
        rise?.Kill();
        rise = Transform.TweenLocalPosition(Transform.LocalPosition with { Y = SunkHeight }, introDuration).Ease(Ease.InOutSine).AttachTo(Transform)
            .OnComplete(() => spaceshipAnimator?.OpenDoor());
        return base.GameFinished(delay);
    }

    public void PlayGameStartSound() => AudioManager?.PlaySfxShot(gameStartClip, 1f);

    public void PlayNewTaskSound() => AudioManager?.PlaySfxShot(newTaskBounceInClip, 1f);

    public void PlayIncreasingFill() => AudioManager?.PlaySfxShot(increasingFillClip, 1f);

    public void PlayDecreasingFill() => AudioManager?.PlaySfxShot(decreasingFillClip, 1f);

    public void PlayLevelPassedSound() => AudioManager?.PlaySfxShot(correctShapeAndFillClip, 1f);

    public void PlayGameOverSound() => AudioManager?.PlaySfxShot(gameOverClip, 1f);
}
