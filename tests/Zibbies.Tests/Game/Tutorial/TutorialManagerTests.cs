/*
 * Drives the tutorial manager through the shared channels and checks what its hand does on screen.
 * The constructor fetches the channels, creates the manager and steps one frame before any event
 * is sent. Tests then send an instruction, run the host for a set time and compare the hand's
 * position or scale with the expected point of the animation. The tap, drag and circle cases each
 * fix the timing of one kind of motion.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Tutorial;

public sealed class TutorialManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GameChannels channels;
    private readonly TutorialManager manager;

    public TutorialManagerTests()
    {
        channels = GameChannels.Instance;
        manager = TutorialSetup.Create(new GameObject("Managers").Transform);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private Transform Hand => manager.handTransform!;

    [Fact]
    public void An_invalid_instruction_shows_nothing()
    {
        channels.ShowTutorialEvent.Invoke(default(TutorialInstruction));
        // This instruction is complete apart from its flag, so IsValid alone must be enough to
        // refuse it.
        channels.ShowTutorialEvent.Invoke(new TutorialInstruction(Vector3.One, 1f) with { IsValid = false });
        host.Step();
        Assert.False(manager.IsShowing);
        Assert.Null(manager.tutorialTween);
    }

    [Fact]
    public void An_unknown_kind_of_hint_is_refused()
    {
        var odd = new TutorialInstruction(Vector3.One, 1f) with { TutorialType = (TutorialType)3 };
        Assert.Throws<ArgumentOutOfRangeException>(() => manager.ShowTutorial(odd));
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("finished")]
    [InlineData("exit")]
    [InlineData("evolution")]
    public void The_hand_hides_when_told_to_stop_or_when_the_game_is_over(string reason)
    {
        channels.ShowTutorialEvent.Invoke(new TutorialInstruction(new Vector3(2f, 1f, 0f), 1f));
        host.RunSeconds(0.3f);
        // Kept in a local so that this same tween can be examined after the manager has hidden the
        // hand.
        var tween = manager.tutorialTween!;
        Assert.True(manager.IsShowing && tween.IsActive);

        switch (reason)
        {
            case "stop": channels.StopTutorialEvent.Invoke(); break;
            case "finished": channels.GameFinishedEvent.Invoke("Memory"); break;
            case "exit": channels.ExitGameRequest.Invoke("Memory"); break;
            default: channels.EvolutionPanelActivatedEvent.Invoke(); break;
        }

        // No frame is stepped after the event, so hiding the hand and ending the tween must both
        // happen within the call.
        Assert.False(manager.IsShowing);
        Assert.False(tween.IsActive);
        // The tween was interrupted 0.3 s into a pulse; a scale that is unchanged 0.3 s later
        // shows that nothing drives the hand any more.
        var stoppedAt = Hand.LocalScale;
        host.RunSeconds(0.3f);
        Assert.Equal(stoppedAt, Hand.LocalScale);
    }

    [Fact]
    public void A_tap_hint_pulses_between_full_and_three_quarter_size()
    {
        channels.ShowTutorialEvent.Invoke(new TutorialInstruction(new Vector3(2f, 1f, 0f), 1.2f));
        Assert.Equal(new Vector3(2f, 1f, 0f), Hand.Position);
        // One pulse lasts 1.5 s: at half time the scale is 1.2 * 0.75 = 0.9, and at the end it is
        // back at 1.2.
        host.RunSeconds(0.75f);
        Assert.Equal(0.9f, Hand.LocalScale.X, 2);
        host.RunSeconds(0.75f);
        Assert.Equal(1.2f, Hand.LocalScale.X, 2);
        Assert.Equal(new Vector3(0f, 0f, 17f), manager.handVisual!.LocalEulerAngles);
    }

    [Fact]
    public void A_drag_hint_slides_to_the_end_and_starts_again_from_the_start()
    {
        var start = new Vector3(-3f, 0f, 0f);
        var end = new Vector3(3f, 2f, 0f);
        channels.ShowTutorialEvent.Invoke(new TutorialInstruction(start, end, 1f));
        Assert.Equal(start, Hand.Position);
        // The path is about 6.3 units long and restarts between 1.45 s and 1.55 s. At an even pace
        // over 1.5 s the hand would still be about 0.2 away here, so being within 0.05 requires it
        // to slow down or arrive early.
        host.RunSeconds(1.45f);
        Assert.True(Vector3.Distance(end, Hand.Position) < 0.05f, $"near the end: {Hand.Position}");
        host.RunSeconds(0.1f);
        Assert.True(Vector3.Distance(start, Hand.Position) < 0.5f, $"back near the start: {Hand.Position}");
    }

    [Fact]
    public void A_circle_hint_of_radius_two_and_scale_three_tenths_circles_six_tenths_from_the_centre_every_five_seconds()
    {
        var centre = new Vector3(1f, -1f, 0f);
        channels.ShowTutorialEvent.Invoke(TutorialInstruction.Circle(centre, 2f, 0.3f));
        host.Step();
        Assert.Equal(0.6f, Vector3.Distance(centre, Hand.Position), 2);

        // The circle starts to the right of the centre, at (0.6, 0). A quarter of the 5 s turn
        // brings the hand to about (0, 0.6); going clockwise would make Y negative.
        host.RunSeconds(1.25f);
        var quarter = Hand.Position - centre;
        Assert.Equal(0.6f, quarter.Length(), 2);
        Assert.True(quarter.Y > 0.55f, $"a quarter turn counter-clockwise: {quarter}");

        host.RunSeconds(3.75f);
        // The hand covers about 0.75 units a second, so the 0.02 tolerance leaves room for the
        // single frame stepped before the timed runs.
        Assert.True(Vector3.Distance(centre + new Vector3(0.6f, 0f, 0f), Hand.Position) < 0.02f, $"one full turn: {Hand.Position}");
        // The finger points at the centre: the glove's "up" faces inwards.
        var up = Vector3.TransformNormal(Vector3.UnitY, manager.handVisual!.LocalToWorldMatrix);
        // Back at the right of the centre, inwards is -X. Normalising removes the hand's scale,
        // and a dot product above 0.9 allows about 25 degrees of error.
        Assert.True(Vector3.Dot(Vector3.Normalize(up), new Vector3(-1f, 0f, 0f)) > 0.9f, $"pointing inwards: {up}");
    }
}
