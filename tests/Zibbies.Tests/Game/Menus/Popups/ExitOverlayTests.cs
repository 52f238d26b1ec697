/*
 * Checks the overlay that lies over a running game: its exit button, its stars and when it hides.
 * The constructor announces the stub game on the rig's own channels, so each test starts with the
 * overlay showing. From there a test presses the exit button and answers the question, or raises a
 * request and watches the stars. The three-star request is static and not one of the rig's
 * channels, so the overlay has to let go of it when a game ends.
 */
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Menus.Exit;

namespace Zibbies.Tests.Game.Menus.Popups;

public sealed class ExitOverlayTests : IDisposable
{
    private readonly PopupRig rig = new(withOverlay: true);

    public ExitOverlayTests()
    {
        rig.Channels.GameInstantiatedEvent.Invoke("Stub");
        rig.Host.Step();
    }

    public void Dispose() => rig.Dispose();

    private ExitGameButtonCanvas Overlay => rig.Overlay!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_exit_button_asks_the_child_and_only_a_tick_leaves_the_game(bool yes)
    {
        var exits = new List<string?>();
        // Keeps the name sent with each exit request, so a refused question must leave the list
        // empty.
        rig.Channels.ExitGameRequest.AddListener(e => exits.Add(((StringEvent)e).Value));

        rig.Press(Overlay.exitButton!);
        Assert.Equal("Leave the game?", rig.Popups.questionTitle!.Text);
        PopupTaps.AnswerQuestion(rig.Host, yes);
        rig.WaitForClosing();

        // With a tick the list is ["Stub"], canFinishGame turns false and the overlay goes off;
        // with a cross the list stays empty and the other two stay true.
        Assert.Equal(yes ? ["Stub"] : [], exits);
        Assert.Equal(!yes, rig.Game!.canFinishGame);
        Assert.False(rig.Popups.questionPopup!.ActiveSelf);
        Assert.Equal(!yes, Overlay.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_three_star_request_brings_the_stars_in_half_a_second_apart_with_confetti_and_the_star_sound()
    {
        ProgressionGameController.GainThreeStarsRequest.Raise();
        rig.Host.Step();
        // The first star is there after one frame, the second 0.5 s later and the third after 1 s;
        // one more second gives the last flight time to land.
        Assert.Equal([true, false, false], Overlay.threeStars.Select(s => s.ActiveSelf));
        Assert.True(Overlay.confetti1!.IsPlaying && Overlay.confetti2!.IsPlaying);
        Assert.True(Overlay.audioSource!.IsPlaying);

        rig.Host.RunSeconds(0.5f);
        Assert.Equal([true, true, false], Overlay.threeStars.Select(s => s.ActiveSelf));
        rig.Host.RunSeconds(0.5f);
        Assert.Equal([true, true, true], Overlay.threeStars.Select(s => s.ActiveSelf));
        rig.Host.RunSeconds(1f);
        Assert.All(Overlay.threeStars, s => Assert.True(s.GetComponent<StarFlight>()!.Landed));
    }

    [Fact]
    public void A_star_request_flies_one_star_in_that_leaves_again()
    {
        rig.Channels.StarGainedRequest.Invoke();
        Assert.True(Overlay.animatedStar!.ActiveSelf);

        rig.Host.RunSeconds(2.2f);
        Assert.False(Overlay.animatedStar.ActiveSelf);
    }

    [Theory]
    [InlineData(nameof(GameChannels.GameFinishedEvent))]
    [InlineData(nameof(GameChannels.ExitGameRequest))]
    public void The_overlay_shows_while_a_game_runs(string endChannel)
    {
        Assert.True(Overlay.GameObject.ActiveSelf);
        var end = endChannel == nameof(GameChannels.GameFinishedEvent) ? rig.Channels.GameFinishedEvent : rig.Channels.ExitGameRequest;
        end.Invoke("Stub");

        Assert.False(Overlay.GameObject.ActiveSelf);
        // A hidden overlay must also have unsubscribed, since the static request outlives the game
        // it was shown for.
        Assert.False(ProgressionGameController.GainThreeStarsRequest.HasSubscribers);
    }
}
