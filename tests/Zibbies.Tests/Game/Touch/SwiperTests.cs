/*
 * Flicks a finger across a large pad and records the name of each swipe event, so that a missing,
 * doubled or wrong direction shows up in the list.
 */
using System.Numerics;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Tests.Game.Touch;

public sealed class SwiperTests : IDisposable
{
    private readonly TouchWorld world = new();

    public void Dispose() => world.Dispose();

    // Screen pixels, y down: a finger moving up the glass has a negative dy.
    [Theory]
    [InlineData(150f, 0f, 6, "Right")]
    [InlineData(-150f, 20f, 6, "Left")]
    [InlineData(10f, -150f, 6, "Up")]
    [InlineData(0f, 300f, 12, "Down")]
    [InlineData(120f, 120f, 6, "Down")]
    [InlineData(150f, 0f, 60, null)]
    [InlineData(80f, 0f, 6, null)]
    public void A_quick_flick_over_the_object_swipes_once(float dx, float dy, int frames, string? expected)
    {
        // The rows also mark the limits: an exact diagonal counts as vertical, 150 pixels swipe in
        // 6 frames but not in 60, and 80 pixels in 6 frames give nothing.
        var swipes = new List<string>();
        world.Box("pad", Vector2.Zero, 8f).AddComponent<Swiper>(s =>
        {
            s.SwipedLeft.Wire(() => swipes.Add("Left"));
            s.SwipedRight.Wire(() => swipes.Add("Right"));
            s.SwipedUp.Wire(() => swipes.Add("Up"));
            s.SwipedDown.Wire(() => swipes.Add("Down"));
        });
        world.Host.Step();

        var from = world.Screen(Vector2.Zero);
        world.Host.Drag(from, from + new Vector2(dx, dy), frames);

        Assert.Equal(expected == null ? [] : [expected], swipes);
    }
}
