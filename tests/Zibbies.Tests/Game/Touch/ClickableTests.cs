/*
 * Presses and releases a single clickable box in a small touch world and counts what it reports. A
 * click has to pass two gates, the card's own and one shared by all clickables, while a release is
 * reported regardless. The constructor wires one counter to each list, which the last test relies
 * on when it counts entries.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Tests.Game.Touch;

public sealed class ClickableTests : IDisposable
{
    private readonly TouchWorld world;
    private readonly Clickable card;
    private int clicks;
    private int releases;

    public ClickableTests()
    {
        world = new TouchWorld();
        card = world.Box("card", Vector2.Zero).AddComponent<Clickable>(c =>
        {
            c.OnClick.Wire(() => clicks++);
            c.OnRelease.Wire(() => releases++);
        });
        world.Host.Step();
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void A_press_clicks_only_through_both_gates_and_a_release_always_reports(bool own, bool shared, bool clicked)
    {
        card.SetInteractable(own);
        Clickable.AreAllInteractable = shared;

        world.Press(Vector2.Zero);
        world.Host.Step();
        Assert.Equal(clicked, card.isClicked);
        world.Host.Release();
        world.Host.Step();

        Assert.Equal(clicked ? 1 : 0, clicks);
        Assert.True(releases >= 1);
        Assert.False(card.isClicked);
    }

    [Fact]
    public void The_shared_gate_reopens_and_belongs_to_its_own_game()
    {
        Clickable.DisableAllInteractable();
        world.Host.TapWorld(Vector2.Zero);
        Assert.Equal(0, clicks);

        // A new world starts with its gate open although the first one has closed its own.
        // Creating it also makes it current, so the first must be made current again before its
        // gate is read.
        using (new TouchWorld()) Assert.True(Clickable.AreAllInteractable);
        world.Host.Runtime.MakeCurrent();

        Assert.False(Clickable.AreAllInteractable);
        Clickable.EnableAllInteractable();
        world.Host.TapWorld(Vector2.Zero);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Switching_off_and_on_again_leaves_one_bookkeeping_reaction_on_each_list()
    {
        // If switching off did not remove the reaction, three rounds would leave five entries
        // instead of two, and each touch would be handled several times.
        for (var i = 0; i < 3; i++)
        {
            card.Enabled = false;
            card.Enabled = true;
        }
        // One authored entry of this test plus the single bookkeeping reaction.
        Assert.Equal(2, card.OnClick.Count);
        Assert.Equal(2, card.OnRelease.Count);
    }
}
