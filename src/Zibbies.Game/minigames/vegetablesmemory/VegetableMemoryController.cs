/*
 * Sets how many fields are played from the player's score, passes tutorial requests to the current
 * field and plays the game's sounds. The farmer and the vegetables reach the sounds through this
 * controller; with no audio manager the calls do nothing.
 */
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.VegetablesMemory;

/// <summary>The farmer's vegetables game: three to five fields one after another, no pet in the field.</summary>
public sealed class VegetableMemoryController : ProgressionGameController
{
    public AudioClip? presentationClip;
    public AudioClip? farmerClip;
    public AudioClip? positiveClip;
    public AudioClip? negativeClip;

    public override void AdjustDifficulty() => maxLevelNumber = VegetablesDifficulty.Levels(VegetablesDifficulty.Score(playerData));

    public override Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        // CurrentLevel is read only while the index points at a level: with 3 levels and index 3,
        // or no levels at all, the answer is an empty instruction.
        if (gameLevels.Length == 0 || levelIndex >= gameLevels.Length) return Task.FromResult(default(TutorialInstruction));
        return CurrentLevel.GetTutorialInstruction(token);
    }

    public void PlayPresentationClip() => AudioManager?.PlaySfxShot(presentationClip, 1f);

    public void PlayFarmerClip() => AudioManager?.PlaySfxShot(farmerClip, 1f);

    public void PlayPositiveClip() => AudioManager?.PlaySfxShot(positiveClip, 1f);

    public void PlayNegativeClip() => AudioManager?.PlaySfxShot(negativeClip, 1f);

    public void PlayVegetableName(Sprite? picture)
    {
        // The picture identifies the plant whose name is spoken, so a vegetable without one stays
        // silent.
        if (picture != null) AudioManager?.PlayPlantSound(picture);
    }

    public void PlayPraise() => AudioManager?.PlayMotivationalClipShort(1f);

    public void PlayEncouragement() => AudioManager?.PlayMistakeClip(1f);
}
