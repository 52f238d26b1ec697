using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.UI;
using Zibbies.Game.Audio;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Menus.Exit;
using Zibbies.Game.Menus.Popups;
using Zibbies.Game.Parents.Device;
using Zibbies.Testing;
using Zibbies.Tests.Game.Audio;

namespace Zibbies.Tests.Game.Menus.Popups;

/// <summary>
/// The popups in a headless game with their own channels (so tests running side by side never hear each other),
/// an audio manager whose "call your parent" line is a clip of the test's, and a motor that records haptics.
/// </summary>
internal sealed class PopupRig : IDisposable
{
    public PopupRig(bool withOverlay = false)
    {
        LocalizedClips.Use(Lines);
        Lines.Clips[(LocalizedClip.VoiceTable, "call_parent")] = CallParent;
        Audio = AudioManagerSetup.Create(configure: a =>
        {
            a.objectDatabase = new FakeVoiceCatalogue();
            a.menuThemeClip = null;
        });
        Vibration.Motor = Motor;
        Popups = PopupSetup.Create(channels: Channels);
        if (withOverlay)
        {
            Overlay = ExitOverlaySetup.Create(channels: Channels);
            Game = new GameObject("Game").AddComponent<StubGameController>(c =>
            {
                c.ExitGameRequest = Channels.ExitGameRequest;
                c.gameInformation = new GameInfo { gameName = "Stub" };
            });
        }
        Host.Step();
    }

    public HeadlessHost Host { get; } = new();

    public GameChannels Channels { get; } = new();

    public FakeLocalizedClips Lines { get; } = new();

    public AudioClip CallParent { get; } = new("call_parent", new float[4410], 1, 44100);

    public RecordingHapticMotor Motor { get; } = new();

    public AudioManager Audio { get; }

    public PopupManager Popups { get; }

    public ExitGameButtonCanvas? Overlay { get; }

    public StubGameController? Game { get; }

    /// <summary>Waits until a popup has popped up, so its buttons sit where they will stay.</summary>
    public void WaitForOpening() => Host.RunSeconds(PopupAnimation.OpenSeconds + 0.05f);

    /// <summary>Waits out a closing popup's animation.</summary>
    public void WaitForClosing() => Host.RunSeconds(PopupWindow.CloseDelay + 0.05f);

    public void Press(Button button) => PopupTaps.Press(Host, button);

    public Button Key(string name) => Popups.securityPopup!.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.Name == name);

    /// <summary>Types on the gate's keypad: digits, and "&lt;" for the delete key.</summary>
    public void Type(string keys)
    {
        foreach (var key in keys) Press(Key(key == '<' ? "Key Delete" : "Key " + key));
    }

    public void Dispose() => Host.Dispose();
}
