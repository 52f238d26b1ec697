using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.MixingJuice;

/// <summary>
/// The juice factory: three or four levels of two to four bottles; the belt brings fruits, the child drags each into
/// the bottle of its silhouette, and a full bottle shows its fruit on a big card.
/// </summary>
public sealed class MixingJuiceController : ProgressionGameController
{
    public Sprite[] fruitSprites = [];
    public Color[] fruitColors = [];
    public int bottleCapacity = 5;
    public int difficulty = 4;
    public float effectorSpeed = 1f;
    public ShowObjectCanvas? showObjectCanvas;
    public AudioClip? fruitCreatedSound;
    public AudioClip? juicerSound;
    public AudioClip? pickupSound;
    public AudioClip? wrongDropSound;
    public AudioClip? machineSound;

    public override void AdjustDifficulty() => (maxLevelNumber, difficulty) = MixingJuiceDifficulty.From(playerData);

    public override void ConfigureController()
    {
        InstantiateCurrentZibby();
        // The catalogue is read when the game starts, not when the scene is built.
        if (fruitSprites.Length == 0) (fruitSprites, fruitColors) = MixingJuiceScene.FruitPictures(objectDatabase ?? Zibbies.Game.Data.Catalogue.ObjectDatabase.Instance);
    }

    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        if (levelIndex >= gameLevels.Length) return default;
        return await CurrentLevel.GetTutorialInstruction(token);
    }

    public override Task GameFinished(float delay)
    {
        CancelAllScheduled();
        return base.GameFinished(3.5f);
    }

    public void PlayFruitCreatedSound() => AudioManager?.PlaySfxShot(fruitCreatedSound, 1f);

    public void PlayJuicerSound() => AudioManager?.PlaySfxShot(juicerSound, 1f);

    public void PlayPickUpSound() => AudioManager?.PlaySfxShot(pickupSound, 1f);

    public void PlayWrongDropSound() => AudioManager?.PlaySfxShot(wrongDropSound, 1f);

    public void PlayMachineSound() => AudioManager?.PlaySfxShot(machineSound, 1f);

    public void PlayMistake() => AudioManager?.PlayMistakeClip(1f);

    public void PlayPraise() => AudioManager?.PlayMotivationalClipShort(1f);
}
