using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Engine.UI;
using Zibbies.Game.Audio;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Menus.World;

namespace Zibbies.Game.Menus.Selection;

/// <summary>
/// One game card of the selection: a press hands the game to the loading manager. All cards share one gate, so
/// after an accepted press none responds until the loading cover has closed. Cards that are off screen switch
/// their drawing off, so long rows only draw what can be seen.
/// </summary>
public sealed class LevelButton : Component
{
    public GameInfo? game;
    public Button? button;
    internal AssetEvent LoadingHalftimeReachedEvent = GameChannels.Instance.LoadingHalftimeReachedEvent;
    internal Graphic[] images = [];
    internal Renderer[] renderers = [];
    internal bool isVisible = true;
    internal Camera? cam;

    /// <summary>Shown instead of the play badge while the game's scene is not part of this build.</summary>
    internal GameObject? comingSoonMarker;

    internal GameObject? playMarker;

    /// <summary>The soft sound of a card that cannot start yet.</summary>
    internal AudioClip? comingSoonSound;

    internal LocalizedClip comingSoonLine = LocalizedClip.Voice(VoiceLines.ComingSoon);

    private RectTransform? rectTransform;
    private Canvas? rootCanvas;
    private bool subscribed;

    /// <summary>The gate shared by every game button of this run.</summary>
    public static bool Interactable
    {
        get => LevelButtonGate.Current.Interactable;
        set => LevelButtonGate.Current.Interactable = value;
    }

    public static CallbackList LevelButtonClicked => LevelButtonGate.Current.LevelButtonClicked;

    public RectTransform RectTransform => rectTransform ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>A game whose scene this build does not have yet: it shows as coming soon and cannot start.</summary>
    public bool IsComingSoon { get; private set; }

    protected override void Start()
    {
        cam = CameraManager.Instance?.Camera;
        LoadingHalftimeReachedEvent.AddListener(OnLoadingHalftimeReached);
        subscribed = true;
        GatherVisuals();
    }

    protected override void OnDestroy()
    {
        if (subscribed) LoadingHalftimeReachedEvent.RemoveListener(OnLoadingHalftimeReached);
    }

    public void Initialize()
    {
        var local = Transform.LocalPosition;
        Transform.LocalPosition = local with { Z = 0f };
        Interactable = true;
        IsComingSoon = game == null || !Runtime.Current.Scenes.IsRegistered(game.gameScene);
        comingSoonMarker?.SetActive(IsComingSoon);
        playMarker?.SetActive(!IsComingSoon);
        if (button == null) return;
        button.Interactable = true;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(LoadLevel);
    }

    /// <summary>Called by the card's row every frame: switches the drawing on or off when the card enters or leaves the screen.</summary>
    public void OnUpdate()
    {
        var onScreen = IsOnScreen();
        if (onScreen && !isVisible) EnableVisuals();
        else if (!onScreen && isVisible) DisableVisuals();
    }

    public void LoadLevel()
    {
        if (MenuManager.Instance is not { IsActiveAndEnabled: true } || !Interactable) return;
        if (IsComingSoon || game == null)
        {
            AnswerComingSoon();
            return;
        }
        LevelButtonClicked.Invoke();
        Runtime.Current.Milestones.StampWhenShown("game button pressed");
        Interactable = false;
        if (button != null) button.Interactable = false;
        AudioManager.Instance?.PlayClickSound();
        LoadingManager.Instance?.StartLoading(LoadingType.ToGame, null, game);
    }

    /// <summary>
    /// Nothing to start yet: the card wiggles with a soft sound so the child sees the touch was noticed, and the
    /// voice says why (once, however often the card is tapped while it speaks).
    /// </summary>
    private void AnswerComingSoon()
    {
        Runtime.Current.Tweens.Kill(Transform, complete: true);
        Transform.ShakeRotation(new Vector3(0f, 0f, 9f), 0.45f, vibrato: 12f, randomness: 0f);
        var audio = AudioManager.Instance;
        if (audio == null) return;
        audio.PlaySfxShot(comingSoonSound, ComingSoonVolume);
        var line = comingSoonLine.Load();
        if (line != null && !audio.IsSaying(line)) audio.PlayVoiceShotQueued(line, 1f);
    }

    public const float ComingSoonVolume = 0.6f;

    public void EnableVisuals() => SetVisuals(true);

    public void DisableVisuals() => SetVisuals(false);

    /// <summary>Every graphic and renderer below the card, inactive ones too, so culling reaches all of them.</summary>
    public void GatherVisuals()
    {
        images = GetComponentsInChildren<Graphic>(includeInactive: true);
        renderers = GetComponentsInChildren<Renderer>(includeInactive: true);
    }

    private void SetVisuals(bool visible)
    {
        isVisible = visible;
        for (var i = 0; i < images.Length; i++) images[i].Enabled = visible;
        for (var i = 0; i < renderers.Length; i++) renderers[i].Enabled = visible;
    }

    private void OnLoadingHalftimeReached(AssetEvent _)
    {
        Interactable = true;
        if (button != null) button.Interactable = true;
    }

    /// <summary>On screen when at least one corner of the card lands inside the screen.</summary>
    private bool IsOnScreen()
    {
        var rect = RectTransform;
        Span<Vector2> corners = stackalloc Vector2[4];
        rootCanvas ??= rect.Canvas?.RootCanvas;
        if (cam != null && rootCanvas is { RenderMode: CanvasRenderMode.World })
        {
            Span<Vector3> world = stackalloc Vector3[4];
            rect.GetWorldCorners(world);
            for (var i = 0; i < 4; i++) corners[i] = cam.WorldToScreenPoint(world[i]);
        }
        else
        {
            rect.GetScreenCorners(corners);
        }
        var screen = Runtime.Current.Screen;
        for (var i = 0; i < 4; i++)
        {
            var c = corners[i];
            if (c.X >= 0f && c.X < screen.Width && c.Y >= 0f && c.Y < screen.Height) return true;
        }
        return false;
    }
}
