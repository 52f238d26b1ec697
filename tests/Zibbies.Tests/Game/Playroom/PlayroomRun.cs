/*
 * Drives a full path from start to instrument for the playroom tests. The constructor creates the
 * host, registers both scenes, attaches the listeners and waits until the menu shows.
 * PressGameButton then scrolls to the instrument's button, taps it and waits for the game. From
 * there the counters, Notes and the recorded output tell a test what happened, with Heard cutting
 * out a stretch of the mix.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.UI;
using Zibbies.Game;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Menus.Selection;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Playroom;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Playroom;

/// <summary>
/// The whole game headless with an instrument open from its button in the playroom's game selection, and every
/// sample the mixer wrote kept, so a test can listen to what the child would have heard.
/// </summary>
internal sealed class PlayroomRun : IDisposable
{
    public const int Patience = 2400;

    public PlayroomRun(string sceneName, Action<Zibbies.Engine.Scenes.Scene> build)
    {
        Output = new RecordingAudioOutput();
        // The tests listen and do not look, so draw lists are not collected.
        Host = new HeadlessHost(options: new RuntimeOptions { AudioOutput = Output }) { CollectDrawLists = false };
        var scenes = Host.Runtime.Scenes;
        scenes.Register(MainScene.Name, MainScene.BuildIndex, MainScene.Build);
        scenes.Register(sceneName, -1, build);
        // The listeners are attached before the main scene loads, so events raised during loading
        // are counted too.
        GameChannels.Instance.StarGainedEvent.AddListener(_ => Stars++);
        GameChannels.Instance.StarGainedRequest.AddListener(_ => StarRequests++);
        GameChannels.Instance.GameFinishedEvent.AddListener(_ => Finished++);
        Host.Runtime.Audio.Started += s =>
        {
            // Started reports sounds of any kind; the bus name keeps music and voice out of Notes.
            if (s.Bus(Host.Runtime.Audio.Mixer).Name == InstrumentBus.Name) Notes.Add(s);
        };
        scenes.LoadScene(MainScene.Name);
        Assert.True(Host.RunUntil(() => MenuManager.Instance is { IsShown: true }, 60), "the menu never showed");
    }

    public HeadlessHost Host { get; }

    public RecordingAudioOutput Output { get; }

    public PlayerData Profile => PlayerData.Instance ?? throw new InvalidOperationException("The main scene set no profile.");

    /// <summary>Every note an instrument started, in order.</summary>
    public List<PlayingSound> Notes { get; } = [];

    public int Stars { get; private set; }

    public int StarRequests { get; private set; }

    public int Finished { get; private set; }

    /// <summary>Taps the game's button on the menu, waits until the game lies uncovered, then silences music and voice so only the instrument is heard.</summary>
    public T PressGameButton<T>(string gameName) where T : GameController
    {
        var button = ShowGameButton(gameName);
        Host.Tap(button.ScreenRect.Center);
        // The controller can exist while the menu or the curtain still covers it, so all three
        // conditions must hold together. If they never do, the failure message is the whole log.
        Assert.True(Host.RunUntil(() => GameObject.FindFirst<T>() != null && MenuManager.Instance is { IsShown: false } && CurtainIsOpen(), Patience),
            string.Join("\n", Host.Logs.Select(l => l.Message)));
        var mixer = Host.Runtime.Audio.Mixer;
        // Minus 80 dB is a ten-thousandth of the amplitude, so what is left in the recording is in
        // effect the instrument alone.
        mixer.Music.VolumeDb = -80f;
        mixer.Voice.VolumeDb = -80f;
        Host.Step(2);
        return GameObject.FindFirst<T>()!;
    }

    /// <summary>
    /// Finds the scroll position at which the button can be tapped. The page scrolls vertically and
    /// each row within it horizontally, so both have to be searched.
    /// </summary>
    private RectTransform ShowGameButton(string gameName)
    {
        GameChannels.Instance.OpenGameSelectionRequest.Invoke();
        Host.Step(2);
        // Inactive buttons are searched too. Single throws if no button, or more than one, belongs
        // to the game.
        var levelButton = GameObject.FindAll<LevelButton>(includeInactive: true).Single(b => b.game?.gameName == gameName);
        var rect = levelButton.GetComponent<RectTransform>()!;
        var row = levelButton.GetComponentInParent<GameSelection>()!.gamesScrollRect!;
        var page = GameObject.FindFirst<GameSelectionCanvas>()!.gamesScrollRect!;
        // Tries the page from 1 down to 0 in tenths, and for each height the row from 0 to 1 in
        // tenths: 11 by 11 positions at most. Visibility is tested before each move, so the search
        // stops at the first position that fits and does not scroll past it.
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
        // Checked again after two more frames, because the rectangle is about to be used for a
        // tap.
        Assert.True(FullyOnScreen(rect), $"the button of {gameName} never came on screen");
        return rect;
    }

    /// <summary>
    /// The whole rectangle has to lie within the screen, edges included, and the object has to be
    /// active.
    /// </summary>
    private bool FullyOnScreen(RectTransform rect)
    {
        var r = rect.ScreenRect;
        var screen = Host.Runtime.Screen;
        return rect.IsOnScreen && r.X >= 0 && r.Y >= 0 && r.XMax <= screen.Width && r.YMax <= screen.Height && rect.GameObject.ActiveInHierarchy;
    }

    /// <summary>
    /// A missing curtain counts as open, and so does a cover of up to 0.01.
    /// </summary>
    private static bool CurtainIsOpen() => GameObject.FindFirst<TransitionCurtain>() is not { Cover: > 0.01f };

    public Vector2 Screen(Vector3 world) => Host.WorldToScreen(world);

    /// <summary>Steps until no instrument note sounds any more.</summary>
    public void WaitForSilence() =>
        Assert.True(Host.RunUntil(() => !Host.Runtime.Audio.Playing.Any(s => s.Bus(Host.Runtime.Audio.Mixer).Name == InstrumentBus.Name), Patience), "a note never ended");

    /// <summary>The mix (left channel) from <paramref name="startFrame"/> for <paramref name="seconds"/>.</summary>
    public float[] Heard(int startFrame, float seconds) =>
        Output.Channel(0, startFrame, Math.Min((int)(seconds * Output.SampleRate), Output.FrameCount - startFrame));

    public void RunUntil(Func<bool> condition, string what) => Assert.True(Host.RunUntil(condition, Patience), what);

    public void Dispose() => Host.Dispose();
}
