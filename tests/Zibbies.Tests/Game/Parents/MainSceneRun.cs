using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Game;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Menus.Popups;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Parents;

/// <summary>
/// One start of the game on a calendar clock the test moves: the main scene over a profile store that outlives the
/// run, so a second run on the same store is the child starting the game again.
/// </summary>
internal sealed class MainSceneRun : IDisposable
{
    public MainSceneRun(MemoryKeyValueStore store, ManualWallClock clock, MemoryPreferences? preferences = null)
    {
        Store = store;
        Clock = clock;
        Host = new HeadlessHost(options: new RuntimeOptions { WallClock = clock, Preferences = preferences });
        GameChannels.Reload();
        CloudServices.Use(store);
        Host.Runtime.Scenes.Register(MainScene.Name, MainScene.BuildIndex, MainScene.Build);
        Host.Runtime.Scenes.LoadScene(MainScene.Name);
        Host.Step(5);
    }

    public HeadlessHost Host { get; }

    public MemoryKeyValueStore Store { get; }

    public ManualWallClock Clock { get; }

    public static LevelManager Level => LevelManager.Instance!;

    public static PopupManager Popups => PopupManager.Instance!;

    public static PlayerData Profile => PlayerData.Instance!;

    /// <summary>Time passes on the calendar; the frames in between are few, as when the child sits in a game.</summary>
    public void Play(TimeSpan time)
    {
        Clock.Advance(time);
        Host.Step();
    }

    /// <summary>A finished game: the reward panel opens (the stretch is counted), then closes (the limit is checked).</summary>
    public void FinishGame()
    {
        Level.EvolutionPanelActivatedEvent.Invoke();
        Level.CloseEvolutionPanelEvent.Invoke();
        Host.Step();
    }

    /// <summary>Types a year of birth into the open gate and lets the gate close.</summary>
    public void AnswerGate(int year)
    {
        Assert.True(Popups.securityPopup!.ActiveSelf, "The gate is not open.");
        Host.RunSeconds(PopupAnimation.OpenSeconds);
        foreach (var digit in year.ToString(System.Globalization.CultureInfo.InvariantCulture)) Popups.InputAnswer(digit - '0');
        Host.RunSeconds(1f);
    }

    public void Dispose() => Host.Dispose();
}
