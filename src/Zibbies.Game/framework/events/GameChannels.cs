using Zibbies.Engine;

namespace Zibbies.Game.Framework.Events;

/// <summary>
/// Every channel asset of the game, created when the game starts running and alive until it ends (one set per runtime).
/// Components take their channel fields from here unless a scene wires another asset.
/// </summary>
public sealed class GameChannels
{
    // Outside a runtime (tools, start-up code) the assets live here; inside one they belong to that runtime,
    // so games run side by side (parallel tests) never hear each other's channels.
    private static GameChannels? detached;

    public static GameChannels Instance => Current ?? Load();

    private static GameChannels? Current => Runtime.HasCurrent ? Runtime.Current.Singletons.Get<GameChannels>() : detached;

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
    public static GameChannels Load()
    {
        var channels = new GameChannels();
        foreach (var channel in channels.All) channel.OnEnable();
        if (Runtime.HasCurrent) Runtime.Current.Singletons.Set(channels);
        else detached = channels;
        return channels;
    }

    /// <summary>Starts from fresh assets with empty listener lists (a new launch, or a test).</summary>
    public static GameChannels Reload()
    {
        var previous = Current;
        if (previous != null)
        {
            foreach (var channel in previous.All) channel.OnDisable();
        }
        return Load();
    }
}
