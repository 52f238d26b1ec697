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

    // The game's time scale while the leave question stands the world still; null while no question is up.
    private float? timeScaleBeforeQuestion;

    public AssetEvent StarGainedEvent = GameChannels.Instance.StarGainedEvent;

    public StringEvent ExitGameRequest = GameChannels.Instance.ExitGameRequest;

    public GameInfo? gameInformation;

    public GameInfo? GameInformation => gameInformation;

    public CameraManager? CameraManager => cameraManager ??= CameraManager.Instance;

    public LevelManager? LevelManager => levelManager ??= LevelManager.Instance;

    public AudioManager? AudioManager => audioManager ??= AudioManager.Instance;

    public abstract void InitiateGame();

    protected override void OnEnable() => ExitGameRequest.AddListener(OnExitGameRequest);

    protected override void OnDisable()
    {
        ExitGameRequest.RemoveListener(OnExitGameRequest);
        ReleaseTimeAfterQuestion();
    }

    /// <summary>
    /// Stops every tween of this game's own scene. The main scene's menu, hint hand and album and the game's
    /// progress bar keep theirs: a game ending its own animations must not freeze what it does not own.
    /// </summary>
    public int StopGameTweens(bool complete = false)
    {
        var scene = GameObject.Scene;
        return Runtime.Current.Tweens.KillWhere(owner => owner.Scene == scene && owner.GetComponentInParent<LevelProgression>() == null, complete);
    }

    public virtual void GainStar() => StarGainedEvent.Invoke();

    /// <summary>The in-game exit button: asks whether to leave; a yes ends the game for good.</summary>
    public virtual void BackToMenu()
    {
        if (!canFinishGame) return;
        if (Runtime.Current.Singletons.Get<IGamePopups>() is not { } popups) return;
        HoldTimeForQuestion();
        ExitPromptOpened();
        popups.ExitGamePrompt(ConfirmExit, () =>
        {
            ReleaseTimeAfterQuestion();
            ExitPromptDeclined();
        });
    }

    /// <summary>
    /// Stands the game's world still while the leave question is up: nothing falls, chases or runs out of time
    /// behind it, and a no carries on from where the child left. The question itself runs on unscaled time.
    /// </summary>
    protected void HoldTimeForQuestion()
    {
        if (timeScaleBeforeQuestion != null) return;
        var clock = Runtime.Current.Clock;
        timeScaleBeforeQuestion = clock.TimeScale;
        clock.TimeScale = 0f;
    }

    /// <summary>Lets the game's time run again after the leave question, whatever the answer.</summary>
    protected void ReleaseTimeAfterQuestion()
    {
        if (timeScaleBeforeQuestion is not { } scale) return;
        timeScaleBeforeQuestion = null;
        Runtime.Current.Clock.TimeScale = scale;
    }

    /// <summary>The leave question is up: a game whose controls keep working under it (keys) holds them here.</summary>
    protected virtual void ExitPromptOpened() { }

    /// <summary>The child answered no and plays on.</summary>
    protected virtual void ExitPromptDeclined() { }

    private void ConfirmExit()
    {
        ReleaseTimeAfterQuestion();
        if (!canFinishGame) return;
        canFinishGame = false;
        AudioManager?.StopQueuedVoiceClips();
        AudioManager?.PlayGoodbyeClip(1f);
        ExitGameRequest.Invoke(gameInformation?.gameName);
    }

    private void OnExitGameRequest(AssetEvent _)
    {
        // Leaving (or sent away) with the question up: the menu must find time running.
        ReleaseTimeAfterQuestion();
        // Another piece (such as a game's own exit) asked to leave: say goodbye once.
        if (!canFinishGame) return;
        canFinishGame = false;
        AudioManager?.PlayGoodbyeClip(1f);
    }
}
