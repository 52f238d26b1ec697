using Zibbies.Engine;

namespace Zibbies.Game.Framework.Events;

/// <summary>
/// Every channel asset of the game, created when the application loads and alive until it ends.
/// Components take their channel fields from here unless a scene wires another asset.
/// </summary>
public sealed class GameChannels
{
    private static GameChannels? detached;

    /// <summary>
    /// The channels of the running game. Each runtime has its own set (so parallel runs never hear each other);
    /// code outside any runtime shares one detached set.
    /// </summary>
    public static GameChannels Instance
    {
        get
        {
            if (!Runtime.HasCurrent) return detached ??= Create();
            var registry = Runtime.Current.Singletons;
            var channels = registry.Get<GameChannels>();
            if (channels == null)
            {
                channels = Create();
                registry.Set(channels);
            }
            return channels;
        }
    }

    public StringEvent GameInstantiatedEvent { get; } = new("GameInstantiatedEvent", "Game instantiated");
    public StringEvent GameFinishedEvent { get; } = new("GameFinishedEvent", "Game finished");
    public StringEvent ExitGameRequest { get; } = new("ExitGameRequest", "Exit game requested");
    public AssetEvent StarGainedEvent { get; } = new("StarGainedEvent");
    public AssetEvent StarGainedRequest { get; } = new("StarGainedRequest");
    public AssetEvent StopTutorialEvent { get; } = new("StopTutorialEvent");
    public TutorialInstructionEvent ShowTutorialEvent { get; } = new("ShowTutorialEvent");
    public AssetEvent ShowTutorialRequest { get; } = new("ShowTutorialRequest");
    public AssetEvent EvolutionPanelActivatedEvent { get; } = new("EvolutionPanelActivatedEvent", "Evolution panel activated");
    public AssetEvent CloseEvolutionPanelEvent { get; } = new("CloseEvolutionPanelEvent", "Evolution panel closed");
    public AssetEvent LoadingHalftimeReachedEvent { get; } = new("LoadingHalftimeReachedEvent");
    public AssetEvent LoadingFinishedEvent { get; } = new("LoadingFinishedEvent");
    public StringEvent ZibbyLeveledUpEvent { get; } = new("ZibbyLeveledUpEvent", "Zibby leveled up");
    public StringEvent ZibbySelectedEvent { get; } = new("ZibbySelectedEvent", "Zibby selected");
    public AssetEvent AddStickersEvent { get; } = new("AddStickersEvent", "Stickers added");
    public StringEvent StickerPressedEvent { get; } = new("StickerPressedEvent");
    public AssetEvent StickerAlbumOpenedEvent { get; } = new("StickerAlbumOpenedEvent");
    public SpriteEvent AvatarChangedEvent { get; } = new("AvatarChangedEvent");
    public StringEvent PlayerNameChangedEvent { get; } = new("PlayerNameChangedEvent");
    public AssetEvent GameLoadedEvent { get; } = new("GameLoadedEvent");
    public AssetEvent MenuLoadedEvent { get; } = new("MenuLoadedEvent");
    public AssetEvent OpenGameSelectionRequest { get; } = new("OpenGameSelectionRequest");
    public AssetEvent ParentAreaOpenedEvent { get; } = new("ParentAreaOpenedEvent");
    public AssetEvent WorksheetsOpenedEvent { get; } = new("WorksheetsOpenedEvent");
    public AssetEvent CloseWorksheetWebViewRequest { get; } = new("CloseWorksheetWebViewRequest");
    public AssetEvent DailyPlaytimeLimitReachedEvent { get; } = new("DailyPlaytimeLimitReachedEvent", "Daily playtime limit reached");
    public AssetEvent ZeppelinButtonClickedEvent { get; } = new("ZeppelinButtonClickedEvent");
    public AssetEvent OnAnimationExitEvent { get; } = new("OnAnimationExitEvent");

    /// <summary>The reminders listen to the menu-loaded channel under this second name.</summary>
    public AssetEvent OnMenuLoadedEvent => MenuLoadedEvent;

    public IEnumerable<AssetEvent> All => new AssetEvent[]
    {
        GameInstantiatedEvent, GameFinishedEvent, ExitGameRequest, StarGainedEvent, StarGainedRequest, StopTutorialEvent,
        ShowTutorialEvent, ShowTutorialRequest, EvolutionPanelActivatedEvent, CloseEvolutionPanelEvent,
        LoadingHalftimeReachedEvent, LoadingFinishedEvent, ZibbyLeveledUpEvent, ZibbySelectedEvent, AddStickersEvent,
        StickerPressedEvent, StickerAlbumOpenedEvent, AvatarChangedEvent, PlayerNameChangedEvent, GameLoadedEvent,
        MenuLoadedEvent, OpenGameSelectionRequest, ParentAreaOpenedEvent, WorksheetsOpenedEvent,
        CloseWorksheetWebViewRequest, DailyPlaytimeLimitReachedEvent, ZeppelinButtonClickedEvent, OnAnimationExitEvent,
    };

    /// <summary>Creates the assets and enables them (typed channels start following their base channels).</summary>
    private static GameChannels Create()
    {
        var channels = new GameChannels();
        foreach (var channel in channels.All) channel.OnEnable();
        return channels;
    }

    /// <summary>Starts the current runtime from fresh assets with empty listener lists (a new launch, or a test).</summary>
    public static GameChannels Reload()
    {
        var old = Instance;
        foreach (var channel in old.All) channel.OnDisable();
        var fresh = Create();
        if (Runtime.HasCurrent) Runtime.Current.Singletons.Set(fresh);
        else detached = fresh;
        return fresh;
    }
}
