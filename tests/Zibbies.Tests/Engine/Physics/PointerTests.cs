/*
 * Checks which of two overlapping colliders receives a pointer press. Both boxes sit at the origin
 * and differ in sorting order; one simulated frame carries a single press near the middle of the
 * screen, and the shared list shows who heard it.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;

namespace Zibbies.Tests.Engine.Physics;

public class PointerTests
{
    private sealed class Pressed : Component, IPointerDownHandler
    {
        public List<string> Events { get; set; } = [];

        public void OnPointerDown(PointerEventData data) => Events.Add(Name);
    }

    /// <summary>
    /// The cases cover a higher order, a lower one and a gap of just one: with 0 against 1 the back
    /// piece already wins.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "front")]
    [InlineData(-5, 0, "back")]
    [InlineData(0, 1, "back")]
    public void A_touch_goes_to_the_front_most_collider_by_sorting_order(int frontOrder, int backOrder, string expected)
    {
        using var runtime = new Runtime();
        var camera = new GameObject("camera");
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        var events = new List<string>();
        // The front piece is made first, so only the sorting order can put it in front.
        foreach (var (name, order, trigger) in new[] { ("front", frontOrder, true), ("back", backOrder, false) })
        {
            // The front piece is a trigger and the back one is solid, so the cases show either
            // kind taking the press.
            var piece = Build.Box(name, Vector2.Zero, new Vector2(2, 2), trigger: trigger);
            piece.AddComponent<SpriteRenderer>(r => r.SortingOrder = order);
            piece.AddComponent<Pressed>(p => p.Events = events);
        }
        var frame = new InputFrame();
        // The pointer lies 20 pixels right of the screen centre, where both boxes still cover it.
        frame.Pointers.Add(new PointerSample(0, new Vector2(runtime.Screen.Width / 2f + 20, runtime.Screen.Height / 2f), true));

        runtime.Step(Build.Frame, frame);

        // A single entry also proves that the press does not pass on to the box behind.
        Assert.Equal([expected], events);
    }
}
