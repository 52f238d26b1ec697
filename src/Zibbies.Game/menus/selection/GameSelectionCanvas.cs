using System.Globalization;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Audio;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Menus.Selection;

/// <summary>
/// The screen from which the child starts a game: a card with the child and their pet at the top, and one
/// sideways row of game buttons per category in a page that scrolls up and down. It opens on
/// <see cref="OpenGameSelectionRequest"/>, and a friendly voice asks the child to pick a game while it waits.
/// </summary>
public sealed class GameSelectionCanvas : Component
{
    internal ObjectDatabase? objectDatabase;
    internal PlayerData? playerData;
    internal GameObject? gameSelectionPanel;
    internal ScrollView? gamesScrollRect;
    internal RandomAudioClipPicker? randomAudioClipPicker;
    internal Image? avatarImage;
    internal Label? playerName;
    internal RigPortrait? zibbyGraphic;
    internal RigPortrait? zibbyButtonVisual;
    internal Image? playerPanelAvatar;
    internal Label? playerPanelName;
    internal Label? zibbyName;
    internal LocalizedString isTeachingLocalizedString = new("ui", "gameSelection.isTeaching");
    internal AssetEvent OpenGameSelectionRequest = GameChannels.Instance.OpenGameSelectionRequest;
    internal SpriteEvent AvatarChangedEvent = GameChannels.Instance.AvatarChangedEvent;
    internal StringEvent ZibbySelectedEvent = GameChannels.Instance.ZibbySelectedEvent;

    /// <summary>The pet grew in the reward flow: the header shows its new stage before the child is back.</summary>
    internal StringEvent ZibbyLeveledUpEvent = GameChannels.Instance.ZibbyLeveledUpEvent;
    internal GameSelection[] gameSelections = [];

    /// <summary>Shown in the pet's place (an egg) while there is no pet to draw.</summary>
    internal Image? zibbyPlaceholder;

    /// <summary>Seconds without a touch after which the voice asks again.</summary>
    internal float idlePromptSeconds = 25f;

    private LocalizationSystem? localization;
    private float idleSeconds;

    private PlayerData? Profile => playerData ?? PlayerData.Instance ?? GameAssets.Current.PlayerData;

    private ObjectDatabase Catalogue => objectDatabase ??= ObjectDatabase.Instance;

    protected override void Awake()
    {
        OpenGameSelectionRequest.AddListener(OnOpenGameSelectionRequest);
        AvatarChangedEvent.AddListener(ChangeAvatarVisual);
        ZibbySelectedEvent.AddListener(UpdatePlayerData);
        ZibbyLeveledUpEvent.AddListener(UpdatePlayerData);
        LevelButton.LevelButtonClicked.AddListener(StopVoicePrompts);
        localization = LocalizationSystem.Current;
        localization.SelectedLocaleChanged += OnLocaleChanged;
    }

    protected override void OnDestroy()
    {
        OpenGameSelectionRequest.RemoveListener(OnOpenGameSelectionRequest);
        AvatarChangedEvent.RemoveListener(ChangeAvatarVisual);
        ZibbySelectedEvent.RemoveListener(UpdatePlayerData);
        ZibbyLeveledUpEvent.RemoveListener(UpdatePlayerData);
        LevelButton.LevelButtonClicked.RemoveListener(StopVoicePrompts);
        if (localization != null) localization.SelectedLocaleChanged -= OnLocaleChanged;
    }

    protected override void Start()
    {
        UpdatePlayerData(null);
        InitializeGameSelections(null);
    }

    protected override void Update()
    {
        if (randomAudioClipPicker == null || gameSelectionPanel is not { ActiveInHierarchy: true }) return;
        idleSeconds = Runtime.Current.Input.Touches.Count > 0 ? 0f : idleSeconds + Runtime.Current.Clock.DeltaTime;
        if (idleSeconds < idlePromptSeconds) return;
        idleSeconds = 0f;
        randomAudioClipPicker.PlayRandomClip(0f);
    }

    public void UpdatePlayerData(AssetEvent? _)
    {
        var profile = Profile;
        var avatar = profile?.Avatar;
        ShowSprite(avatarImage, avatar);
        ShowSprite(playerPanelAvatar, avatar);
        RefreshPlayerNameLine();
        if (playerPanelName != null) playerPanelName.Text = PlayerData.ShownName(profile?.PlayerName);
        var pet = profile?.CurrentZibby;
        if (zibbyName != null)
        {
            zibbyName.Text = pet?.SelectedZibbyName ?? "";
            zibbyName.GameObject.SetActive(zibbyName.Text.Length > 0);
        }
        var skeleton = pet?.GetZibbySkeletonData(pet.SelectedLevel);
        if (zibbyGraphic != null) zibbyGraphic.Definition = skeleton;
        if (zibbyButtonVisual != null) zibbyButtonVisual.Definition = skeleton;
        zibbyPlaceholder?.GameObject.SetActive(skeleton == null);
    }

    public void InitializeGameSelections(AssetEvent? _)
    {
        for (var i = 0; i < gameSelections.Length; i++) gameSelections[i].Initialize();
    }

    /// <summary>Shows a newly chosen avatar at once; the profile itself is saved by whoever chose it.</summary>
    public void ChangeAvatarVisual(AssetEvent channel)
    {
        var sprite = channel is SpriteEvent typed ? typed.Value : channel.Value as Sprite;
        ShowSprite(avatarImage, sprite);
        ShowSprite(playerPanelAvatar, sprite);
    }

    public void OnOpenGameSelectionRequest(AssetEvent? _)
    {
        UpdatePlayerData(null);
        gameSelectionPanel?.SetActive(true);
        if (gamesScrollRect != null) gamesScrollRect.VerticalNormalizedPosition = RowPosition(GameSelectionRequest.RequestedCategory);
        idleSeconds = 0f;
        randomAudioClipPicker?.PlayRandomClip(0.6f);
        GameObject.Runtime.Milestones.StampWhenShown("game selection shown");
    }

    /// <summary>Closes the screen, as a room's close button does; the world shows its own buttons again.</summary>
    public void CloseGameSelection()
    {
        StopVoicePrompts();
        gameSelectionPanel?.SetActive(false);
        GameSelectionRequest.Close();
    }

    /// <summary>A room opens the page at its own row; the play button at the top.</summary>
    private float RowPosition(GameCategory? category)
    {
        if (category == null || gameSelections.Length < 2) return 1f;
        var row = Array.FindIndex(gameSelections, r => r.gameCategory == category);
        return row < 0 ? 1f : 1f - (float)row / (gameSelections.Length - 1);
    }

    public void OnLocaleChanged(Locale locale)
    {
        RefreshPlayerNameLine();
        if (playerPanelName != null) playerPanelName.Text = PlayerData.ShownName(Profile?.PlayerName);
    }

    private void RefreshPlayerNameLine()
    {
        if (playerName == null) return;
        var name = PlayerData.ShownName(Profile?.PlayerName).ToUpper(CultureInfo.CurrentCulture);
        playerName.Text = name + " " + isTeachingLocalizedString.GetLocalizedString();
    }

    private void StopVoicePrompts() => randomAudioClipPicker?.Stop();

    private static void ShowSprite(Image? image, Sprite? sprite)
    {
        if (image == null) return;
        image.Sprite = sprite;
        image.Color = sprite == null ? Color.Clear : Color.White;
    }
}
