using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Audio;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Menus.World;

namespace Zibbies.Game.Minigames.Seesaw;

/// <summary>
/// The seesaw game: three to five seesaws in a park, each with a new fruit or vegetable piled unevenly on its
/// two pans. The pet waits beside each and runs on to the next once the pans are level.
/// </summary>
public sealed class SeesawController : ProgressionGameController
{
    public PlantType plantType;
    public List<Sprite> sprites = [];
    public SeesawLevelConfig seesawLevelConfig = new(1, 3, null);
    public GrassSwayMaterial? grassSwayMaterial;
    public float windIntensity = 0.5f;
    public float windSpeed = 1f;
    public AudioClip? pickUpSound;
    public AudioClip? dropSound;
    public AudioClip? seesawAdjustSound;
    public AudioClip? gameFinishedSound;
    public AudioClip? signSound;

    public override void AdjustDifficulty()
    {
        var age = playerData?.PlayerAge ?? PlayerData.YoungestAge;
        var logic = playerData?.Badges.Find(b => b.BadgeType == BadgeType.Logic)?.Level ?? 0;
        maxLevelNumber = LevelCount(age, logic);
    }

    public static int LevelCount(int age, int logicLevel) => Math.Max(3, Math.Min(age + 2 * logicLevel, 5));

    public override void ConfigureController()
    {
        InstantiateCurrentZibby();
        sprites = PlantSprites();
        sprites.Shuffle();
        SetSeesawConfig();
    }

    public override void ConfigureLevel()
    {
        grassSwayMaterial?.SetFloat(GrassSwayMaterial.WindIntensity, windIntensity);
        grassSwayMaterial?.SetFloat(GrassSwayMaterial.WindSpeed, windSpeed);
        SetSeesawConfig();
    }

    /// <summary>The pet does not walk with the camera: it has already run across to the next seesaw.</summary>
    public override void MoveZibbyToNextLevel() { }

    public void SetSeesawConfig()
    {
        var random = GameRandom.Shared;
        var (left, right) = SeesawLevelConfig.DrawAmounts((min, max) => random.Range(min, max));
        if (sprites.Count == 0) sprites = PlantSprites();
        Sprite? sprite = null;
        if (sprites.Count > 0) sprite = sprites.GetRandomItemAndRemove();
        else Log.Error("SeesawController::SetSeesawConfig => the catalogue has no " + plantType + " pictures.");
        seesawLevelConfig = new SeesawLevelConfig(left, right, sprite);
    }

    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        if (gameLevels.Length == 0 || levelIndex >= gameLevels.Length) return default;
        return await CurrentLevel.GetTutorialInstruction(token);
    }

    public void PlayPickUpSound(float volume) => AudioManager?.PlaySfxShot(pickUpSound, volume);

    public void PlayDropSound(float volume) => AudioManager?.PlaySfxShot(dropSound, volume);

    public void PlaySeesawAdjustSound(float volume) => AudioManager?.PlaySfxShot(seesawAdjustSound, volume);

    public void PlayGameFinished(float volume) => AudioManager?.PlaySfxShot(gameFinishedSound, volume);

    /// <summary>A tap on the sign: it sways and says what is on the seesaw.</summary>
    public void ShakeSign(Transform sign, Sprite? item)
    {
        Runtime.Current.Tweens.Kill(sign, complete: true);
        sign.PunchRotation(8f, 0.6f, 8f);
        AudioManager?.PlaySfxShot(signSound, 0.6f);
        if (item != null) AudioManager.Instance?.PlayPlantSound(item);
    }

    /// <summary>The end: the game's own animations stop, the pet runs off to the right and the celebration follows.</summary>
    public override async Task GameFinished(float delay)
    {
        _ = delay;
        StopGameTweens();
        if (zibbyController != null) zibbyController.RunTo(zibbyController.Transform.Position + new Vector3(7f, 0f, 0f), 1f, Ease.Linear);
        PlayGameFinished(1f);
        if (levelIndex > 0 && levelIndex - 1 < gameLevels.Length && gameLevels[levelIndex - 1] is SeesawLevel { signPicture: { } sign }) sign.Visible = false;
        await base.GameFinished(3.5f);
    }

    private List<Sprite> PlantSprites()
    {
        var catalogue = objectDatabase ?? ObjectDatabase.Instance;
        return plantType == PlantType.Vegetable ? catalogue.GetAllVegetablesSprites() : catalogue.GetAllFruitSprites();
    }
}
