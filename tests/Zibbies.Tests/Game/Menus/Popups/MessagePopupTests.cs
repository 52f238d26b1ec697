
/*
 * Checks how the message popups share the screen: what closes them, and whose callbacks still
 * count afterwards. Each test opens popups through the manager and then presses or clicks a button
 * to see whether its callback survived. Waiting for the opening and closing animations matters
 * wherever a real tap follows or a popup has to be gone.
 */
namespace Zibbies.Tests.Game.Menus.Popups;

public sealed class MessagePopupTests : IDisposable
{
    private readonly PopupRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Close_all_popups_switches_off_every_answer_popup_and_loading_at_once_but_leaves_the_gate()
    {
        var yes = 0;
        var popups = rig.Popups;
        popups.OpenSecurityPopup(null);
        popups.OpenLoadingPopup();
        popups.OpenQuestionPopup("Update", "A new version of Zibbies is available!", () => yes++, null);
        rig.WaitForOpening();
        Assert.True(popups.IsAnyPopupOpened());

        popups.CloseAllPopups();

        Assert.False(popups.questionPopup!.ActiveSelf);
        Assert.False(popups.loadingPopup!.ActiveSelf);
        Assert.True(popups.securityPopup!.ActiveSelf);
        // The gate is still up at this point, so it does not count as an opened popup here.
        Assert.False(popups.IsAnyPopupOpened());
        // Click is called on the button of a closed popup, which shows that the callback itself
        // was dropped and not merely put out of reach.
        popups.yesButton!.Click();
        Assert.Equal(0, yes);
    }

    [Fact]
    public void A_game_being_set_up_closes_the_popups()
    {
        rig.Popups.OpenInfoPopup("Hello", "There", null);
        rig.Channels.GameInstantiatedEvent.Invoke("Memory");

        Assert.False(rig.Popups.infoPopup!.ActiveSelf);
    }

    [Fact]
    public void Opening_another_popup_takes_the_question_callbacks_away()
    {
        var yes = 0;
        rig.Popups.OpenQuestionPopup("Q", "?", () => yes++, null);
        rig.Popups.OpenInfoPopup("I", "!", null);
        rig.Popups.yesButton!.Click();

        Assert.Equal(0, yes);
        Assert.True(rig.Popups.infoPopup!.ActiveSelf);
    }

    [Fact]
    public void An_error_whose_ok_reopens_the_name_input_leaves_that_input_working()
    {
        var popups = rig.Popups;
        string? typed = null;
        // The OK callback opens the input while the error popup is still on its way out. After the
        // wait the input must still be up with its text and a working callback, so closing the
        // first popup may not clear the second.
        popups.OpenErrorPopup("Error", "The name must be 2 to 15 characters long.", () => popups.OpenInputPopup("Name", "Enter a name", "Mia", t => typed = t, null));
        rig.WaitForOpening();
        rig.Press(popups.okErrorButton!);
        rig.WaitForClosing();

        Assert.False(popups.errorPopup!.ActiveSelf);
        Assert.True(popups.inputPopup!.ActiveSelf);
        Assert.Equal("Mia", popups.inputText!.Text);
        rig.Press(popups.okInputButton!);
        Assert.Equal("Mia", typed);
    }

    [Fact]
    public void Opening_the_loading_popup_again_keeps_it_up_for_twelve_seconds_from_then()
    {
        var popups = rig.Popups;
        popups.OpenLoadingPopup();
        rig.Host.RunSeconds(8f);
        popups.OpenLoadingPopup();
        rig.Host.RunSeconds(8f);
        // By now 16 s have passed since the first opening but only 8 s since the second, so the
        // first timer must no longer count. Another 4.5 s makes 12.5 s since the second, just past
        // the limit.
        Assert.True(popups.loadingPopup!.ActiveSelf);

        rig.Host.RunSeconds(4.5f);
        Assert.False(popups.loadingPopup.ActiveSelf);
        Assert.True(rig.Host.HasLog("nobody closed the loading popup"));
    }
}
