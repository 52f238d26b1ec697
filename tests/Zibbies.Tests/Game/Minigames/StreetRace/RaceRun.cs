/*
 * Drives the two race games for the tests through a headless host. The constructor loads the main
 * scene, waits for the menu and sets the profile; PressGameButton then opens a race, and Answer or
 * PlayRace taps through it. Channel listeners fill Finished, Stars and Celebrations along the way,
 * so tests assert on what the game announced. Waits go through Host.RunUntil with a limit, so a
 * stuck game fails with a message instead of hanging.
 */
using Zibbies.Engine;
using Zibbies.Engine.UI;
using Zibbies.Game;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Menus.Exit;
using Zibbies.Game.Menus.Selection;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Minigames.PoolRace;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Game.Minigames.StreetRace;
using Zibbies.Testing;
using Zibbies.Tests.Game.Menus.Popups;

namespace Zibbies.Tests.Game.Minigames.StreetRace;

/// <summary>
/// A race headless, as a child meets it: the main scene with its menu, the race started by pressing its menu
/// button, answers given by tapping the screen where the buttons are.
/// </summary>
internal sealed class RaceRun : IDisposable
{
    /// <summary>
    /// The limit handed to RunUntil for waits on a race; the frame allocation test also uses it as
    /// its cap on frames.
    /// </summary>
    public const int Patience = 2400;

    public RaceRun(int age, int quickHandsLevel = 0, int seed = 12345)
    {
        Host = new HeadlessHost(seed: seed) { CollectDrawLists = false };
        var channels = GameChannels.Instance;
        var scenes = Host.Runtime.Scenes;
        scenes.Register(MainScene.Name, MainScene.BuildIndex, MainScene.Build);
        scenes.Register(StreetRaceScene.Name, -1, StreetRaceScene.Build);
        scenes.Register(PoolRaceScene.Name, -1, PoolRaceScene.Build);
        // Both listeners are attached before the main scene loads, so nothing raised from then on
        // is missed. A payload that is not a string is recorded as null, which still counts as a
        // finish.
        channels.GameFinishedEvent.AddListener(e => Finished.Add(((StringEvent)e).Value as string));
        channels.StarGainedEvent.AddListener(_ => Stars++);
        scenes.LoadScene(MainScene.Name);
        Assert.True(Host.RunUntil(() => MenuManager.Instance is { IsShown: true }, 60), "the menu never showed");
        // The profile exists only once the main scene has run, hence after the wait. It must be
        // set before PressGameButton, because the length of the race follows from age and quick
        // hands.
        Profile.PlayerAge = age;
        Profile.Badges.Single(b => b.BadgeType == BadgeType.QuickHands).progress = quickHandsLevel;
        Profile.SyncBadges();
    }

    /// <summary>
    /// Throws instead of returning null, so a test that reads it too early fails with a clear
    /// message.
    /// </summary>
    public PlayerData Profile => PlayerData.Instance ?? throw new InvalidOperationException("The main scene set no profile.");

    public HeadlessHost Host { get; }

    public List<string?> Finished { get; } = [];

    public int Stars { get; private set; }

    public int Celebrations { get; private set; }

    /// <summary>Taps the game's button on the menu and waits until the race lies uncovered with its first task asked.</summary>
    public T PressGameButton<T>(string gameName) where T : RaceController
    {
        GameChannels.Instance.OpenGameSelectionRequest.Invoke();
        Host.Step(2);
        var levelButton = GameObject.FindAll<LevelButton>(includeInactive: true).Single(b => b.game?.gameName == gameName);
        var rect = levelButton.GetComponent<RectTransform>()!;
        var row = levelButton.GetComponentInParent<GameSelection>()!.gamesScrollRect!;
        var page = GameObject.FindFirst<GameSelectionCanvas>()!.gamesScrollRect!;
        // Sweeps the page from 1 down to 0 in tenths and, at each height, the row from 0 up to 1.
        // Both loops test the button first, so scrolling stops at the first position that shows it
        // whole; at step 3 the page stands at 0.7.
        for (var step = 0; step <= 10 && !FullyOnScreen(rect); step++)
        {
            page.VerticalNormalizedPosition = 1f - step / 10f;
            for (var across = 0; across <= 10 && !FullyOnScreen(rect); across++)
            {
                row.HorizontalNormalizedPosition = across / 10f;
                // A frame has to pass so that the new scroll positions take effect before the
                // button's rectangle is read again.
                Host.Step();
            }
        }
        Host.Step(2);
        Assert.True(FullyOnScreen(rect), $"the button of {gameName} never came on screen");
        Host.Tap(rect.ScreenRect.Center);
        // The controller alone is not enough: its levels must be filled, the menu hidden and the
        // curtain open, or later taps could land on something else. On a timeout the host's log
        // becomes the failure message.
        Assert.True(Host.RunUntil(() => GameObject.FindFirst<T>() is { gameLevels.Length: > 0 } && MenuManager.Instance is { IsShown: false } && CurtainIsOpen(), Patience),
            string.Join("\n", Host.Logs.Select(l => l.Message)));
        // Celebrations counts only requests raised after the race has opened.
        ProgressionGameController.GainThreeStarsRequest.Subscribe(() => Celebrations++);
        var game = GameObject.FindFirst<T>()!;
        WaitForTask(game);
        return game;
    }

    private bool FullyOnScreen(RectTransform rect)
    {
        // The whole rectangle must lie inside the screen, edges included; a button cut off by the
        // border does not count.
        var r = rect.ScreenRect;
        var screen = Host.Runtime.Screen;
        return rect.IsOnScreen && r.X >= 0 && r.Y >= 0 && r.XMax <= screen.Width && r.YMax <= screen.Height && rect.GameObject.ActiveInHierarchy;
    }

    /// <summary>Steps until the board waits for an answer and has grown to its full size.</summary>
    public void WaitForTask(RaceController game) =>
        RunUntil(() => game.raceTask is { IsWaitingForAnswer: true } task && task.panels.All(p => p.LocalScale.X > 0.999f), "no task was asked");

    /// <summary>Taps the right number, or a wrong one.</summary>
    public void Answer(RaceController game, bool right)
    {
        // Needs a task on the board, so wait for one first. A wrong answer is the first button
        // whose number differs from the sum.
        var task = game.raceTask!;
        var button = right ? task.CorrectButton! : task.buttons.First(b => b.Number != task.correctAnswer);
        Host.TapObject(button.GameObject);
    }

    /// <summary>Answers until the race in play is over and the next one (or the finish) has begun.</summary>
    public void PlayRace(RaceController game, Func<int, bool> rightAt)
    {
        // Remembered so that a change of levelIndex marks the end of this race, even when the next
        // one starts at once.
        var race = game.levelIndex;
        var asked = 0;
        while (game.levelIndex == race && Finished.Count == 0)
        {
            WaitForTaskOrEnd(game, race);
            // The wait also returns when the race has ended; without this check the tap would
            // answer the first task of the next race.
            if (game.levelIndex != race || Finished.Count > 0) break;
            // rightAt gets the zero-based number of the answer within this race, so answer % 2 ==
            // 0 makes the first right and the second wrong.
            Answer(game, rightAt(asked++));
            // The flag has to drop with the tap, or the wait below would end at once on the task
            // just answered.
            Assert.False(game.raceTask!.IsWaitingForAnswer, "a tap on an answer was not taken");
            RunUntil(() => game.raceTask!.IsWaitingForAnswer || game.levelIndex != race || Finished.Count > 0, "the race stopped after an answer");
        }
    }

    /// <summary>
    /// The end of the race is tested first, and a task counts only when its panels have grown to
    /// full size, as in WaitForTask.
    /// </summary>
    private void WaitForTaskOrEnd(RaceController game, int race) =>
        RunUntil(() => game.levelIndex != race || Finished.Count > 0
            || (game.raceTask is { IsWaitingForAnswer: true } task && task.panels.All(p => p.LocalScale.X > 0.999f)), "no task and no end");

    /// <summary>The home button, then ✓ on the question.</summary>
    public void Leave()
    {
        var overlay = GameObject.FindFirst<ExitGameButtonCanvas>()!;
        PopupTaps.Press(Host, overlay.exitButton!);
        // Gives the question a frame to appear before it is answered.
        Host.Step();
        PopupTaps.AnswerQuestion(Host, yes: true);
    }

    public void RunUntil(Func<bool> condition, string what) => Assert.True(Host.RunUntil(condition, Patience), what);

    /// <summary>
    /// The negated pattern also holds when there is no curtain at all, so a missing one counts as
    /// open.
    /// </summary>
    private static bool CurtainIsOpen() => GameObject.FindFirst<TransitionCurtain>() is not { Cover: > 0.01f };

    public void Dispose() => Host.Dispose();
}
