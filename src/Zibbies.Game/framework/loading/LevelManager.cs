/*
 * Carries a game from the tap in the menu to the return there, driven by events. SpawnGame loads
 * the scene additively, StartLoadedGame finds its controller, starts it and only then listens for
 * its finish. A finished game opens the reward flow, whose activation unloads the game and whose
 * closing leads back to the menu; an exit request goes to the menu directly and unloads a second
 * later. A failure on the way ends in AbandonGame. The pair currentlyLoadedGame and
 * currentlyLoadedGameInfo tells these paths what there is to unload.
 */
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Audio;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Colours;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;

namespace Zibbies.Game.Framework.Loading;

/// <summary>
/// Moves the child between the menu and the games: loads a game's scene on top of the main scene, starts it,
/// opens the reward flow when it is finished, and returns to the menu, unloading the game.
/// </summary>
[ExecutionOrder(-50)]
public sealed partial class LevelManager : Component
{
    private CameraManager? cameraManager;
    private AudioManager? audioManager;
    private IRewardFlow? evolutionManager;
    private LoadingManager? loadingManager;
    private IMenuScreen? menuManager;
    private IGamePopups? popupManager;
    private SaveGameManager? saveGameManager;

    public PlayerData? playerData;
    public ObjectDatabase? objectDatabase;
    public ColorDatabase? colorDatabase;
    public ParticleSystem? endOfGameParticles;
    public AssetEvent EvolutionPanelActivatedEvent = GameChannels.Instance.EvolutionPanelActivatedEvent;
    public StringEvent GameInstantiatedEvent = GameChannels.Instance.GameInstantiatedEvent;
    public AssetEvent CloseEvolutionPanelEvent = GameChannels.Instance.CloseEvolutionPanelEvent;
    public StringEvent GameFinishedEvent = GameChannels.Instance.GameFinishedEvent;
    public StringEvent ExitGameRequest = GameChannels.Instance.ExitGameRequest;
    public StringEvent ZibbyLeveledUpEvent = GameChannels.Instance.ZibbyLeveledUpEvent;
    public AssetEvent AddStickersEvent = GameChannels.Instance.AddStickersEvent;
    public AssetEvent DailyPlaytimeLimitReachedEvent = GameChannels.Instance.DailyPlaytimeLimitReachedEvent;
    public int currentTravelGameIndex;
    /// <summary>
    /// Awake replaces this with the mixer's own level when the mixer has one; it is the volume to
    /// return to after the sleeping screen if there is no AudioManager.
    /// </summary>
    public float defaultMusicVolume = -12.68f;
    public GameRootObject? currentlyLoadedGame;
    /// <summary>
    /// Set before loading begins, so a failed load can still be named and unloaded; during the load
    /// it is therefore set while currentlyLoadedGame is not yet.
    /// </summary>
    public GameInfo? currentlyLoadedGameInfo;

    public static LevelManager? Instance => Runtime.Current.Singletons.Get<LevelManager>();

    public ObjectDatabase? ObjectDatabase => objectDatabase ?? ObjectDatabase.Instance;

    public PlayerData? PlayerData => playerData ?? PlayerData.Instance;

    public bool HasCurrentlyLoadedGameInfo => currentlyLoadedGameInfo != null;

    /// <summary>
    /// Looked up on first use and kept; while the lookup finds nothing it is repeated at the next
    /// call, so managers that register later are still found. The properties below work the same
    /// way.
    /// </summary>
    public CameraManager? CameraManager => cameraManager ??= CameraManager.Instance;

    public AudioManager? AudioManager => audioManager ??= AudioManager.Instance;

    public IRewardFlow? EvolutionManager => evolutionManager ??= Runtime.Current.Singletons.Get<IRewardFlow>();

    public LoadingManager? LoadingManager => loadingManager ??= LoadingManager.Instance;

    public IMenuScreen? MenuManager => menuManager ??= Runtime.Current.Singletons.Get<IMenuScreen>();

    public IGamePopups? PopupManager => popupManager ??= Runtime.Current.Singletons.Get<IGamePopups>();

    public SaveGameManager? SaveGameManager => saveGameManager ??= SaveGameManager.Instance;

    protected override void Awake()
    {
        if (!Runtime.Current.Singletons.TryClaim(this))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        (colorDatabase ?? ObjectDatabase?.colorDatabase)?.FillAllColorsAndDictionary();
        if (Runtime.Current.Audio.Mixer.GetFloat("MusicVolume", out var musicVolume)) defaultMusicVolume = musicVolume;
        // Opens the first stretch of play, which StopTrackingTime later measures from.
        StartTrackingTime();
        EvolutionPanelActivatedEvent.AddListener(OnEvolutionPanelActivated);
        ExitGameRequest.AddListener(OnExitGameRequest);
        CloseEvolutionPanelEvent.AddListener(OnCloseEvolutionPanelEvent);
    }

    protected override void Start() => ShowMainMenu();

    protected override void OnDestroy()
    {
        EvolutionPanelActivatedEvent.RemoveListener(OnEvolutionPanelActivated);
        ExitGameRequest.RemoveListener(OnExitGameRequest);
        CloseEvolutionPanelEvent.RemoveListener(OnCloseEvolutionPanelEvent);
        // This listener and the next are added only while games are played, so they may or may not
        // be registered here.
        GameFinishedEvent.RemoveListener(MenuGamePassed);
        CloseEvolutionPanelEvent.RemoveListener(LoadMenu);
        Runtime.Current.Singletons.Release(this);
    }

    public void SpawnGame(GameInfo gameInfo)
    {
        Runtime.Current.Tweens.KillAll();
        // What the menu shows now stays the menu's: the game's pictures are those it adds, released when it goes.
        Runtime.Current.Pictures.AnnounceDrawn(GameObject.Scene);
        InstantiateAndConfigureGame(gameInfo).Forget("LevelManager::InstantiateAndConfigureGame");
    }

    /// <summary>
    /// Nobody awaits this task, so exceptions from loading and starting are caught here and turned
    /// into a return to the menu.
    /// </summary>
    private async Task InstantiateAndConfigureGame(GameInfo gameInfo)
    {
        currentlyLoadedGameInfo = gameInfo;
        try
        {
            await StartLoadedGame(gameInfo);
        }
        catch (Exception exception)
        {
            RecoverFromFailedGame(exception, "InstantiateAndConfigureGame");
        }
    }

    private async Task StartLoadedGame(GameInfo gameInfo)
    {
        var operation = Runtime.Current.Scenes.LoadSceneAsync(gameInfo.gameScene, LoadSceneMode.Additive);
        // The scene is built at the end of the frame after the tap, while the cover is still closing; carrying on
        // right then (not at a later poll) leaves the rest of the cover for its pictures to be decoded.
        await operation.Task;
        // The manager may have been destroyed during the await; nothing below may then touch its
        // state.
        if (IsDestroyed) return;

        currentlyLoadedGame = operation.Scene == null ? null : FindRoot(operation.Scene);
        var controller = currentlyLoadedGame?.GameController;
        // Covers a scene that did not load, one without a GameRootObject and a root without a
        // controller.
        if (controller == null)
        {
            Log.Error("Playable game not found!");
            AbandonGame();
            return;
        }

        QueueSpokenIntroduction(gameInfo);
        controller.InitiateGame();
        // A levelled game without levels only logs and returns from InitiateGame, with no
        // exception to catch, so the empty array is checked here before the game is announced as
        // started.
        if (controller is ProgressionGameController { gameLevels.Length: 0 })
        {
            AbandonGame();
            return;
        }
        // Decoded while the cover closes, so the first uncovered frame does not stall on them.
        if (operation.Scene != null) Runtime.Current.Pictures.AnnounceDrawn(operation.Scene);
        GameInstantiatedEvent.Invoke(gameInfo.gameName);
        Runtime.Current.Milestones.StampWhenShown("game started");
        // The listener stays registered after a game finishes; removing it first keeps a second
        // game from opening the reward flow twice for one finish.
        GameFinishedEvent.RemoveListener(MenuGamePassed);
        GameFinishedEvent.AddListener(MenuGamePassed);
        LoadingManager?.UnloadAnimation();
    }

    /// <summary>
    /// Searches the roots in scene order, inactive objects included, and returns the first match,
    /// or null if no root holds one.
    /// </summary>
    private static GameRootObject? FindRoot(Scene scene)
    {
        foreach (var root in scene.RootObjects)
        {
            var found = root.GetComponentInChildren<GameRootObject>(includeInactive: true);
            if (found != null) return found;
        }
        return null;
    }

    private void QueueSpokenIntroduction(GameInfo gameInfo)
    {
        // The name must start before the tutorial: both are queued here, before the game's own lines.
        var audio = AudioManager;
        if (audio == null) return;
        audio.PlayVoiceShotQueued(gameInfo.localizedGameNameAudio?.Load(), 1f);
        audio.PlayVoiceShotQueued(gameInfo.localizedGameTutorialAudio?.Load(), 1f);
    }

    /// <summary>
    /// A game that cannot be played must not leave the child behind a covered screen: unload it and go back
    /// to the menu, uncovering the transition.
    /// </summary>
    private void AbandonGame()
    {
        var info = currentlyLoadedGameInfo;
        // The failure may have come before the scene existed, so it is unloaded only if it is
        // found by name.
        if (info != null && Runtime.Current.Scenes.GetSceneByName(info.gameScene) != null) Runtime.Current.Scenes.UnloadSceneAsync(info.gameScene);
        currentlyLoadedGame = null;
        currentlyLoadedGameInfo = null;
        LoadingManager?.StartLoading(LoadingType.ToMenu, null, null);
    }

    /// <summary>
    /// The menu is enabled before the playtime check because the sleepy warning is given only while
    /// the menu is shown. WakeUp clears today's minutes before it gets here, or this check could
    /// put the pet straight back to sleep.
    /// </summary>
    public void ShowMainMenu()
    {
        Runtime.Current.Tweens.KillAll();
        CameraManager?.MoveTo(System.Numerics.Vector3.Zero, 0f, Ease.Linear);
        AudioManager?.PlayMenuMusic();
        MenuManager?.Enable();
        SaveGameManager?.Synchronize();
        CheckPlaytimeLimit();
    }

    public void PlayConfettiParticles() => endOfGameParticles?.Play();

    private void MenuGamePassed(AssetEvent _)
    {
        Log.Info("LevelManager::MenuGamePassed");
        // The info is handed over while it is still set; the panel's activation clears it through
        // DestroyLoadedGame.
        if (currentlyLoadedGameInfo != null) EvolutionManager?.Setup(currentlyLoadedGameInfo);
        CloseEvolutionPanelEvent.RemoveAllListeners();
        // Registered only once a game is passed, so closing a panel opened just for feeding before
        // that does not start a return to the menu.
        CloseEvolutionPanelEvent.AddListener(LoadMenu);
    }

    private void OnEvolutionPanelActivated(AssetEvent _)
    {
        // The game goes as soon as the panel is up, and the stretch played so far is added to
        // today's minutes, ready for the next limit check.
        DestroyLoadedGame();
        StopTrackingTime();
    }

    private void OnExitGameRequest(AssetEvent _)
    {
        // RecoverFromFailedGame raises this same request for the other listeners and then calls
        // AbandonGame, which unloads and returns to the menu itself; going on here would start
        // that return twice.
        if (recoveringFromFailedGame) return;
        LoadMenu(null);
        Schedule(nameof(DestroyLoadedGame), 1f, DestroyLoadedGame);
    }

    private void OnCloseEvolutionPanelEvent(AssetEvent _) => CheckPlaytimeLimit();

    private void LoadMenu(AssetEvent? _) => LoadingManager?.StartLoading(LoadingType.ToMenu, null, null);

    public void DestroyLoadedGame()
    {
        // Repeated calls do nothing, since the first clears both fields; nor does a call during
        // loading, when the info is set but the game is still null.
        if (currentlyLoadedGame == null || currentlyLoadedGameInfo == null) return;
        Runtime.Current.Scenes.UnloadSceneAsync(currentlyLoadedGameInfo.gameScene);
        currentlyLoadedGame = null;
        currentlyLoadedGameInfo = null;
    }
}
