using Zibbies.Engine.Audio;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.CountingFeeding;

/// <summary>
/// The bird feeding game: one meadow per level, as many levels as the child has years (three to five), the pet
/// staying put for the first meadow and running to each later one.
/// </summary>
public sealed class CountingController : ProgressionGameController
{
    public GrassSway? grassSwayMaterial;
    public float windIntensity = 4f;
    public float windSpeed = 1.6f;
    public AudioClip? seedPickUp;
    public AudioClip? seedWrongDrop;
    public AudioClip? seedCorrectDrop;
    public AudioClip? birdsFlyingSound;
    public bool firstLevelPassed;

    public CountingController()
    {
        deactivatePassedLevel = true;
        maxLevelNumber = 3;
        cameraMovesToLevels = true;
        zibbyMovesToLevels = true;
    }

    /// <summary>The level of the child's Numbers badge, or none when the profile has no such badge.</summary>
    public int? NumbersBadgeLevel => playerData?.Badges.Find(b => b.BadgeType == BadgeType.Numbers)?.Level;

    public override void AdjustDifficulty() => maxLevelNumber = CountingBirds.LevelsForAge(playerData?.PlayerAge ?? PlayerData.YoungestAge);

    public override void ConfigureController()
    {
        InstantiateCurrentZibby();
        grassSwayMaterial?.SetGrassSwayProperties(windIntensity, windSpeed);
    }

    public override Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        if (gameLevels.Length == 0 || levelIndex >= gameLevels.Length) return Task.FromResult(default(TutorialInstruction));
        return CurrentLevel.GetTutorialInstruction(token);
    }

    public override void InitiateNextLevel()
    {
        firstLevelPassed = true;
        base.InitiateNextLevel();
    }

    /// <summary>The pet waits where it was placed for the first meadow and runs to the next one after that.</summary>
    public override void MoveZibbyToNextLevel()
    {
        if (!firstLevelPassed || zibbyController == null) return;
        zibbyController.RunTo(CurrentLevel.ZibbyStartPosition, transitionDuration, easeType);
    }

    public void PlaySeedPickUpSound() => AudioManager?.PlaySfxShot(seedPickUp, 1f);

    public void PlaySeedWrongDrop() => AudioManager?.PlaySfxShot(seedWrongDrop, 1f);

    /// <summary>A little chime under the spoken count of the seeds given so far.</summary>
    public void PlaySeedCorrectDrop(int num)
    {
        AudioManager?.PlaySfxShot(seedCorrectDrop, 0.7f);
        AudioManager?.PlayNumberSound(num);
    }

    public void PlayNumberToFeed(int num) => AudioManager?.PlayNumberSound(num);

    public void PlaySuccessfulLevelSound() => AudioManager?.PlayMotivationalClipShort(1f);

    /// <summary>A bird gobbling its seed before it flies off.</summary>
    public void PlayEatingSound() => AudioManager?.PlayRandomMunchSound();

    public void PlayBirdsFlyingSound() => AudioManager?.PlaySfxShot(birdsFlyingSound, 1f);
}
