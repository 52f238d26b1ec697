using Zibbies.Engine.Assets;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Input;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Storage;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;

namespace Zibbies.Engine;

/// <summary>
/// One running game: scenes, clock, routines, tweens, physics, input and audio, stepped by a host one
/// frame at a time. The runtime that was created last on a thread is that thread's current one.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic] private static Runtime? current;
    private readonly DrawCollector drawCollector = new();
    private readonly SynchronizationContext? previousContext;
    private float fixedAccumulator;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        previousContext = SynchronizationContext.Current;
        MakeCurrent();
        Clock = new GameClock();
        Lifecycle = new Lifecycle();
        Routines = new RoutineRunner(this);
        Scheduler = new Scheduler(this);
        Delays = new DelayQueue(this);
        Random = new GameRandom(options.RandomSeed);
        Screen = new Screen();
        Scenes = new SceneManager(this);
        Tweens = new TweenManager(this);
        Physics = new PhysicsWorld2D(this);
        Input = new InputState(this);
        Pointers = new PointerEventSystem(this);
        Content = options.Content ?? new ContentLibrary(options.ContentRoot, options.DefaultFontPath);
        Pictures = new PictureLoads(this);
        Content.TextureRequested += Pictures.Requested;
        Preferences = options.Preferences ?? new MemoryPreferences();
        Audio = new AudioSystem(this, options.AudioOutput ?? new NullAudioOutput());
        Text = options.TextMeasurer ?? new ApproximateTextMeasurer();
        WallClock = options.WallClock ?? TimeProvider.System;
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("No game runtime has been created on this thread.");

    public static bool HasCurrent => current != null;

    public GameClock Clock { get; }

    /// <summary>The date and time of day, as opposed to <see cref="Clock"/>, the game's frame time.</summary>
    public TimeProvider WallClock { get; }

    /// <summary>The local date and time on <see cref="WallClock"/>.</summary>
    public DateTime LocalNow => WallClock.GetUtcNow().LocalDateTime;

    public Lifecycle Lifecycle { get; }

    public RoutineRunner Routines { get; }

    public Scheduler Scheduler { get; }

    public DelayQueue Delays { get; }

    public MainThreadContext Context { get; } = new();

    public GameRandom Random { get; }

    public Screen Screen { get; }

    public SceneManager Scenes { get; }

    public TweenManager Tweens { get; }

    public PhysicsWorld2D Physics { get; }

    public InputState Input { get; }

    public PointerEventSystem Pointers { get; }

    public ContentLibrary Content { get; }

    public PictureLoads Pictures { get; }

    public IPreferences Preferences { get; }

    public AudioSystem Audio { get; }

    public ITextMeasurer Text { get; set; }

    public RendererRegistry Renderers { get; } = new();

    public SingletonRegistry Singletons { get; } = new();

    public Milestones Milestones { get; } = new();

    public bool IsPaused { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the application after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>
    /// Makes this runtime the current one of the calling thread, whose synchronisation context becomes the
    /// main loop's: code awaited on this thread, inside a frame or not, resumes on the main loop.
    /// </summary>
    public void MakeCurrent()
    {
        current = this;
        Context.BindToCurrentThread();
        if (SynchronizationContext.Current != Context) SynchronizationContext.SetSynchronizationContext(Context);
    }

    /// <summary>Runs one frame: input, fixed steps, Update, routines, timers, async continuations, tweens, LateUpdate, scene loads, destroys.</summary>
    public void Step(float deltaSeconds, InputFrame? input = null)
    {
        MakeCurrent();
        Clock.Advance(deltaSeconds);
        Input.BeginFrame(input ?? InputFrame.Empty);
        Pointers.Process();
        RunFixedSteps();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdate();
        Routines.StepAll();
        Scheduler.RunDue();
        Delays.CompleteDue();
        Context.Drain();
        Tweens.Update();
        Lifecycle.RunLateUpdate();
        Scenes.ProcessQueue();
        Lifecycle.ProcessDestroyQueue();
        Audio.Update(Clock.UnscaledDeltaTime);
    }

    private void RunFixedSteps()
    {
        fixedAccumulator += Clock.DeltaTime;
        var steps = 0;
        while (fixedAccumulator >= Clock.FixedDeltaTime && steps < 5)
        {
            fixedAccumulator -= Clock.FixedDeltaTime;
            Clock.FixedTime += Clock.FixedDeltaTime;
            Clock.InFixedStep = true;
            try
            {
                Lifecycle.RunFixedUpdate();
                Physics.Step(Clock.FixedDeltaTime);
            }
            finally
            {
                Clock.InFixedStep = false;
            }
            steps++;
        }
        if (steps == 5) fixedAccumulator = 0f;
    }

    /// <summary>Collects what the cameras and canvases show into a draw list for the host.</summary>
    public void CollectDrawList(DrawList list)
    {
        MakeCurrent();
        drawCollector.Collect(this, list);
        list.PicturesToPrepare.AddRange(Pictures.ToPrepare);
        list.PicturesToRelease.AddRange(Pictures.ToRelease);
        Pictures.Taken();
    }

    /// <summary>What the next frame would draw, leaving the pictures to prepare and release for the host's list.</summary>
    internal void CollectWithoutPictures(DrawList list)
    {
        MakeCurrent();
        drawCollector.Collect(this, list);
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Lifecycle.Broadcast(c => c.CallOnApplicationPause(paused), "OnApplicationPause");
    }

    /// <summary>Tells every component the application is ending, then unloads every scene.</summary>
    public void Shutdown()
    {
        MakeCurrent();
        Lifecycle.Broadcast(c => c.CallOnApplicationQuit(), "OnApplicationQuit");
        Audio.Shutdown();
        Preferences.Save();
    }

    public void Dispose()
    {
        Milestones.Close();
        if (current == this) current = null;
        if (SynchronizationContext.Current == Context) SynchronizationContext.SetSynchronizationContext(previousContext);
    }
}
