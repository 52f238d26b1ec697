/*
 * Simulates taps, drags and presses on a headless host and checks which objects receive pointer
 * events, and in what order. Setup places two overlapping squares behind one raycaster and gives
 * both objects a Journal that writes to the same list, so the order between objects can be read as
 * well as the order within one. Entries have the form "name.event". The tests then feed input
 * through the host and read the list it was returned with.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Testing;

namespace Zibbies.Tests.Engine.Core;

public class PointerEventTests
{
    /// <summary>Hits square areas of the screen, in front-to-back order of their sorting order.</summary>
    private sealed class SquareRaycaster : IPointerRaycaster
    {
        public List<(GameObject Target, Vector2 Min, Vector2 Max, int Order)> Areas { get; } = [];

        public void Raycast(Vector2 screenPoint, List<PointerHit> hits)
        {
            // Hits are appended in the order of Areas, not sorted: Setup lists back before front,
            // and only the order value in the hit tells which lies in front.
            foreach (var (target, min, max, order) in Areas)
            {
                // Both edges count as inside, so the squares in Setup share the region from
                // (100,100) to (200,200), borders included.
                if (target.ActiveInHierarchy && screenPoint.X >= min.X && screenPoint.Y >= min.Y && screenPoint.X <= max.X && screenPoint.Y <= max.Y)
                {
                    hits.Add(new PointerHit(target, 0, 0, order, 0f, 0));
                }
            }
        }
    }

    private sealed class Journal : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; set; } = [];

        private void Add(string e) => Events.Add(Name + "." + e);

        public void OnPointerDown(PointerEventData data) => Add("down");

        public void OnPointerUp(PointerEventData data) => Add("up");

        public void OnPointerClick(PointerEventData data) => Add("click");

        public void OnPointerEnter(PointerEventData data) => Add("enter");

        public void OnPointerExit(PointerEventData data) => Add("exit");

        public void OnBeginDrag(PointerEventData data) => Add("begin");

        public void OnDrag(PointerEventData data) => Add("drag");

        public void OnEndDrag(PointerEventData data) => Add("end");
    }

    private static (HeadlessHost Host, List<string> Events) Setup()
    {
        var host = new HeadlessHost();
        var events = new List<string>();
        var raycaster = new SquareRaycaster();
        host.Runtime.Pointers.AddRaycaster(raycaster);
        var back = new GameObject("back");
        // The configure callback replaces the Journal's own list with the shared one; without it
        // the entries would go to a list no test reads.
        back.AddComponent<Journal>(j => j.Events = events);
        var front = new GameObject("front");
        front.AddComponent<Journal>(j => j.Events = events);
        raycaster.Areas.Add((back, new Vector2(0, 0), new Vector2(200, 200), 0));
        raycaster.Areas.Add((front, new Vector2(100, 100), new Vector2(300, 300), 5));
        return (host, events);
    }

    [Fact]
    public void A_tap_goes_to_the_front_most_object_only()
    {
        var (host, events) = Setup();
        using (host)
        {
            host.Tap(new Vector2(150, 150));
            // The mouse stays where it was released, so it may hover again afterwards.
            Assert.Equal(["front.enter", "front.down", "front.up", "front.click", "front.exit"], events.Take(5));
        }
    }

    [Fact]
    public void A_drag_does_not_click_and_exit_fires_when_the_finger_leaves()
    {
        var (host, events) = Setup();
        using (host)
        {
            // The path starts where only front lies, crosses the shared region and ends where only
            // back lies, so front must be left during the drag. Index 2 is the begin entry because
            // enter and down come first.
            host.Drag(new Vector2(250, 250), new Vector2(50, 50), frames: 10);
            Assert.Equal("front.begin", events[2]);
            Assert.DoesNotContain("front.click", events);
            var exit = events.IndexOf("front.exit");
            var end = events.IndexOf("front.end");
            // IndexOf gives -1 for a missing entry, so this fails if either the exit or the end
            // was not recorded.
            Assert.True(exit >= 0 && exit < end, string.Join(", ", events));
            Assert.Contains("back.enter", events);
        }
    }

    [Fact]
    public void Two_fingers_press_two_objects_at_once()
    {
        var (host, events) = Setup();
        using (host)
        {
            // Both fingers go down before the single step, and each point lies in just one square.
            host.Press(new Vector2(50, 50), finger: 0);
            host.Press(new Vector2(280, 280), finger: 1);
            host.Step();
            Assert.Contains("back.down", events);
            Assert.Contains("front.down", events);
        }
    }
}
