/*
 * Moves the player between the menu and a game behind the transition object. StartLoading picks
 * the route: the game route closes popups, restarts the transition and spawns the level in the
 * same call, while the menu route is a routine that waits under the cover, shows the menu,
 * triggers the uncovering and then runs the callback. LoadGame itself does not trigger the
 * uncovering, which takes a call to UnloadAnimation. The managers it drives are looked up on first
 * use and cached.
 */
using System.Collections;
using Zibbies.Engine;
using Zibbies.Engine.Animation;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Timing;
using Zibbies.Game.Audio;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Game;

namespace Zibbies.Game.Framework.Loading;

/// <summary>
/// Covers the screen with the loading transition while a game or the menu is brought up, then uncovers it.
/// </summary>
public sealed class LoadingManager : Component
{
    private LevelManager? levelManager;
    private AudioManager? audioManager;
    private IGamePopups? popupManager;
    private IMenuScreen? menuManager;
    private CameraManager? cameraManager;

    public GameInfo? gameToLoad;

    public Animator? transitionAnimator;

    /// <summary>How long the menu-loading routine waits under the cover before showing the menu.</summary>
    public float menuCoverSeconds = 1f;

    public static LoadingManager? Instance => Runtime.Current.Singletons.Get<LoadingManager>();

    /// <summary>
    /// A null result is not kept, so the lookup runs again on the next access until a manager is
    /// found.
    /// </summary>
    public LevelManager? LevelManager => levelManager ??= LevelManager.Instance;

    public AudioManager? AudioManager => audioManager ??= AudioManager.Instance;

    public IGamePopups? PopupManager => popupManager ??= Runtime.Current.Singletons.Get<IGamePopups>();

    public IMenuScreen? MenuManager => menuManager ??= Runtime.Current.Singletons.Get<IMenuScreen>();

    public CameraManager? CameraManager => cameraManager ??= CameraManager.Instance;

    protected override void Awake()
    {
        // When the claim fails, the whole object goes, not just this component.
        if (!Runtime.Current.Singletons.TryClaim(this)) GameObject.Destroy(GameObject);
    }

    protected override void Start() => transitionAnimator?.GameObject.SetActive(false);

    protected override void OnDestroy() => Runtime.Current.Singletons.Release(this);

    public void StartLoading(LoadingType loadingType, Action? onLoadingEnded, GameInfo? gameInfo)
    {
        switch (loadingType)
        {
            case LoadingType.ToMenu:
                StartRoutine(LoadMenuRoutine(onLoadingEnded));
                break;
            case LoadingType.ToGame:
                // A null gameInfo keeps the game chosen earlier, so the same game can be started
                // again without passing it.
                if (gameInfo != null) gameToLoad = gameInfo;
                LoadGame();
                break;
            default:
                Log.Info("Loading type is non-existent");
                break;
        }
    }

    /// <summary>
    /// The cast is unchecked: 2 opens the menu, 0 starts the stored gameToLoad, and a number
    /// without a case only writes a log line.
    /// </summary>
    public void StartLoading(int enumInt) => StartLoading((LoadingType)enumInt, null, gameToLoad);

    private void LoadGame()
    {
        // Checked first, so that with no game chosen the popups stay open and the cover does not
        // close.
        if (gameToLoad == null) return;
        PopupManager?.CloseAllPopups();
        RestartTransition();
        LevelManager?.SpawnGame(gameToLoad);
    }

    private IEnumerator LoadMenuRoutine(Action? onLoadingEnded)
    {
        RestartTransition();
        // The default of 1 second outlasts the 0.55 second Cover clip in LoadingTransition, so the
        // menu appears behind a closed curtain; a shorter wait than the clip would expose the
        // swap.
        yield return new WaitSeconds(menuCoverSeconds);
        LevelManager?.ShowMainMenu();
        CameraManager?.ConfigureCamera(true);
        UnloadAnimation();
        // Runs when the uncovering has only just been triggered, so the curtain may still be on
        // screen.
        onLoadingEnded?.Invoke();
    }

    /// <summary>Switching the transition off and on again restarts its covering animation.</summary>
    private void RestartTransition()
    {
        if (transitionAnimator == null) return;
        transitionAnimator.GameObject.SetActive(false);
        transitionAnimator.GameObject.SetActive(true);
    }

    public void UnloadAnimation() => transitionAnimator?.SetTrigger("Unload");
}
