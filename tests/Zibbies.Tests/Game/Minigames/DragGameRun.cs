/*
 * Boots a headless host with the main scene and one dragging game, then plays that game through
 * screen input. The constructor does the setup in a fixed order: register both scenes, subscribe
 * to the game channels, load the main scene, wait for its menu, write age and badges.
 * PressGameButton then opens the game and returns its controller, and Drag and RunUntil act on the
 * same Host. Finished, Stars and Hints are filled by the channel listeners while the host steps,
 * so a test reads them after running frames.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.UI;
using Zibbies.Game;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Menus.Selection;
using Zibbies.Game.Menus.World;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Minigames;

/// <summary>
/// One dragging game headless as a child meets it: the main scene with its menu, the game started by tapping its button
/// in the game selection, its pieces moved by pressing, dragging and letting go on the screen.
/// </summary>
internal sealed class DragGameRun : IDisposable
{
    /// <summary>
    /// Limit handed to Host.RunUntil when a game opens and in this class's own RunUntil; the
    /// constructor waits for the menu with a shorter limit of 60.
    /// </summary>
    public const int Patience = 2400;

    /// <summary>The badges whose level decides the difficulty of most dragging games.</summary>
    public static readonly BadgeType[] LogicBadge = [BadgeType.Logic];

    /// <summary>The badges the letter games read: letters and quick hands.</summary>
    public static readonly BadgeType[] LetterBadges = [BadgeType.Letters, BadgeType.QuickHands];

    public DragGameRun(string sceneName, Action<Scene> build, int age, int badgeLevel = 0, int seed = 12345, BadgeType[]? levelledBadges = null)
    {
        Host = new HeadlessHost(seed: seed) { CollectDrawLists = false };
        var scenes = Host.Runtime.Scenes;
        scenes.Register(MainScene.Name, MainScene.BuildIndex, MainScene.Build);
        scenes.Register(sceneName, -1, build);
        var channels = GameChannels.Instance;
        // The listeners are added before the main scene loads, so events raised from loading
        // onwards are recorded too.
        channels.GameFinishedEvent.AddListener(e => Finished.Add(((StringEvent)e).Value as string));
        channels.StarGainedEvent.AddListener(_ => Stars++);
        channels.ShowTutorialEvent.AddListener(e => Hints.Add(((TutorialInstructionEvent)e).Value));
        scenes.LoadScene(MainScene.Name);
        Assert.True(Host.RunUntil(() => MenuManager.Instance is { IsShown: true }, 60), "the menu never showed");
        // Profile throws while PlayerData.Instance is null, so age and badges are written after
        // the menu has shown, yet before a game is opened.
        Profile.PlayerAge = age;
        // Single throws unless the profile holds exactly one badge of the type. Without
        // levelledBadges the level goes to the Logic badge alone.
        foreach (var type in levelledBadges ?? LogicBadge) Profile.Badges.Single(b => b.BadgeType == type).progress = badgeLevel;
        Profile.SyncBadges();
    }

    public PlayerData Profile => PlayerData.Instance ?? throw new InvalidOperationException("The main scene set no profile.");

    public HeadlessHost Host { get; }

    public List<string?> Finished { get; } = [];

    public List<TutorialInstruction> Hints { get; } = [];

    public int Stars { get; private set; }

    public T PressGameButton<T>(string gameName) where T : ProgressionGameController
    {
        GameChannels.Instance.OpenGameSelectionRequest.Invoke();
        Host.Step(2);
        var levelButton = GameObject.FindAll<LevelButton>(includeInactive: true).Single(b => b.game?.gameName == gameName);
        var rect = levelButton.GetComponent<RectTransform>()!;
        var row = levelButton.GetComponentInParent<GameSelection>()!.gamesScrollRect!;
        var page = GameObject.FindFirst<GameSelectionCanvas>()!.gamesScrollRect!;
        // Searches a grid of scroll positions: the page goes from 1 to 0 in tenths (step 3 gives
        // 0.7) and at each the row goes from 0 to 1. Both loops end as soon as the whole button is
        // visible, after at most 121 steps.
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
        Host.Tap(rect.ScreenRect.Center);
        // The game counts as open once its controller has levels, the menu is hidden and the
        // curtain is away. On a timeout the host's log becomes the failure message.
        Assert.True(Host.RunUntil(() => GameObject.FindFirst<T>() is { gameLevels.Length: > 0 } && MenuManager.Instance is { IsShown: false } && CurtainIsOpen(), Patience),
            string.Join("\n", Host.Logs.Select(l => l.Message)));
        return GameObject.FindFirst<T>()!;
    }

    /// <summary>Presses at a world point, drags to another in small steps and lets go there.</summary>
    public void Drag(Vector3 from, Vector3 to, int frames = 15) => Host.DragWorld(from.XY(), to.XY(), frames);

    public void RunUntil(Func<bool> condition, string what) => Assert.True(Host.RunUntil(condition, Patience), what);

    /// <summary>
    /// Touching a screen edge still counts as visible, but a rectangle partly outside or on an
    /// inactive object does not.
    /// </summary>
    private bool FullyOnScreen(RectTransform rect)
    {
        var r = rect.ScreenRect;
        var screen = Host.Runtime.Screen;
        return rect.IsOnScreen && r.X >= 0 && r.Y >= 0 && r.XMax <= screen.Width && r.YMax <= screen.Height && rect.GameObject.ActiveInHierarchy;
    }

    /// <summary>
    /// A missing curtain counts as open, because null does not match the pattern; so does a Cover
    /// of 0.01 or less.
    /// </summary>
    private static bool CurtainIsOpen() => GameObject.FindFirst<TransitionCurtain>() is not { Cover: > 0.01f };

    public void Dispose() => Host.Dispose();
}
