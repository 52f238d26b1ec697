/*
 * Answers taps on the zeppelin by raising an event and queueing a voice line, but just while the
 * menu is live. The click listener is added on enable and removed on disable, so the two must stay
 * paired. Start looks up the menu and audio managers, and a press looks again for one that is
 * still null.
 */
using Zibbies.Engine;
using Zibbies.Game.Audio;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Touch;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Menus.World;

/// <summary>The zeppelin floating over the world: a tap while the menu is live cheers and tells its listeners.</summary>
public sealed class ZeppelinButton : Clickable
{
    public LocalizedAudioClip zeppelinClickedSound = new("voice", "zeppelin");
    public AssetEvent ZeppelinButtonClickedEvent = GameChannels.Instance.ZeppelinButtonClickedEvent;

    private MenuManager? menuManager;
    private AudioManager? audioManager;

    protected override void Start()
    {
        menuManager = MenuManager.Instance;
        audioManager = AudioManager.Instance;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        OnClick.AddListener(ZeppelinPressed);
    }

    protected override void OnDisable()
    {
        OnClick.RemoveListener(ZeppelinPressed);
        base.OnDisable();
    }

    public void ZeppelinPressed()
    {
        var menu = menuManager ??= MenuManager.Instance;
        // A menu root that is switched off counts as not live, so the press then raises no event
        // and plays no voice line.
        if (menu == null || !menu.IsActiveAndEnabled) return;
        ZeppelinButtonClickedEvent.Invoke();
        (audioManager ??= AudioManager.Instance)?.PlayVoiceShotQueued(zeppelinClickedSound.Load(), 1f);
    }
}
