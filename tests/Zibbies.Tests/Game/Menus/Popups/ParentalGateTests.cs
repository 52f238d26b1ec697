/*
 * Checks the year-of-birth gate in front of the grown-ups' pages by typing on its keypad. The
 * constructor opens the gate with a callback that counts in passed and waits until the keys rest
 * in place, because typing taps them at their screen positions. The fourth digit submits the year:
 * an accepted one runs the callback, a refused one brings up the info popup, and the gate closes
 * either way. The closing animation leaves a short time in which further keys must do nothing.
 */
using Zibbies.Game.Menus.Popups;

namespace Zibbies.Tests.Game.Menus.Popups;

public sealed class ParentalGateTests : IDisposable
{
    private static readonly int ThisYear = DateTime.Now.Year;
    private readonly PopupRig rig = new();
    private int passed;

    public ParentalGateTests()
    {
        rig.Popups.OpenSecurityPopup(() => passed++);
        rig.WaitForOpening();
    }

    public void Dispose() => rig.Dispose();

    private string Boxes => GateAnswer.PlacesOf(rig.Popups.SecurityAnswer);

    /// <summary>
    /// Holds the two years on either side of each limit: 1920 and ThisYear - 15 still pass, 1919
    /// and ThisYear - 14 are just outside. The upper limit is worked out from the clock, so it
    /// moves along with the years.
    /// </summary>
    public static TheoryData<int, bool> Years => new()
    {
        { 1920, true },
        { ThisYear - 15, true },
        { 1919, false },
        { ThisYear - 14, false },
    };

    [Theory]
    [MemberData(nameof(Years))]
    public void A_year_of_birth_from_1920_to_fifteen_years_ago_opens_the_gate(int year, bool opens)
    {
        rig.Type(year.ToString(System.Globalization.CultureInfo.InvariantCulture));
        rig.WaitForClosing();

        Assert.Equal(opens ? 1 : 0, passed);
        Assert.False(rig.Popups.securityPopup!.ActiveSelf);
        Assert.Equal(!opens, rig.Popups.infoPopup!.ActiveSelf);
    }

    [Fact]
    public void A_refused_year_says_call_your_parent_buzzes_nope_and_shows_the_grown_up_message()
    {
        rig.Type("2020");
        rig.Host.Step(2);

        Assert.Same(rig.CallParent, rig.Audio.voiceAudioSource!.Clip);
        // Only the last entry is compared, because the digit keys pressed before it have each
        // recorded a buzz of their own.
        Assert.Equal("pattern 0,50,50,50", rig.Motor.Played[^1]);
        Assert.True(rig.Popups.infoPopup!.ActiveSelf);
        Assert.Equal("Ask a grown-up", rig.Popups.infoTitle!.Text);
        Assert.Equal(0, passed);
    }

    /// <summary>
    /// The last number counts buzzes. In "1&lt;&lt;" the digit and the first delete buzz, but the
    /// second delete finds nothing to remove and stays silent, which makes 2. In "19&lt;8" all four
    /// keys act and leave "18__".
    /// </summary>
    [Theory]
    [InlineData("<", "____", 0)]
    [InlineData("1<<", "____", 2)]
    [InlineData("19<8", "18__", 4)]
    [InlineData("198", "198_", 3)]
    public void Delete_takes_back_only_the_last_digit_and_fewer_than_four_digits_never_submit(string keys, string boxes, int taps)
    {
        rig.Type(keys);
        rig.WaitForClosing();

        Assert.Equal(boxes, Boxes);
        Assert.Equal(taps, rig.Motor.Played.Count);
        Assert.All(rig.Motor.Played, p => Assert.Equal("vibrate 50", p));
        Assert.True(rig.Popups.securityPopup!.ActiveSelf);
        Assert.False(rig.Popups.infoPopup!.ActiveSelf);
        Assert.Equal(0, passed);
    }

    [Fact]
    public void Presses_while_the_gate_closes_are_ignored()
    {
        rig.Type("1980");
        // The gate is still active while its closing animation runs, and that is the time the next
        // presses fall into.
        Assert.True(rig.Popups.securityPopup!.ActiveSelf);
        rig.Type("5<");
        // Calling the manager directly goes past the buttons, so the manager itself must refuse
        // input while closing.
        rig.Popups.InputAnswer(7);
        rig.Popups.DeleteInput();
        rig.WaitForClosing();

        Assert.Equal("1980", Boxes);
        Assert.Equal(1, passed);
        Assert.False(rig.Popups.securityPopup.ActiveSelf);
    }

    [Fact]
    public void Opening_the_gate_again_starts_empty()
    {
        rig.Type("19");
        rig.Popups.OpenSecurityPopup(null);

        Assert.Equal(GateAnswer.Empty, rig.Popups.SecurityAnswer);
        // Reads the labels as well as the stored answer, since the digits on screen could stay
        // behind after the answer is emptied.
        Assert.Equal("____", string.Concat(rig.Popups.securityAnswerText!.digits.Select(d => d.Text.Length == 0 ? "_" : d.Text)));
    }
}
