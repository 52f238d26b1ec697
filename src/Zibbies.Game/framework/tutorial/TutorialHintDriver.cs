using Zibbies.Engine;
using Zibbies.Engine.Timing;
using Zibbies.Game.Audio;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Framework.Tutorial;

/// <summary>
/// Decides when a child gets a hint. While a levelled game (or the feeding screen) runs it asks it what the child
/// should do next and shows that once the child has left the screen alone for a while: <see cref="firstHintDelay"/>
/// seconds after a step is ready for hints, then again after every further <see cref="repeatHintDelay"/> idle
/// seconds. A finger on the screen (or a held key) hides the hand and restarts the wait; finishing or leaving the game, or the
/// feeding panel opening, ends the game's asking (the feeding screen then starts its own).
/// </summary>
public sealed class TutorialHintDriver : Component, IDisposable
{
    public float firstHintDelay = 5f;
    public float repeatHintDelay = 8f;

    /// <summary>How long to wait before asking again when the game has no hint to give.</summary>
    public int noHintRetryMilliseconds = 1000;

    public StringEvent GameInstantiatedEvent = GameChannels.Instance.GameInstantiatedEvent;
    public StringEvent GameFinishedEvent = GameChannels.Instance.GameFinishedEvent;
    public StringEvent ExitGameRequest = GameChannels.Instance.ExitGameRequest;
    public AssetEvent EvolutionPanelActivatedEvent = GameChannels.Instance.EvolutionPanelActivatedEvent;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public TutorialInstructionEvent ShowTutorialEvent = GameChannels.Instance.ShowTutorialEvent;

    private CancellationTokenSource? hints;
    private TaskCompletionSource? idleWaiter;
    private float idleNeeded;
    private float idleSince;
    private bool hintShowing;

    public static TutorialHintDriver? Instance => Runtime.Current.Singletons.Get<TutorialHintDriver>();

    /// <summary>What is being hinted, or null when nothing is.</summary>
    public ITutorialHintSource? Source { get; private set; }

    /// <summary>The game being hinted, or null between games.</summary>
    public ProgressionGameController? Game => Source as ProgressionGameController;

    public bool IsHinting => hints != null;

    protected override void Awake()
    {
        if (!Runtime.Current.Singletons.TryClaim(this)) GameObject.Destroy(this);
    }

    protected override void OnDestroy()
    {
        Dispose();
        Runtime.Current.Singletons.Release(this);
    }

    public void Dispose() => StopHinting();

    protected override void OnEnable()
    {
        GameInstantiatedEvent.AddListener(OnGameInstantiated);
        GameFinishedEvent.AddListener(OnGameOver);
        ExitGameRequest.AddListener(OnGameOver);
        EvolutionPanelActivatedEvent.AddListener(OnGameOver);
        StopTutorialEvent.AddListener(OnStopTutorial);
    }

    protected override void OnDisable()
    {
        GameInstantiatedEvent.RemoveListener(OnGameInstantiated);
        GameFinishedEvent.RemoveListener(OnGameOver);
        ExitGameRequest.RemoveListener(OnGameOver);
        EvolutionPanelActivatedEvent.RemoveListener(OnGameOver);
        StopTutorialEvent.RemoveListener(OnStopTutorial);
        StopHinting();
    }

    protected override void Update()
    {
        var now = Runtime.Current.Clock.Time;
        if (ChildIsActing)
        {
            idleSince = now;
            // The child is acting: the hand must not stay in the way.
            if (hintShowing) StopTutorialEvent.Invoke();
        }
        if (idleWaiter != null && now - idleSince >= idleNeeded)
        {
            var waiter = idleWaiter;
            idleWaiter = null;
            waiter.TrySetResult();
        }
    }

    /// <summary>Starts hinting the given game (or screen), ending the hints of anything before it.</summary>
    public void StartHinting(ITutorialHintSource source)
    {
        StopHinting();
        Source = source;
        hints = new CancellationTokenSource();
        var token = hints.Token;
        // The feeding screen starts its hints from outside a frame too; their waits must still resume on the game's loop.
        MainLoopWork.Run(() => RunHints(source, token), "TutorialHintDriver");
    }

    /// <summary>Ends the hints of <paramref name="source"/> only; whatever else is hinted goes on.</summary>
    public void StopHinting(ITutorialHintSource source)
    {
        if (Source != source) return;
        StopHinting();
        if (hintShowing) StopTutorialEvent.Invoke();
    }

    /// <summary>Cancels the game's pending hint question; the game answers it with no hint.</summary>
    public void StopHinting()
    {
        var running = hints;
        hints = null;
        Source = null;
        idleWaiter = null;
        running?.Cancel();
    }

    private void OnGameInstantiated(AssetEvent _)
    {
        var game = LevelManager.Instance?.currentlyLoadedGame?.GameController as ProgressionGameController
            ?? GameObject.FindFirst<ProgressionGameController>();
        if (game == null) StopHinting();
        else StartHinting(game);
    }

    // A game's end ends only a game's hints: the feeding screen starts its own while the game's end is still being
    // announced, and ends them itself.
    private void OnGameOver(AssetEvent _)
    {
        if (Source is null or ProgressionGameController) StopHinting();
    }

    private void OnStopTutorial(AssetEvent _) => hintShowing = false;

    private async Task RunHints(ITutorialHintSource game, CancellationToken token)
    {
        var hintedLevel = -1;
        while (StillHinting(game, token))
        {
            // The game answers once its level is ready for a hint; the waiting for the child starts then.
            var ready = await game.GetTutorialInstruction(token);
            if (!StillHinting(game, token)) return;
            if (!ready.IsValid)
            {
                await GameTasks.Delay(noHintRetryMilliseconds, token);
                continue;
            }
            var level = game.HintStep;
            var wait = level == hintedLevel ? repeatHintDelay : firstHintDelay;
            idleSince = Runtime.Current.Clock.Time;
            await WaitForIdle(wait, token);

            // Ask again: the pieces may have moved while the child thought.
            var instruction = await game.GetTutorialInstruction(token);
            if (!StillHinting(game, token)) return;
            if (!instruction.IsValid || game.HintStep != level || !IsIdleFor(wait)) continue;
            StopTutorialEvent.Invoke();
            ShowTutorialEvent.Invoke(instruction);
            hintShowing = true;
            hintedLevel = level;
        }
    }

    private bool StillHinting(ITutorialHintSource game, CancellationToken token) =>
        !token.IsCancellationRequested && game.IsHintable && Source == game;

    private bool IsIdleFor(float seconds) =>
        !ChildIsActing && Runtime.Current.Clock.Time - idleSince >= seconds;

    // A held key counts like a finger: a child driving with the keyboard is not idle.
    private static bool ChildIsActing => Runtime.Current.Input.AnyFingerDown || Runtime.Current.Input.AnyKeyDown;

    private async Task WaitForIdle(float seconds, CancellationToken token)
    {
        var waiter = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        idleNeeded = seconds;
        idleWaiter = waiter;
        using var registration = token.Register(() => waiter.TrySetCanceled(token));
        await waiter.Task;
    }
}
