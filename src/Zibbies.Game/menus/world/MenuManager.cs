using Zibbies.Engine;
using Zibbies.Engine.Tweening;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Menus.Popups;
using Zibbies.Game.Menus.World.Overlay;

namespace Zibbies.Game.Menus.World;

/// <summary>
/// The coordinator of the world screen the child comes back to after every game. It sits on the menu's root
/// object: switching the root off hides the whole world, and while it is off its presses (the zeppelin, the
/// game buttons) know the menu is not live.
/// </summary>
public sealed class MenuManager : Component, IMenuScreen
{
    public const float FadeSeconds = 1f;

    internal GameObject? parentArea;
    internal Button? parentAreaButton;
    internal GameObject? playButton;
    internal GameObject? mainMenuCanvas;
    internal Image? fadeImage;
    internal GrassSwayMaterial grassSwayMaterial = new();
    internal MenuAlbumButton? menuStickerAlbumButton;

    internal AssetEvent OpenGameSelectionRequest = GameChannels.Instance.OpenGameSelectionRequest;
    internal AssetEvent LoadingHalftimeReachedEvent = GameChannels.Instance.LoadingHalftimeReachedEvent;
    internal AssetEvent AddStickersEvent = GameChannels.Instance.AddStickersEvent;
    internal AssetEvent MenuLoadedEvent = GameChannels.Instance.MenuLoadedEvent;

    /// <summary>How often the level manager has brought the menu up (an inspection aid).</summary>
    internal int timesEnabled;

    private PopupManager? popupManager;
    private LevelManager? levelManager;
    private bool subscribed;
    private bool loaded;

    /// <summary>
    /// The selection lies over the world while a game runs and is still open when the child comes back; the
    /// world's buttons must then stay hidden under it, or they answer taps meant for the selection.
    /// </summary>
    private bool selectionOpen;

    public static MenuManager? Instance => Runtime.Current.Singletons.Get<MenuManager>();

    public PopupManager? PopupManager => popupManager ??= PopupManager.Instance;

    public LevelManager? LevelManager => levelManager ??= LevelManager.Instance;

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>The menu's root object (it carries this component); screens of the menu are built under it.</summary>
    public GameObject menuRoot => GameObject;

    /// <summary>Whether the fade-in has finished and <c>MenuLoadedEvent</c> was raised.</summary>
    public bool IsLoaded => loaded;

    protected override void Awake()
    {
        if (!Runtime.Current.Singletons.TryClaim(this))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Runtime.Current.Singletons.Set<IMenuScreen>(this);
        LoadingHalftimeReachedEvent.AddListener(OnLoadingHalftimeReachedEvent);
        OpenGameSelectionRequest.AddListener(OnOpenGameSelectionRequest);
        AddStickersEvent.AddListener(OnAddStickersEvent);
        subscribed = true;
        grassSwayMaterial.SetFloat(GrassSwayMaterial.WindIntensity, 0.5f);
        grassSwayMaterial.SetFloat(GrassSwayMaterial.WindSpeed, 1.2f);
    }

    protected override void Start()
    {
        if (fadeImage == null)
        {
            FinishLoading();
            return;
        }
        fadeImage.Color = fadeImage.Color.WithAlpha(1f);
        // Kill-safe: the level manager clears every tween when a game starts, and the menu still counts as loaded.
        fadeImage.TweenAlpha(0f, FadeSeconds).Ease(Ease.Linear).OnKill(FinishLoading);
    }

    protected override void OnDestroy()
    {
        if (!subscribed) return;
        LoadingHalftimeReachedEvent.RemoveListener(OnLoadingHalftimeReachedEvent);
        OpenGameSelectionRequest.RemoveListener(OnOpenGameSelectionRequest);
        AddStickersEvent.RemoveListener(OnAddStickersEvent);
        Runtime.Current.Singletons.Release(this);
        Runtime.Current.Singletons.Release<IMenuScreen>(this);
    }

    public void Enable()
    {
        timesEnabled++;
        GameObject.SetActive(true);
        if (!selectionOpen) ShowMainMenuCanvas();
    }

    /// <summary>Whether the game selection is open over the world (also while a game started from it runs).</summary>
    public bool IsSelectionOpen => selectionOpen;

    public void Disable() => GameObject.SetActive(false);

    /// <summary>The settings button: a grown-up passes the gate, then the parent area opens.</summary>
    public void OpenParentArea() => PopupManager?.OpenSecurityPopup(DisplayParentArea);

    public void DisplayParentArea()
    {
        if (ParentArea.ParentAreaManager.Instance is { } area) area.DisplayParentArea();
        else parentArea?.SetActive(true);
    }

    public void CloseParentArea()
    {
        if (ParentArea.ParentAreaManager.Instance is { } area) area.CloseSettings();
        else parentArea?.SetActive(false);
    }

    public void HideSettingsButton() => parentAreaButton?.GameObject.SetActive(false);

    public void ShowSettingsButton() => parentAreaButton?.GameObject.SetActive(true);

    /// <summary>The selection was closed: the world's own buttons come back.</summary>
    public void CloseGameSelection()
    {
        selectionOpen = false;
        ShowMainMenuCanvas();
        ShowSettingsButton();
    }

    private void ShowMainMenuCanvas() => mainMenuCanvas?.SetActive(true);

    private void FinishLoading()
    {
        if (loaded) return;
        loaded = true;
        if (fadeImage != null)
        {
            fadeImage.Color = fadeImage.Color.WithAlpha(0f);
            fadeImage.Transform.Parent?.GameObject.SetActive(false);
        }
        MenuLoadedEvent.Invoke();
        // Decoded a few per frame while the child looks at the world, so the game selection opens without a stall.
        GameObject.Runtime.Pictures.AnnounceTree(GameObject.Scene, GameObject);
        // The fade covered the menu until now: from the next frame on it is seen and answers a tap.
        GameObject.Runtime.Milestones.MarkWhenShown("menu interactive");
    }

    // Channels are shared by every runtime of the process (tests run several at once): answer only our own.
    private bool IsOurs => Runtime.HasCurrent && Runtime.Current == GameObject.Runtime && !IsDestroyed;

    private void OnLoadingHalftimeReachedEvent(AssetEvent _)
    {
        if (!IsOurs) return;
        if (LevelManager?.HasCurrentlyLoadedGameInfo == true) Disable();
    }

    private void OnOpenGameSelectionRequest(AssetEvent _)
    {
        if (!IsOurs) return;
        selectionOpen = true;
        mainMenuCanvas?.SetActive(false);
        if (parentAreaButton != null) parentAreaButton.Interactable = true;
        playButton?.SetActive(true);
    }

    private void OnAddStickersEvent(AssetEvent _)
    {
        if (!IsOurs) return;
        menuStickerAlbumButton?.EnableRadialShine();
    }
}
