using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Rigging;
using Zibbies.Engine.Timing;
using Zibbies.Engine.UI;
using Zibbies.Game.Audio;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Pets.Evolution;

/// <summary>
/// The reward flow after a passed game: grants the game's badge rewards to the player and the current pet, lets
/// the child feed the pet (which may evolve with a short ceremony), then shows the pet's card and the player's
/// card, each badge that grew filling its bar. One per main scene; a second one removes its own object.
/// </summary>
public sealed class EvolutionManager : Component, IDisposable, IRewardFlow, ITutorialHintSource
{
    /// <summary>The hint hand over the feeding screen, at the size the games use.</summary>
    public const float FeedingHintScale = 1f;

    public const string FeedTitleKey = "evolution.feed";
    public const string EvolvedTitleKey = "evolution.evolved";
    public const int EvolutionEffectDelayMilliseconds = 1000;
    public const int EvolutionRevealDelayMilliseconds = 4600;
    public const int EvolutionFinaleDelayMilliseconds = 1000;
    public const int LastPieceSoundDelayMilliseconds = 500;
    public const float GrowthBarSeconds = 0.5f;
    public const float UnlockFadeSeconds = 0.5f;
    public const int CardDelayMilliseconds = 500;
    public const int BadgeStepMilliseconds = 750;

    internal PlayerData? playerData;
    internal LocalizedAudioClip localizedNewZibbyUnlockedClip = new("voice", "zibby_grown");

    /// <summary>Spoken when the feeding screen opens, so a child who cannot read knows what to do.</summary>
    internal LocalizedAudioClip localizedFeedZibbyClip = new("voice", VoiceLines.FeedZibby);

    internal GameObject? feedingZibbyPanel;
    internal GameObject? cardsPanel;
    internal Button? exitFeedingZibbyButton;
    internal Button? closeZibbyCardButton;
    internal Button? closeEvolutionPanelButton;
    internal Label? zibbyName;
    internal Transform? unlockableZibbiesParentTransform;
    internal Slider? zibbySlider;
    internal SkeletonRenderer? skeletonAnimation;
    internal EvolutionFoodDraggable[] evolutionFoodDraggables = [];
    internal GameObject? evolutionParticlesLoop;
    internal GameObject? evolutionParticlesBurst;

    /// <summary>Rains over the screen when the new stage appears; it dies out on its own.</summary>
    internal ParticleSystem? evolutionConfetti;

    /// <summary>Crumbs at the mouth as each piece is swallowed.</summary>
    internal ParticleSystem? foodCrumbs;

    /// <summary>The feeding screen's backdrop: painted from the pet's look.</summary>
    internal Image? feedingBackground;

    /// <summary>"Feed your Zibby!", then "Your Zibby has grown!" after an evolution.</summary>
    internal LocalizeTMPText? feedingTitle;
    internal SkeletonRenderer? zibbySkeletonUI;
    internal Image? zibbyCardBackground;
    internal Label? zibbyNameUI;
    internal BadgeDisplay[] zibbyBadgeDisplays = [];
    internal Label? playerName;
    internal Image? playerAvatar;
    internal Image? playerAvatarShadow;
    internal BadgeDisplay[] playerBadgeDisplays = [];
    internal AssetEvent CloseEvolutionPanelEvent = GameChannels.Instance.CloseEvolutionPanelEvent;
    internal AssetEvent LoadingHalftimeReachedEvent = GameChannels.Instance.LoadingHalftimeReachedEvent;
    internal AssetEvent EvolutionPanelActivatedEvent = GameChannels.Instance.EvolutionPanelActivatedEvent;
    internal StringEvent ExitGameRequest = GameChannels.Instance.ExitGameRequest;
    internal StringEvent ZibbyLeveledUpEvent = GameChannels.Instance.ZibbyLeveledUpEvent;

    /// <summary>The figures, food mouth and cards of this panel: sizes and the pet's look per stage.</summary>
    internal EvolutionStaging staging = new();

    internal Zibby? currentZibby;
    internal SkeletonRenderer[] unlockableZibbies = [];
    internal GameInfo? currentGameInfo;
    internal int evolutionFoodFed;

    /// <summary>Moves the pet card aside and brings the player card in (built with the cards).</summary>
    internal EvolutionCardsShow? cardsShow;

    private IMenuScreen? menuManager;
    private AudioManager? audioManager;
    private CancellationTokenSource session = new();
    private readonly PetFeeding feeding;
    private readonly RewardCardSteps cards;

    public EvolutionManager()
    {
        feeding = new PetFeeding(this);
        cards = new RewardCardSteps(this);
    }

    public static EvolutionManager? Instance => Runtime.Current.Singletons.Get<EvolutionManager>();

    public PlayerData? PlayerData => playerData ?? PlayerData.Instance;

    public IMenuScreen? MenuManager => menuManager ??= Runtime.Current.Singletons.Get<IMenuScreen>();

    public AudioManager? AudioManager => audioManager ??= AudioManager.Instance;

    /// <summary>Where the child is in the flow (tests and the quit guard read it).</summary>
    public EvolutionPanelState State { get; internal set; }

    /// <summary>How many times the pets were saved since the panel opened.</summary>
    public int SavesThisSession { get; private set; }

    protected override void Awake()
    {
        if (Runtime.Current.Singletons.TryClaim(this)) Runtime.Current.Singletons.Set<IRewardFlow>(this);
        else GameObject.Destroy(GameObject);
    }

    protected override void OnEnable()
    {
        LoadingHalftimeReachedEvent.AddListener(OnLoadingHalftimeReached);
        ExitGameRequest.AddListener(OnExitGameRequest);
        exitFeedingZibbyButton?.OnClick.AddListener(CloseFeedingPanel);
        closeZibbyCardButton?.OnClick.AddListener(OpenPlayerCard);
        closeEvolutionPanelButton?.OnClick.AddListener(CloseEvolutionPanel);
    }

    protected override void OnDisable()
    {
        LoadingHalftimeReachedEvent.RemoveListener(OnLoadingHalftimeReached);
        ExitGameRequest.RemoveListener(OnExitGameRequest);
        exitFeedingZibbyButton?.OnClick.RemoveListener(CloseFeedingPanel);
        closeZibbyCardButton?.OnClick.RemoveListener(OpenPlayerCard);
        closeEvolutionPanelButton?.OnClick.RemoveListener(CloseEvolutionPanel);
        session.Cancel();
    }

    protected override void OnDestroy()
    {
        Dispose();
        Runtime.Current.Singletons.Release(this);
        Runtime.Current.Singletons.Release<IRewardFlow>(this);
    }

    public void Dispose()
    {
        session.Cancel();
        session.Dispose();
    }

    // The pet's experience and badges are saved only when feeding ends; a child who quits (or a phone that
    // sends the game to the background) in the middle of feeding must not lose them.
    protected override void OnApplicationQuit() => SaveOpenPanel("quit");

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveOpenPanel("pause");
    }

    /// <summary>Opens the panel for a passed game (or, without one, only for feeding).</summary>
    public void Setup(GameInfo? gameInfo)
    {
        session.Cancel();
        session = new CancellationTokenSource();
        SavesThisSession = 0;
        currentGameInfo = gameInfo;
        currentZibby = PlayerData?.CurrentZibby;
        if (currentZibby == null)
        {
            Log.Error("EvolutionManager::Setup => there is no current Zibby to feed.");
            return;
        }
        // The screen shows first, so everything on it is awake before it is set up; the menu stays hidden below it.
        MenuManager?.Disable();
        feedingZibbyPanel?.SetActive(true);
        cardsPanel?.SetActive(false);
        if (zibbyName != null) zibbyName.Text = currentZibby.SelectedZibbyName;
        if (feedingBackground != null) feedingBackground.Sprite = staging.FeedingBackgroundOf(currentZibby);
        if (feedingTitle != null) feedingTitle.StringReference = new LocalizedString("ui", FeedTitleKey);
        staging.ShowFeedingFigure(skeletonAnimation, currentZibby, currentZibby.SelectedLevel, evolutionFoodDraggables);
        staging.DressFood(evolutionFoodDraggables);
        foreach (var food in evolutionFoodDraggables)
        {
            food.GameObject.SetActive(true);
            food.Reset();
        }
        evolutionFoodFed = 0;
        GetUnlockableZibbies();
        InitializePlayerCard();
        feeding.SetGrowthBar(GrowthOf(currentZibby));
        InitializeBadgeDisplays();
        if (gameInfo != null) UpgradeBadges();
        evolutionParticlesLoop?.SetActive(false);
        evolutionParticlesBurst?.SetActive(false);
        SetShown(exitFeedingZibbyButton, false);
        SetShown(closeZibbyCardButton, false);
        SetShown(closeEvolutionPanelButton, false);
        State = EvolutionPanelState.Feeding;
        AudioManager?.PlayVoiceShotQueued(localizedFeedZibbyClip.Load(), 1f);
        EvolutionPanelActivatedEvent.Invoke();
        // The panel's opening ended the game's hints; a child who does not know what to do gets the feeding one.
        TutorialHintDriver.Instance?.StartHinting(this);
    }

    int ITutorialHintSource.HintStep => 0;

    bool ITutorialHintSource.IsHintable => !IsDestroyed && State == EvolutionPanelState.Feeding;

    /// <summary>A drag from the first piece still lying there to the pet's mouth.</summary>
    public Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        var mouth = staging.mouthAnchor;
        if (State != EvolutionPanelState.Feeding || mouth == null) return Task.FromResult(default(TutorialInstruction));
        foreach (var piece in evolutionFoodDraggables)
        {
            if (!piece.GameObject.ActiveInHierarchy || !piece.IsTouchable) continue;
            return Task.FromResult(new TutorialInstruction(piece.Transform.Position, mouth.Position, FeedingHintScale));
        }
        return Task.FromResult(default(TutorialInstruction));
    }

    private void StopFeedingHints() => TutorialHintDriver.Instance?.StopHinting(this);

    /// <summary>Figure i shows stage i: in colour once the pet has reached it, as a black silhouette before.</summary>
    public void GetUnlockableZibbies()
    {
        if (unlockableZibbiesParentTransform == null || currentZibby == null) return;
        var figures = new List<SkeletonRenderer>();
        foreach (var child in unlockableZibbiesParentTransform.Children)
        {
            var figure = child.GameObject.GetComponent<SkeletonRenderer>();
            if (figure != null) figures.Add(figure);
        }
        unlockableZibbies = [.. figures];
        for (var i = 0; i < unlockableZibbies.Length && i < 3; i++)
        {
            var level = (Level)i;
            staging.ShowStageFigure(unlockableZibbies[i], currentZibby, level);
            unlockableZibbies[i].Color = currentZibby.CurrentLevel >= level ? Engine.Rendering.Color.White : Engine.Rendering.Color.Black;
        }
    }

    /// <summary>Both cards show the badges as they were before this game's rewards.</summary>
    public void InitializeBadgeDisplays()
    {
        var playerBadges = PlayerData?.Badges ?? [];
        for (var i = 0; i < playerBadgeDisplays.Length && i < playerBadges.Count; i++) playerBadgeDisplays[i].Initialize(playerBadges[i]);
        var petBadges = currentZibby?.Badges ?? [];
        for (var i = 0; i < zibbyBadgeDisplays.Length && i < petBadges.Count; i++) zibbyBadgeDisplays[i].Initialize(petBadges[i]);
    }

    /// <summary>
    /// The game's rewards: the pet's now (saved with the pet when feeding ends), the player's now and saved at once.
    /// </summary>
    public void UpgradeBadges()
    {
        if (currentGameInfo == null) return;
        foreach (var upgrade in currentGameInfo.ZibbyBadgeUpgrades ?? []) currentZibby?.AddBadgeProgress(upgrade);
        PlayerData?.NoteUnsavedZibbies();
        var playerUpgrades = currentGameInfo.PlayerBadgeUpgrades;
        if (playerUpgrades == null || playerUpgrades.Length == 0 || PlayerData == null) return;
        foreach (var upgrade in playerUpgrades) PlayerData.AddBadgeProgress(upgrade);
        PlayerData.SyncBadges();
        Log.Info("Upgraded Player Badges");
    }

    private void InitializePlayerCard()
    {
        var profile = PlayerData;
        if (profile == null) return;
        if (playerName != null) playerName.Text = profile.ShownPlayerName;
        var avatar = profile.Avatar;
        if (playerAvatar != null) playerAvatar.Sprite = avatar;
        if (playerAvatarShadow != null) playerAvatarShadow.Sprite = avatar;
    }

    private void SaveOpenPanel(string reason)
    {
        if (State == EvolutionPanelState.Closed || PlayerData == null) return;
        Log.Info($"EvolutionManager::SaveOpenPanel => saving the pets on {reason} while the reward panel is open.");
        SaveZibbies();
    }

    internal void SaveZibbies()
    {
        PlayerData?.SyncZibbyData();
        SavesThisSession++;
    }

    private static void SetShown(Button? button, bool shown) => button?.GameObject.SetActive(shown);

    /// <summary>The growth bar's value for a pet: stage plus experience, 0 to 3.</summary>
    public static float GrowthOf(Zibby zibby) => Math.Clamp((int)zibby.CurrentLevel + zibby.Progress, 0f, 3f);

    /// <summary>One piece eaten. Several can be in flight; only the one that fills a stage runs the ceremony.</summary>
    public void AddZibbyExperience(float experience) =>
        feeding.FeedAsync(experience, session.Token).Forget("EvolutionManager::AddZibbyExperience");

    /// <summary>A piece has reached the mouth: a puff of crumbs.</summary>
    public void FoodSwallowed() => foodCrumbs?.Emit(12);

    /// <summary>The figure of the stage just reached turns from a silhouette into the pet.</summary>
    public void UnlockNextZibby() => feeding.UnlockNextFigure();

    /// <summary>Feeding is over: the pet's card comes up and its badges fill.</summary>
    public void CloseFeedingPanel()
    {
        AudioManager?.PlayClickSound();
        StopFeedingHints();
        SetShown(exitFeedingZibbyButton, false);
        feedingZibbyPanel?.SetActive(false);
        cardsPanel?.SetActive(true);
        State = EvolutionPanelState.ZibbyCard;
        InitializeZibbyCard();
        cardsShow?.ShowZibbyCard();
        RewardCardSteps.AfterAsync(CardDelayMilliseconds, () => cards.FillZibbyBadgesAsync(session.Token), session.Token).Forget("EvolutionManager::UpgradeZibbyBadgeVisuals");
    }

    /// <summary>The pet card shows the stage the child chose, the pet's name for it and its own background.</summary>
    public void InitializeZibbyCard() => cards.DressZibbyCard();

    public void UpgradeZibbyBadgeVisuals() => cards.FillZibbyBadgesAsync(session.Token).Forget("EvolutionManager::UpgradeZibbyBadgeVisuals");

    /// <summary>The pet card is done: on to the player's card and its badges.</summary>
    public void OpenPlayerCard()
    {
        AudioManager?.PlayClickSound();
        SetShown(closeZibbyCardButton, false);
        Runtime.Current.Tweens.KillAll();
        State = EvolutionPanelState.PlayerCard;
        cardsShow?.ShowPlayerCard();
        RewardCardSteps.AfterAsync(CardDelayMilliseconds, () => cards.FillPlayerBadgesAsync(session.Token), session.Token).Forget("EvolutionManager::UpgradePlayerBadgeVisuals");
    }

    public void UpgradePlayerBadgeVisuals() => cards.FillPlayerBadgesAsync(session.Token).Forget("EvolutionManager::UpgradePlayerBadgeVisuals");

    /// <summary>The child leaves; the level manager brings the menu back behind the loading transition.</summary>
    public void CloseEvolutionPanel()
    {
        AudioManager?.PlayClickSound();
        SetShown(closeEvolutionPanelButton, false);
        Runtime.Current.Tweens.KillAll();
        State = EvolutionPanelState.Closed;
        session.Cancel();
        CloseEvolutionPanelEvent.Invoke();
    }

    // The loading transition covers the screen at this moment, so the cards can go unseen.
    private void OnLoadingHalftimeReached(AssetEvent _)
    {
        cardsPanel?.SetActive(false);
        if (State == EvolutionPanelState.Closed) feedingZibbyPanel?.SetActive(false);
    }

    private void OnExitGameRequest(AssetEvent _)
    {
        StopFeedingHints();
        session.Cancel();
        feedingZibbyPanel?.SetActive(false);
        cardsPanel?.SetActive(false);
        State = EvolutionPanelState.Closed;
    }
}
