/*
 * Runs one mini game in a headless host, from the main scene's menu to its finish. The constructor
 * registers the scenes, listens for game events, loads the main scene and sets the player's age
 * once the menu shows. SetBadge comes after that and before PressGameButton, which finds the
 * game's button, taps it and returns the running controller. Stroke and RunUntil then play the
 * game by stepping the host, while Finished, Stars and Celebrations fill up from the events raised
 * on the way.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.UI;
using Zibbies.Game;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Modules;
using Zibbies.Game.Menus.Selection;
using Zibbies.Game.Menus.World;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Minigames.RotatingPuzzle;

/// <summary>
/// A game headless as a child meets it: the main scene with its menu, the game started by tapping its button in
/// the game selection, then played with fingers on the screen.
/// </summary>
internal sealed class PlayRun : IDisposable
{
    /// <summary>
    /// The limit given to the host for each wait once the menu has shown; the wait for the menu
    /// itself uses 60.
    /// </summary>
    public const int Patience = 2400;

    public PlayRun(int age, string scene, int seed = 12345)
    {
        Host = new HeadlessHost(seed: seed) { CollectDrawLists = false };
        var scenes = Host.Runtime.Scenes;
        scenes.Register(MainScene.Name, MainScene.BuildIndex, MainScene.Build);
        scenes.Register(scene, -1, MiniGameModules.Find(scene)!.BuildScene);
        // Listening starts before the main scene loads. A payload that is not a string is still
        // recorded, as null, so the number of entries stays right.
        GameChannels.Instance.GameFinishedEvent.AddListener(e => Finished.Add(((StringEvent)e).Value as string));
        GameChannels.Instance.StarGainedEvent.AddListener(_ => Stars++);
        scenes.LoadScene(MainScene.Name);
        Assert.True(Host.RunUntil(() => MenuManager.Instance is { IsShown: true }, 60), "the menu never showed");
        // The age can be set only now, because Profile throws until a PlayerData instance exists.
        Profile.PlayerAge = age;
    }

    public PlayerData Profile => PlayerData.Instance ?? throw new InvalidOperationException("The main scene set no profile.");

    public HeadlessHost Host { get; }

    public List<string?> Finished { get; } = [];

    public int Stars { get; private set; }

    /// <summary>
    /// Counting starts when PressGameButton has the game running, unlike Stars, which is counted
    /// from the constructor on.
    /// </summary>
    public int Celebrations { get; private set; }

    public void SetBadge(BadgeType badge, int level)
    {
        // The extra 0.1 puts the progress just past the whole level, so level 4 is stored as 4.1.
        // Single throws unless the profile holds exactly one badge of this type.
        Profile.Badges.Single(b => b.BadgeType == badge).progress = level + 0.1f;
        Profile.SyncBadges();
    }

    /// <summary>Taps the game's button on the menu and waits until the game lies uncovered and playable.</summary>
    public T PressGameButton<T>(string gameName) where T : ProgressionGameController
    {
        GameChannels.Instance.OpenGameSelectionRequest.Invoke();
        Host.Step(2);
        var button = GameObject.FindAll<LevelButton>(includeInactive: true).Single(b => b.game?.gameName == gameName);
        var rect = button.GetComponent<RectTransform>()!;
        var row = button.GetComponentInParent<GameSelection>()!.gamesScrollRect!;
        var page = GameObject.FindFirst<GameSelectionCanvas>()!.gamesScrollRect!;
        // Searches a grid of scroll positions: the page goes from 1 down to 0 in tenths, and at
        // each stop the row goes from 0 to 1. A frame is stepped after each move so the button's
        // place is up to date when it is tested again. Both loops stop as soon as the button is
        // fully on screen.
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
        // The game counts as ready when its controller has levels, the menu is hidden and the
        // curtain is open. On a timeout the host's log becomes the failure message.
        Assert.True(Host.RunUntil(() => GameObject.FindFirst<T>() is { gameLevels.Length: > 0 } && MenuManager.Instance is { IsShown: false } && CurtainIsOpen(), Patience),
            string.Join("\n", Host.Logs.Select(l => l.Message)));
        ProgressionGameController.GainThreeStarsRequest.Subscribe(() => Celebrations++);
        return GameObject.FindFirst<T>()!;
    }

    /// <summary>
    /// The whole rectangle has to lie on the screen, edges included: a left edge at 0 passes, one
    /// at -1 does not.
    /// </summary>
    private bool FullyOnScreen(RectTransform rect)
    {
        var r = rect.ScreenRect;
        var screen = Host.Runtime.Screen;
        return rect.IsOnScreen && r.X >= 0 && r.Y >= 0 && r.XMax <= screen.Width && r.YMax <= screen.Height && rect.GameObject.ActiveInHierarchy;
    }

    /// <summary>A finger pressed at a world point, moved along <paramref name="path"/> a few frames per point, then lifted.</summary>
    public void Stroke(Vector3 from, IEnumerable<Vector3> path, int framesPerPoint = 2, bool lift = true)
    {
        Host.Press(Host.WorldToScreen(from));
        // Gives the game two frames with the finger at the starting point before it moves.
        Host.Step(2);
        foreach (var point in path)
        {
            Host.MoveTo(Host.WorldToScreen(point));
            Host.Step(framesPerPoint);
        }
        // With lift false the finger stays down, so the caller can move it further and has to
        // release it.
        if (!lift) return;
        Host.Release();
        Host.Step(2);
    }

    public void RunUntil(Func<bool> condition, string what) => Assert.True(Host.RunUntil(condition, Patience), what);

    /// <summary>
    /// A scene without a curtain counts as open, since null does not match the pattern; a cover of
    /// 0.01 is open and 0.02 is not.
    /// </summary>
    private static bool CurtainIsOpen() => GameObject.FindFirst<TransitionCurtain>() is not { Cover: > 0.01f };

    public void Dispose() => Host.Dispose();
}
