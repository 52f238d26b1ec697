/*
 * Asks the static touch queries for the finger closest to a world point, first with no finger down
 * and then with two.
 */
using System.Numerics;
using Zibbies.Game.Data;

namespace Zibbies.Tests.Game.Touch;

public sealed class TouchQueryTests : IDisposable
{
    private readonly TouchWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Without_fingers_the_touch_queries_warn_and_answer_empty()
    {
        world.Host.Step();
        Assert.Equal(default, ExtensionMethods.GetClosestTouch(Vector2.Zero));
        Assert.Equal(Vector3.Zero, ExtensionMethods.GetClosestTouchPosition(Vector2.One));
        // One warning from each of the two calls above.
        Assert.Equal(2, world.Host.Logs.Count(l => l.Message == "Touch count is 0."));
    }

    [Fact]
    public void The_closest_touch_is_the_finger_nearest_in_the_world()
    {
        world.Press(new Vector2(-4f, 1f), finger: 0);
        world.Press(new Vector2(2f, -1f), finger: 1);
        world.Host.Step();

        // Finger 1 is about 1.4 units from (3, 0) and finger 0 about 7.1. For the second query, at
        // (-3, 0), finger 0 is the nearer, 1.4 against 5.1.
        Assert.Equal(1, ExtensionMethods.GetClosestTouch(new Vector2(3f, 0f)).FingerId);
        var position = ExtensionMethods.GetClosestTouchPosition(new Vector2(-3f, 0f));
        Assert.True(Vector3.Distance(new Vector3(-4f, 1f, 0f), position) < 0.01f);
    }
}
