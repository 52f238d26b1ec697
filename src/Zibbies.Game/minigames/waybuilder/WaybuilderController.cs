using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.WayBuilder;

/// <summary>
/// The road-building game: three levels on the track of the controller's difficulty, each with other tiles dug up,
/// the pet standing on the track and running it once it is whole.
/// </summary>
public sealed class WaybuilderController : Zibbies.Game.Framework.Game.ProgressionGameController
{
    public Transform? elementsHolder;
    public List<WaybuilderLevelInfo> waybuilderLevelInfos = [];
    public int difficulty = 4;
    public WayBuilderPathFollower? follower;
    public AudioClip? pickUpSound;
    public AudioClip? placedSound;
    public AudioClip? refusedSound;
    public AudioClip? trackDoneSound;
    public AudioClip? arrivedSound;

    public Transform? ElementsHolder => elementsHolder;

    public override void ConfigureController() => InstantiateCurrentZibby();

    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        if (gameLevels.Length == 0 || levelIndex >= gameLevels.Length) return default;
        return await CurrentLevel.GetTutorialInstruction(token);
    }

    /// <summary>The first track of the game's difficulty; any track, with a warning, when none has it.</summary>
    public WaybuilderLevelInfo? GetRandomLevelInfo()
    {
        foreach (var info in waybuilderLevelInfos)
        {
            if (info.Difficulty == difficulty) return info;
        }
        if (waybuilderLevelInfos.Count == 0) return null;
        Log.Warning("No waybuilderLevelInfo with difficulty of: " + difficulty + ". Returning random.");
        return waybuilderLevelInfos[GameRandom.Shared.Range(0, waybuilderLevelInfos.Count)];
    }

    /// <summary>The pet runs its lap before the celebration, whatever delay the level asks for.</summary>
    public override Task GameFinished(float delay) => base.GameFinished(3.5f);

    public void PlayPickUpSound() => AudioManager?.PlaySfxShot(pickUpSound, 0.7f);

    public void PlayPlacedSound() => AudioManager?.PlaySfxShot(placedSound, 1f);

    /// <summary>Soft: a piece that does not fit just goes back.</summary>
    public void PlayRefusedSound() => AudioManager?.PlaySfxShot(refusedSound, 0.5f);

    public void PlayTrackDoneSound() => AudioManager?.PlaySfxShot(trackDoneSound, 0.8f);

    public void PlayArrivedSound() => AudioManager?.PlaySfxShot(arrivedSound, 1f);
}
