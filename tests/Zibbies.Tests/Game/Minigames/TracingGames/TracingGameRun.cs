using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.UI;
using Zibbies.Game;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Menus.Selection;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Tracing;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Minigames.TracingGames;

/// <summary>
/// A tracing game headless, as a child meets it: the main scene with its menu, the game started by pressing its
/// button, figures traced by pressing the pen on screen and dragging the finger along the strokes.
/// </summary>
internal sealed class TracingGameRun : IDisposable
{
    public const int Patience = 2400;

    /// <summary>How far a finger moves between two frames while tracing, in world units.</summary>
    public const float FingerStep = 0.12f;

    public TracingGameRun(int age, string sceneName, Action<Zibbies.Engine.Scenes.Scene> build, int seed = 12345)
    {
        Host = new HeadlessHost(seed: seed) { CollectDrawLists = false };
        var scenes = Host.Runtime.Scenes;
        scenes.Register(MainScene.Name, MainScene.BuildIndex, MainScene.Build);
        scenes.Register(sceneName, -1, build);
        var channels = GameChannels.Instance;
        channels.GameFinishedEvent.AddListener(e => Finished.Add(((StringEvent)e).Value as string));
        channels.StarGainedEvent.AddListener(_ => Stars++);
        scenes.LoadScene(MainScene.Name);
        Assert.True(Host.RunUntil(() => MenuManager.Instance is { IsShown: true }, 60), "the menu never showed");
        Profile.PlayerAge = age;
    }

    public PlayerData Profile => PlayerData.Instance ?? throw new InvalidOperationException("The main scene set no profile.");

    public HeadlessHost Host { get; }

    public List<string?> Finished { get; } = [];

    public int Stars { get; private set; }

    public int Celebrations { get; private set; }

    /// <summary>Taps the game's button on the menu and waits until the game lies uncovered and playable.</summary>
    public T PressGameButton<T>(string gameName) where T : ProgressionGameController
    {
        var button = ShowGameButton(gameName);
        Host.Tap(button.ScreenRect.Center);
        Assert.True(Host.RunUntil(() => GameObject.FindFirst<T>() is { gameLevels.Length: > 0 } && MenuManager.Instance is { IsShown: false } && CurtainIsOpen(), Patience),
            string.Join("\n", Host.Logs.Select(l => l.Message)));
        ProgressionGameController.GainThreeStarsRequest.Subscribe(() => Celebrations++);
        return GameObject.FindFirst<T>()!;
    }

    private RectTransform ShowGameButton(string gameName)
    {
        GameChannels.Instance.OpenGameSelectionRequest.Invoke();
        Host.Step(2);
        var levelButton = GameObject.FindAll<LevelButton>(includeInactive: true).Single(b => b.game?.gameName == gameName);
        var rect = levelButton.GetComponent<RectTransform>()!;
        var row = levelButton.GetComponentInParent<GameSelection>()!.gamesScrollRect!;
        var page = GameObject.FindFirst<GameSelectionCanvas>()!.gamesScrollRect!;
        for (var step = 0; step <= 10 && !FullyOnScreen(rect); step++)
        {
            page.VerticalNormalizedPosition = 1f - step / 10f;
            for (var across = 0; across <= 10 && !FullyOnScreen(rect); across++)
            {
                row.HorizontalNormalizedPosition = across / 10f;
                Host.Step();
            }
        }
        Host.Step(2);
        Assert.True(FullyOnScreen(rect), $"the button of {gameName} never came on screen");
        return rect;
    }

    private bool FullyOnScreen(RectTransform rect)
    {
        var r = rect.ScreenRect;
        var screen = Host.Runtime.Screen;
        return rect.IsOnScreen && r.X >= 0 && r.Y >= 0 && r.XMax <= screen.Width && r.YMax <= screen.Height && rect.GameObject.ActiveInHierarchy;
    }

    /// <summary>
    /// Traces the figure as a child would: waits for any glide of the pen, presses on the pen, drags along what is
    /// left of the stroke and lets go, stroke after stroke, until the judge calls the figure finished.
    /// </summary>
    public void Trace(TraceInput input, float share = 1f)
    {
        var segments = input.GeometryContainer!.SegmentsData;
        var total = segments.Sum(s => s.Points.Length);
        var target = (int)MathF.Ceiling(total * share);
        for (var attempt = 0; attempt < segments.Count * 3 && !input.Finished && input.GameObject.ActiveInHierarchy && Reached(input) < target; attempt++)
        {
            RunUntil(() => input.BrushMover is not { IsBusy: true }, "the pen never stopped gliding");
            var points = segments[input.GeometryIndex].Points;
            var pen = input.TracePainter!.BrushObject!.Position.XY();
            Host.Press(Host.WorldToScreen(pen));
            Host.Step();
            var from = pen;
            for (var i = input.PointIndex + 1; i < points.Length && input.GameObject.ActiveInHierarchy && Reached(input) < target; i++)
            {
                from = DragTo(from, points[i].XY());
            }
            Host.Release();
            Host.Step(2);
        }
    }

    /// <summary>Presses on the pen and drags the finger along a path of world points, then lets go.</summary>
    public void DragPenThrough(TraceInput input, params Vector2[] path)
    {
        var from = input.TracePainter!.BrushObject!.Position.XY();
        Host.Press(Host.WorldToScreen(from));
        Host.Step();
        foreach (var point in path) from = DragTo(from, point);
        Host.Release();
        Host.Step(2);
    }

    private Vector2 DragTo(Vector2 from, Vector2 to)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / FingerStep));
        for (var s = 1; s <= steps; s++)
        {
            Host.MoveTo(Host.WorldToScreen(Vector2.Lerp(from, to, (float)s / steps)));
            Host.Step();
        }
        return to;
    }

    private static int Reached(TraceInput input)
    {
        var segments = input.GeometryContainer!.SegmentsData;
        var before = 0;
        for (var g = 0; g < input.GeometryIndex && g < segments.Count; g++) before += segments[g].Points.Length;
        return before + input.PointIndex + 1;
    }

    public void RunUntil(Func<bool> condition, string what) => Assert.True(Host.RunUntil(condition, Patience), what);

    private static bool CurtainIsOpen() => GameObject.FindFirst<TransitionCurtain>() is not { Cover: > 0.01f };

    public void Dispose() => Host.Dispose();
}
