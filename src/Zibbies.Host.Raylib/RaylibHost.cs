using Raylib_cs;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;
using Zibbies.Host.Raylib.Audio;
using Zibbies.Host.Raylib.Diagnostics;
using Zibbies.Host.Raylib.Input;
using Zibbies.Host.Raylib.Rendering;
using Zibbies.Host.Raylib.Text;
using Native = Raylib_cs.Raylib;

namespace Zibbies.Host.Raylib;

/// <summary>
/// The desktop window: opens it, feeds the runtime input and the window size each frame, steps the game, draws
/// its draw list, and closes cleanly when the window is closed or the game quits. Losing focus pauses the game.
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
    private int appliedFrameRate = -1;
    private bool focused = true;

    public RaylibHost(HostOptions options) => this.options = options;

    /// <summary>Measures text with the window's fonts; valid once the window is open.</summary>
    public ITextMeasurer TextMeasurer => measurer ?? throw new InvalidOperationException("Open the window first.");

    /// <summary>Opens the window. Text can be measured from here on, so open it before building scenes.</summary>
    public void OpenWindow()
    {
        Native.SetTraceLogLevel(TraceLogLevel.Warning);
        Native.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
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
        while (!Native.WindowShouldClose())
        {
            stats.BeginFrame();
            BeforeFrame(runtime);
            var frame = input.Read(PixelsPerPoint());
            stats.BeginUpdate();
            runtime.Step(Native.GetFrameTime(), frame);
            stats.EndUpdate();

            stats.BeginDraw();
            runtime.CollectDrawList(drawList);
            Native.BeginDrawing();
            renderer!.Render(drawList, Native.GetRenderWidth(), Native.GetRenderHeight(), 1f / PixelsPerPoint());
            stats.EndDraw();

            var last = options.Frames is { } limit && stats.Frames + 1 >= limit;
            if (last && options.ScreenshotPath != null && !Screenshot.Save(options.ScreenshotPath)) exitCode = 1;
            Native.EndDrawing();
            runtime.Milestones.FramePresented();
            stats.EndFrame(TopScene(runtime));
            if (last || runtime.QuitRequested) break;
        }
        runtime.Shutdown();
        if (options.Stats) Console.WriteLine(stats.Report(runtime.Milestones.All));
        return exitCode;
    }

    private void BeforeFrame(Runtime runtime)
    {
        var screen = runtime.Screen;
        if (screen.TargetFrameRate != appliedFrameRate)
        {
            appliedFrameRate = screen.TargetFrameRate;
            Native.SetTargetFPS(Math.Max(0, appliedFrameRate));
        }
        if (Native.IsKeyPressed(KeyboardKey.F11))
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
