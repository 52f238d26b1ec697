using Zibbies.Engine;
using Zibbies.Game.Audio;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Framework.Game;

/// <summary>
/// The single entry point of a game scene: the level manager starts it, and it reports the outcome through
/// channels. Once the child has chosen to leave, the game can no longer report that it finished.
/// </summary>
public abstract class GameController : Component
{
    private CameraManager? cameraManager;
    private LevelManager? levelManager;
    private AudioManager? audioManager;

    public bool canFinishGame = true;

    public AssetEvent StarGainedEvent = GameChannels.Instance.StarGainedEvent;

    public StringEvent ExitGameRequest = GameChannels.Instance.ExitGameRequest;

    public GameInfo? gameInformation;

    public GameInfo? GameInformation => gameInformation;

    public CameraManager? CameraManager => cameraManager ??= CameraManager.Instance;

    public LevelManager? LevelManager => levelManager ??= LevelManager.Instance;

    public AudioManager? AudioManager => audioManager ??= AudioManager.Instance;

    public abstract void InitiateGame();

    protected override void OnEnable() => ExitGameRequest.AddListener(OnExitGameRequest);

    protected override void OnDisable() => ExitGameRequest.RemoveListener(OnExitGameRequest);

    public virtual void GainStar() => StarGainedEvent.Invoke();

    /// <summary>The in-game exit button: asks whether to leave; a yes ends the game for good.</summary>
    public virtual void BackToMenu()
    {
        if (!canFinishGame) return;
        Runtime.Current.Singletons.Get<IGamePopups>()?.ExitGamePrompt(ConfirmExit, null);
    }

    private void ConfirmExit()
    {
        if (!canFinishGame) return;
        canFinishGame = false;
        AudioManager?.StopQueuedVoiceClips();
        AudioManager?.PlayGoodbyeClip(1f);
        ExitGameRequest.Invoke(gameInformation?.gameName);
    }

    private void OnExitGameRequest(AssetEvent _)
    {
        // Another piece (such as a game's own exit) asked to leave: say goodbye once.
        if (!canFinishGame) return;
        canFinishGame = false;
        AudioManager?.PlayGoodbyeClip(1f);
    }
}
