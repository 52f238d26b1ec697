using System.Diagnostics;
using Raylib_cs;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;
using Zibbies.Host.Raylib.Audio;
using Zibbies.Host.Raylib.Diagnostics;
using Zibbies.Host.Raylib.Input;
using Zibbies.Host.Raylib.Pacing;
using Zibbies.Host.Raylib.Rendering;
using Zibbies.Host.Raylib.Text;
using Native = Raylib_cs.Raylib;

namespace Zibbies.Host.Raylib;

/// <summary>
/// The desktop window: opens it, feeds the runtime input and the window size each frame, steps the game, draws
/// its draw list, and closes cleanly when the window is closed or the game quits. Losing focus pauses the game.
/// A frame that shows the same as the one on screen is not drawn again, and <see cref="FramePacer"/> slows the
/// game down while it is in the background or nobody has touched it for a minute.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private readonly HostOptions options;
    private readonly DrawList drawList = new();
    private readonly WindowInput input = new();
    private readonly FrameStats stats = new();
    private FontCache? fonts;
    private RaylibTextMeasurer? measurer;
    private DrawListRenderer? renderer;
    // The window's events are read this often while the host waits. Raylib keeps only the button's state per read,
    // so a click whose press and release arrive within one read is lost: reading often keeps that rare. A resting
    // game reads less often, which still wakes it within a blink; a tap lasts longer than that.
    private const double EventPollSeconds = 0.004;
    private const double RestingEventPollSeconds = 0.05;
    private readonly FramePacer pacer = new();
    private readonly DrawListFingerprint fingerprint = new();
    private bool focused = true;
    private bool wasMinimized;

    public RaylibHost(HostOptions options) => this.options = options;

    /// <summary>Measures text with the window's fonts; valid once the window is open.</summary>
    public ITextMeasurer TextMeasurer => measurer ?? throw new InvalidOperationException("Open the window first.");

    /// <summary>Opens the window. Text can be measured from here on, so open it before building scenes.</summary>
    public void OpenWindow()
    {
        Native.SetTraceLogLevel(TraceLogLevel.Warning);
        // Vsync paces frames where the display has it; the host's own wait caps them at 60 where it has not.
        Native.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        Native.InitWindow(options.Width, options.Height, options.Title);
        if (!Native.IsWindowReady()) throw new InvalidOperationException("The game window could not be opened.");
        // Escape belongs to the game (it closes popups); only the window's close button ends the program.
        Native.SetExitKey(KeyboardKey.Null);
        Native.SetWindowMinSize(640, 360);
        if (options.Fullscreen) Native.ToggleBorderlessWindowed();
        fonts = new FontCache();
        measurer = new RaylibTextMeasurer(fonts);
        renderer = new DrawListRenderer(fonts, measurer);
    }

    /// <summary>The sound card, or a silent output (with one warning) when there is none.</summary>
    public IAudioOutput OpenAudio() => AudioDevice.Open();

    /// <summary>Lets the runtime measure text with the window's fonts and use its default font for text that names none.</summary>
    public void Attach(Runtime runtime)
    {
        runtime.Text = TextMeasurer;
        fonts!.DefaultFontPath = runtime.Content.DefaultFont.Path;
        runtime.Screen.IsFullscreen = options.Fullscreen;
        UpdateScreen(runtime.Screen);
    }

    private static string TopScene(Runtime runtime)
    {
        var scenes = runtime.Scenes.LoadedScenes;
        return scenes.Count == 0 ? "none" : scenes[^1].Name;
    }

    /// <summary>Runs frames until the window closes, the game quits or the frame limit is reached. Returns the exit code.</summary>
    public int Run(Runtime runtime)
    {
        if (renderer == null) OpenWindow();
        Attach(runtime);
        var exitCode = 0;
        var clock = Stopwatch.StartNew();
        pacer.Start(0);
        var previousStart = 0.0;
        var nextFrameDue = 0.0;
        while (!Native.WindowShouldClose())
        {
            var now = clock.Elapsed.TotalSeconds;
            var deltaSeconds = (float)(now - previousStart);
            previousStart = now;
            var frameStarted = Stopwatch.GetTimestamp();
            stats.BeginFrame();
            FramePhases.Begin();
            BeforeFrame(runtime);
            var frame = input.Read(PixelsPerPoint());
            if (IsHeld(frame)) pacer.NoteInput(now);
            stats.BeginUpdate();
            runtime.Step(deltaSeconds, frame);
            stats.EndUpdate();
            FramePhases.Mark("step");
            PollBetweenSteps(clock);

            stats.BeginDraw();
            var last = options.Frames is { } limit && stats.Frames + 1 >= limit;
            var drawn = false;
            if (last || pacer.MayDraw(now))
            {
                runtime.CollectDrawList(drawList);
                FramePhases.Mark("collect");
                fingerprint.Compute(drawList);
                FramePhases.Mark("fingerprint");
                drawn = pacer.ShouldDraw(now, fingerprint.Frame, visible: !Native.IsWindowMinimized(), force: last);
            }
            if (drawn)
            {
                renderer!.Prepare(drawList, fingerprint.Commands, Native.GetRenderWidth(), Native.GetRenderHeight(), frameStarted);
                PollBetweenSteps(clock);
                Native.BeginDrawing();
                renderer!.Render(drawList, Native.GetRenderWidth(), Native.GetRenderHeight(), 1f / PixelsPerPoint());
                FramePhases.Mark("render");
            }
            stats.EndDraw(drawn);

            if (drawn)
            {
                if (last && options.ScreenshotPath != null && !Screenshot.Save(options.ScreenshotPath)) exitCode = 1;
                // Presenting also polls the window's events.
                Native.EndDrawing();
                FramePhases.Mark("present");
                runtime.Milestones.FramePresented();
            }
            else
            {
                Native.PollInputEvents();
            }
            if (input.Observe()) pacer.NoteInput(clock.Elapsed.TotalSeconds);
            stats.EndFrame(TopScene(runtime));
            if (last || runtime.QuitRequested) break;
            nextFrameDue = WaitForNextFrame(clock, runtime, now, nextFrameDue);
        }
        runtime.Shutdown();
        if (options.Stats) Console.WriteLine(stats.Report(runtime.Milestones.All));
        return exitCode;
    }

    /// <summary>
    /// Sleeps until the next frame is due, polling the window's events every few milliseconds so that a click or
    /// key wakes a resting game at once and even a quick click is seen. Returns when this wait was due to end,
    /// the beat the following frames keep to.
    /// </summary>
    private double WaitForNextFrame(Stopwatch clock, Runtime runtime, double frameStart, double previousDue)
    {
        var sound = SoundPlaying(runtime);
        var interval = pacer.Interval(frameStart, focused, sound);
        // A steady beat: a frame that began late waits less, so the rate holds on average.
        var due = Math.Clamp(previousDue + interval, frameStart, frameStart + interval);
        while (true)
        {
            var now = clock.Elapsed.TotalSeconds;
            var remaining = due - now;
            if (remaining <= 0 || input.HasPendingClick || Native.WindowShouldClose()) return due;
            var poll = pacer.IsResting(now) || !focused ? RestingEventPollSeconds : EventPollSeconds;
            Thread.Sleep(TimeSpan.FromSeconds(Math.Min(remaining, poll)));
            Native.PollInputEvents();
            if (!input.Observe()) continue;
            pacer.NoteInput(clock.Elapsed.TotalSeconds);
            // Back from a rest or the background at once: the next frame is due at the full rate.
            due = Math.Min(due, frameStart + pacer.Interval(clock.Elapsed.TotalSeconds, focused, sound));
        }
    }

    /// <summary>Reads the window's events in the middle of a frame too, so a slow frame does not swallow a quick click.</summary>
    private void PollBetweenSteps(Stopwatch clock)
    {
        Native.PollInputEvents();
        if (input.Observe()) pacer.NoteInput(clock.Elapsed.TotalSeconds);
    }

    /// <summary>A key or finger held down is input too, even when nothing new happened since the last frame.</summary>
    private static bool IsHeld(InputFrame frame)
    {
        if (frame.KeysDown.Count > 0) return true;
        foreach (var pointer in frame.Pointers)
        {
            if (pointer.Down) return true;
        }
        return false;
    }

    private static bool SoundPlaying(Runtime runtime)
    {
        foreach (var sound in runtime.Audio.Playing)
        {
            if (!sound.Paused) return true;
        }
        return false;
    }

    private void BeforeFrame(Runtime runtime)
    {
        var screen = runtime.Screen;
        pacer.TargetFrameRate = screen.TargetFrameRate;
        pacer.AmbientOnly = options.AmbientScenes.Contains(TopScene(runtime));
        if (input.TakeFullscreenToggle())
        {
            Native.ToggleBorderlessWindowed();
            screen.IsFullscreen = !screen.IsFullscreen;
        }
        UpdateScreen(screen);
        var nowFocused = Native.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            runtime.SetPaused(!focused);
            pacer.Invalidate();
        }
        var minimized = Native.IsWindowMinimized();
        if (minimized != wasMinimized)
        {
            wasMinimized = minimized;
            pacer.Invalidate();
        }
    }

    private static void UpdateScreen(Screen screen)
    {
        var dpi = Native.GetWindowScaleDPI();
        screen.SetSize(Native.GetRenderWidth(), Native.GetRenderHeight(), Math.Max(dpi.X, 1f));
    }

    /// <summary>Render pixels per window point: 1 on ordinary screens, 2 on a "retina" one.</summary>
    private static float PixelsPerPoint()
    {
        var points = Native.GetScreenWidth();
        return points > 0 ? (float)Native.GetRenderWidth() / points : 1f;
    }

    public void Dispose()
    {
        renderer?.Dispose();
        fonts?.Dispose();
        renderer = null;
        fonts = null;
        if (Native.IsWindowReady()) Native.CloseWindow();
    }
}
