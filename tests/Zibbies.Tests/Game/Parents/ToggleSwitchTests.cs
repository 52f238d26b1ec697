/*
 * Drives toggle switches on a headless host, first alone and then under a group manager that
 * decides which of them may be on. Each switch is built by one helper and reports its changes to a
 * list. Groups receive their switches while the manager is being added, and the host then steps so
 * that the starting state is settled before most presses.
 */
using Zibbies.Engine;
using Zibbies.Engine.UI;
using Zibbies.Game.Menus.ParentArea;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Parents;

public sealed class ToggleSwitchTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The slider is added first so that the toggle can be given it during its own setup. The
    /// listener comes last, so a change raised during that setup is not recorded.
    /// </summary>
    private static ToggleSwitch Switch(Transform parent, float value, List<bool> heard)
    {
        var go = new GameObject("Switch", parent);
        var slider = go.AddComponent<Slider>(s => { s.MinValue = 0f; s.MaxValue = 1f; });
        var toggle = go.AddComponent<ToggleSwitch>(t => { t.slider = slider; t.sliderValue = value; });
        toggle.onToggleChanged.AddListener(heard.Add);
        return toggle;
    }

    [Fact]
    public void A_lone_switch_flips_and_slides_its_knob_while_forcing_moves_it_at_once()
    {
        var heard = new List<bool>();
        var toggle = Switch(new GameObject("Root").Transform, 1f, heard);
        Assert.True(toggle.CurrentValue);

        toggle.Toggle();
        Assert.False(toggle.CurrentValue);
        Assert.Equal([false], heard);
        // The value flips within the press, but the knob needs frames: after one step it must be
        // strictly between the ends.
        host.Step();
        Assert.InRange(toggle.slider!.Value, 0.01f, 0.99f);
        host.RunSeconds(0.6f);
        Assert.Equal(0f, toggle.slider.Value);

        // No step follows, so forcing must set the slider at once, and it still tells the
        // listeners.
        toggle.ForceState(true);
        Assert.Equal(1f, toggle.slider.Value);
        Assert.Equal([false, true], heard);
    }

    [Fact]
    public void A_group_keeps_exactly_one_switch_on_and_a_group_of_one_ignores_presses()
    {
        var heard = new List<bool>();
        var root = new GameObject("Group");
        var switches = new List<ToggleSwitch> { Switch(root.Transform, 0f, heard), Switch(root.Transform, 0f, heard), Switch(root.Transform, 0f, heard) };
        root.AddComponent<ToggleSwitchGroupManager>(g => g.toggleSwitches = switches);
        // All three were built off; the step lets the manager switch the first one on.
        host.Step();
        Assert.Equal([true, false, false], switches.Select(s => s.CurrentValue));

        switches[2].Toggle();
        Assert.Equal([false, false, true], switches.Select(s => s.CurrentValue));
        // Pressing the lit switch would leave none on, so the group keeps it as it is.
        switches[2].Toggle();
        Assert.Equal([false, false, true], switches.Select(s => s.CurrentValue));

        var alone = new GameObject("Alone");
        var single = Switch(alone.Transform, 1f, heard);
        alone.AddComponent<ToggleSwitchGroupManager>(g => g.toggleSwitches = [single]);
        // No step has run since the manager was added, so its rule must already hold here.
        single.Toggle();
        Assert.True(single.CurrentValue);
    }

    [Fact]
    public void A_group_that_may_be_all_off_turns_everything_off_when_the_lit_switch_is_pressed()
    {
        var heard = new List<bool>();
        var root = new GameObject("Group");
        var switches = new List<ToggleSwitch> { Switch(root.Transform, 1f, heard), Switch(root.Transform, 0f, heard) };
        root.AddComponent<ToggleSwitchGroupManager>(g => { g.toggleSwitches = switches; g.allCanBeToggledOff = true; });
        host.Step();
        // The same press that a strict group ignores now takes the group from [true, false] to
        // [false, false].
        switches[0].Toggle();
        Assert.Equal([false, false], switches.Select(s => s.CurrentValue));
    }
}
