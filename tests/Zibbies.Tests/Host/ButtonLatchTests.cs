using Zibbies.Host.Raylib.Input;

namespace Zibbies.Tests.Host;

public class ButtonLatchTests
{
    // Each frame lists the polls the window made before it ('D' down, 'U' up, as the button's state after that
    // poll; '+' marks a press and '-' a release seen in the poll) and then, after ':', the state the frame reports.
    [Theory]
    [InlineData("U:0 D+:1 D:1 U-:0 U:0", "an ordinary slow click")]
    [InlineData("U:0 U+-:1 U:0 U:0", "down and up within one poll")]
    [InlineData("U:0 D+,U-:1 U:0", "down and up in two polls between frames")]
    [InlineData("U:0 U+-:1 U+-:0 U:1 U:0", "a second quick click arriving while the first is still delivered")]
    [InlineData("D+:1 D:1 U-,D+:0 D:1 U-:0", "let go and pressed again between frames while held")]
    [InlineData("D+:1 U-,D+,U-:0 U:1 U:0", "a held button released, tapped and released again between frames")]
    public void Every_click_reaches_the_game_as_a_press_and_a_release(string script, string because)
    {
        var latch = new ButtonLatch();
        var frames = script.Split(' ');
        for (var f = 0; f < frames.Length; f++)
        {
            var (polls, expected) = (frames[f].Split(':')[0], frames[f].Split(':')[1] == "1");
            foreach (var poll in polls.Split(','))
            {
                latch.Observe(poll[0] == 'D', poll.Contains('+'), poll.Contains('-'));
            }
            Assert.True(expected == latch.NextFrame(), $"{because}: frame {f} ('{frames[f]}')");
        }
    }

    [Fact]
    public void A_click_not_yet_delivered_keeps_the_host_awake()
    {
        var latch = new ButtonLatch();
        latch.Observe(false, true, true);
        Assert.True(latch.HasPending);
        latch.NextFrame();
        Assert.True(latch.HasPending);
        latch.NextFrame();
        Assert.False(latch.HasPending);
    }
}
