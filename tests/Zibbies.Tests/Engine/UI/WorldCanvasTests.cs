/*
 * Checks that a canvas placed in the world is drawn by the camera's projection and can be clicked
 * at the same place on screen. The test emits the canvas into a draw list by hand, then sends a
 * ray and a tap through the normal input path.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;

namespace Zibbies.Tests.Engine.UI;

public class WorldCanvasTests
{
    [Fact]
    public void A_world_canvas_is_drawn_and_touched_through_the_main_camera()
    {
        using var kit = new UiKit();
        // 6 units of half height on a 1080-pixel screen: 90 pixels per unit.
        var camera = new GameObject("camera").AddComponent<Camera>();
        var sign = new GameObject("sign").AddComponent<Canvas>(c => c.RenderMode = CanvasRenderMode.World);
        sign.RectTransform.SizeDelta = new Vector2(400, 200);
        sign.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        // The scale of 0.01 turns 400 × 200 canvas units into 4 × 2 world units.
        sign.Transform.LocalPosition = new Vector3(2f, 1f, 0f);
        var button = UiKit.Button("button", sign.Transform, Vector2.Zero, new Vector2(400, 200));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Assert.Contains(sign, kit.Runtime.Renderers.Renderers);
        Assert.DoesNotContain(sign, kit.Runtime.Renderers.Overlays);
        var list = new DrawList();
        var context = new DrawContext { List = list, Screen = kit.Runtime.Screen, WorldToScreen = camera.WorldToScreen(kit.Runtime.Screen) };
        sign.Emit(context);
        var quad = Assert.Single(list.From<Image>());
        // 4 × 2 units centred on (2, 1): the top-left corner is the world point (0, 2).
        Assert.Equal(new Vector2(960, 360), quad.P0, new ToleranceComparer());

        var hits = new List<PointerHit>();
        // The sign's centre (2, 1) projects to (960 + 180, 540 - 90).
        UiRaycaster.For(kit.Runtime).Raycast(new Vector2(1140, 450), hits);
        var hit = Assert.Single(hits);
        Assert.Equal(0, hit.Priority);
        kit.Tap(new Vector2(1140, 450));
        Assert.Equal(1, clicks);
    }

    private sealed class ToleranceComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
