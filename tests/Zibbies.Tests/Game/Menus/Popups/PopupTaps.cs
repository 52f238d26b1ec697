using Zibbies.Engine.UI;
using Zibbies.Game.Menus.Popups;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Menus.Popups;

/// <summary>Presses popup buttons the way a child does: a finger on the button's middle.</summary>
internal static class PopupTaps
{
    public static void Press(HeadlessHost host, Button button) => host.Tap(button.GetComponent<RectTransform>()!.ScreenRect.Center);

    /// <summary>Lets the popup finish popping up, then presses ✓ (or ✗) of the question popup.</summary>
    public static void AnswerQuestion(HeadlessHost host, bool yes)
    {
        var popups = PopupManager.Instance!;
        Assert.True(popups.questionPopup!.ActiveSelf, "The question popup is not showing.");
        host.RunSeconds(PopupAnimation.OpenSeconds);
        Press(host, yes ? popups.yesButton! : popups.noButton!);
    }
}
