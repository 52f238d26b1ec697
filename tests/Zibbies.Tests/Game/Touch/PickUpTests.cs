/*
 * Picks up a coin by calling PickedUp directly and follows its collider and picture through the
 * delay, once with the return switched on and once without.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Tests.Game.Touch;

public sealed class PickUpTests : IDisposable
{
    private readonly TouchWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picked_up_collectable_disappears_and_comes_back_only_when_asked_to(bool comesBack)
    {
        var coin = world.Box("coin", Vector2.Zero, 1f, PickUp.PickUpTag, trigger: true);
        // The picture is a child object, so hiding it leaves the coin and its PickUp component
        // active.
        var visual = new GameObject("coin picture", coin.Transform);
        var picked = 0;
        var collectable = coin.AddComponent<PickUp>(p =>
        {
            p.triggerCollider = coin.GetComponent<Collider2D>();
            p.pickupVisual = visual;
            p.enableAfterDelay = comesBack;
            p.delayBeforeEnable = 2f;
            p.OnPickedUpEvent.Wire(() => picked++);
        });
        world.Host.Step();

        collectable.PickedUp();
        Assert.Equal(1, picked);
        Assert.False(coin.GetComponent<Collider2D>()!.Enabled);
        Assert.False(visual.ActiveSelf);

        // The delay is 2 seconds: 1.9 falls just short of it and the further 0.2 passes it, so the
        // moment of return is pinned between the two checks.
        world.Host.RunSeconds(1.9f);
        Assert.False(visual.ActiveSelf);
        world.Host.RunSeconds(0.2f);
        Assert.Equal(comesBack, visual.ActiveSelf);
        Assert.Equal(comesBack, coin.GetComponent<Collider2D>()!.Enabled);
    }
}
