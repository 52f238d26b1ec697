using Zibbies.Engine;
using Zibbies.Game.Audio;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Menus;

/// <summary>
/// Stands in for the parental gate until the popups bring the real one: a panel for grown-ups with a
/// continue and a close button. It asks the child to fetch a parent, and goes on only when continued.
/// </summary>
public sealed class SecurityGateStandIn : Component
{
    public GameObject? panel;
    public LocalizedAudioClip callParentClip = new("voice", "call_parent");

    private Action? onPassed;

    public bool IsOpen => panel != null && panel.ActiveSelf;

    /// <summary>How many times the gate was asked for (an inspection aid).</summary>
    public int timesAsked;

    public void Open(Action passed)
    {
        timesAsked++;
        onPassed = passed;
        panel?.SetActive(true);
        AudioManager.Instance?.PlayVoiceShotQueued(callParentClip.Load(), 1f);
    }

    public void Pass()
    {
        var passed = onPassed;
        Close();
        passed?.Invoke();
    }

    public void Close()
    {
        onPassed = null;
        panel?.SetActive(false);
    }
}
