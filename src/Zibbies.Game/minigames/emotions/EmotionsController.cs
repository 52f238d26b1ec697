using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rigging;
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Game.Minigames.Emotions;

/// <summary>
/// The feelings game: three pictures of the child's own pet, each with another feeling, never the same one
/// twice in a game. The icons show all five feelings in every level.
/// </summary>
public sealed class EmotionsController : ProgressionGameController
{
    public EmotionsConfig emotionsConfig;
    public List<EmotionsLabel> labels = [.. Enum.GetValues<EmotionsLabel>()];
    public List<EmotionsLabel> zibbySprites = [];
    public List<RigDefinition> sprites = [];
    public List<EmotionsLabel> zibbyLabels = [];
    public AudioClip? rightSound;
    public AudioClip? wrongSound;
    public AudioClip? levelFinishedSound;
    public AudioClip? grabSound;

    public EmotionsController()
    {
        maxLevelNumber = 3;
        cameraMovesToLevels = true;
        deactivatePassedLevel = true;
        zibbyMovesToLevels = true;
    }

    public override void ConfigureController()
    {
        if (sprites.Count == 0) sprites = [.. labels.Select(l => ZibbyExpressionIcons.Rig((ZibbyExpression)l))];
        zibbyLabels = [.. labels];
        zibbySprites = [.. labels];
        InstantiateCurrentZibby();
        LevelSetup();
    }

    public override void ConfigureLevel() => LevelSetup();

    /// <summary>Deals the next picture: a feeling not shown yet in this game.</summary>
    public void LevelSetup()
    {
        if (zibbySprites.Count == 0)
        {
            Log.Error("EmotionsController::LevelSetup => no pictures left for another level.");
            return;
        }
        var i = Engine.GameRandom.Shared.Range(0, zibbySprites.Count);
        emotionsConfig = new EmotionsConfig(sprites, zibbyLabels[i], PetPicture());
        zibbySprites.RemoveAt(i);
        zibbyLabels.RemoveAt(i);
    }

    /// <summary>The child's own pet at the stage they show it, or the first pet of the roster.</summary>
    private RigDefinition PetPicture()
    {
        var pet = playerData?.CurrentZibby;
        var skeleton = pet?.GetZibbySkeletonData(pet.selectedLevel);
        return skeleton ?? ZibbyLookCatalogue.All[0].Stage(0).Skeleton;
    }

    public override Task<TutorialInstruction> GetTutorialInstruction(System.Threading.CancellationToken token) =>
        levelIndex < gameLevels.Length ? CurrentLevel.GetTutorialInstruction(token) : Task.FromResult(default(TutorialInstruction));
}
