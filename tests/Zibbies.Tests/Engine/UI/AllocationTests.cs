/*
 * Guards against garbage created per frame by the UI: it builds a canvas with masked buttons,
 * shrinking labels and a radial ring, warms it up, then counts the bytes allocated by ten rounds
 * of drawing and raycasting.
 */
using System.Numerics;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;

namespace Zibbies.Tests.Engine.UI;

public class AllocationTests
{
    [Fact]
    public void Drawing_and_hit_testing_a_settled_canvas_allocates_nothing()
    {
        using var kit = new UiKit();
        var viewport = UiKit.Box("viewport", kit.Root, Vector2.Zero, new Vector2(1000, 600));
        viewport.GameObject.AddComponent<RectMask>();
        for (var i = 0; i < 20; i++)
        {
            var button = UiKit.Button($"button {i}", viewport.Transform, new Vector2(-450 + 50 * i, 0), new Vector2(40, 40));
            button.GetComponent<Image>()!.CornerRadius = 10;
            RectTransform.Create("label", button.Transform, r => r.StretchToParent()).GameObject.AddComponent<Label>(l =>
            {
                l.Text = "Play";
                l.AutoShrink = true;
            });
        }
        var ring = UiKit.Panel("ring", kit.Root, new Vector2(0, 400), new Vector2(100, 100));
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0.6f;
        var list = new DrawList();
        var hits = new List<PointerHit>(64);
        var raycaster = UiRaycaster.For(kit.Runtime);
        kit.Idle(2);
        // These unmeasured rounds let reusable buffers reach their full size, so growth on first
        // use is not counted.
        for (var warm = 0; warm < 3; warm++)
        {
            list.Clear();
            kit.Canvas.EmitOverlay(list, kit.Runtime.Screen);
            hits.Clear();
            // The middle of the screen lies on button 9, at -450 + 50 * 9 = 0, so the raycast has
            // something to hit.
            raycaster.Raycast(new Vector2(960, 540), hits);
        }

        // The counter covers this thread only, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++)
        {
            list.Clear();
            kit.Canvas.EmitOverlay(list, kit.Runtime.Screen);
            hits.Clear();
            raycaster.Raycast(new Vector2(960, 540), hits);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Twenty buttons with labels, the ring and the mask pass 40 commands, which proves that
        // the zero does not come from an empty drawing.
        Assert.True(list.Count > 40);
    }
}
