/*
 * Checks scene helpers against real engine objects: switching a parent's children on and off,
 * random rotation, and scaling a sprite to fit a rectangle or a collider. Tests that need the
 * engine open a HeadlessHost first, because game objects are created while it is alive, and its
 * seed makes random draws repeatable. Each test builds a small hierarchy, calls one helper and
 * reads the result back from the transform or the renderer's world bounds.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Data;

public class SceneHelperTests
{
    private static Transform ParentWithChildren(int count, bool active)
    {
        var parent = new GameObject("parent").Transform;
        for (var i = 0; i < count; i++) _ = new GameObject("child" + i, parent, active);
        return parent;
    }

    private static bool[] States(Transform parent) => parent.Children.Select(c => c.GameObject.ActiveSelf).ToArray();

    [Fact]
    public void Children_are_switched_all_or_by_count_and_not_at_all_when_there_are_too_few()
    {
        using var host = new HeadlessHost(seed: 1);
        var parent = ParentWithChildren(4, active: false);
        // Five is more than the four children present, so nothing changes; the helper does not
        // switch on as many as it can.
        parent.ActivateChildren(5);
        Assert.Equal([false, false, false, false], States(parent));
        parent.ActivateChildren(2);
        Assert.Equal([true, true, false, false], States(parent));
        // With no count all four go on, so taking the first three off leaves the last one as proof
        // that counting starts at the front.
        parent.ActivateChildren();
        parent.DeactivateChildren(3);
        Assert.Equal([false, false, false, true], States(parent));
        Assert.Equal(parent.Children, parent.GetChildren());
        parent.GetChild(1).GameObject.AddComponent<SpriteRenderer>();
        // The result keeps one slot per child, with null where the component is missing, so
        // indexes still match the children.
        Assert.Equal([false, true, false, false], parent.GetChildrenByType<SpriteRenderer>().Select(r => r != null));
    }

    [Theory]
    [InlineData(400f, 180f)]
    [InlineData(30f, 30f)]
    [InlineData(-30f, 30f)]
    public void RandomizeRotation2D_turns_about_the_depth_axis_within_the_clamped_angle(float maxAngle, float limit)
    {
        // The fixed seed matters to the final check, which needs a wide enough angle among 200
        // draws.
        using var host = new HeadlessHost(seed: 4);
        var transform = new GameObject("leaf").Transform;
        var widest = 0f;
        for (var run = 0; run < 200; run++)
        {
            transform.RandomizeRotation2D(maxAngle);
            var angles = transform.LocalEulerAngles;
            Assert.Equal((0f, 0f), (angles.X, angles.Y));
            Assert.InRange(angles.Z, -limit, limit);
            widest = MathF.Max(widest, MathF.Abs(angles.Z));
        }
        // Guards against a helper that barely turns: with a limit of 30 some draw must pass 24
        // degrees.
        Assert.True(widest > limit * 0.8f);
    }

    [Fact]
    public void A_picture_is_fitted_into_a_box_and_centred_on_it()
    {
        using var host = new HeadlessHost(seed: 1);
        var renderer = new GameObject("picture").AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("square", Texture.FromPixels("square", 2, 2, new byte[16]), pixelsPerUnit: 1f);
        renderer.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        // The sprite is 2 units square, so a 4 by 1 box lets it grow to scale 0.5, whatever the
        // earlier scale of 3. The centre is 10 + 4/2 and 20 + 1/2.
        renderer.AdjustSpriteScaleToBounds(new RectF(10f, 20f, 4f, 1f));
        var bounds = renderer.WorldBounds;
        Assert.Equal(1f, bounds.Height, 4);
        Assert.Equal(1f, bounds.Width, 4);
        Assert.Equal(new Vector2(12f, 20.5f), bounds.Center);
    }

    [Fact]
    public void A_picture_is_fitted_into_a_collider_from_scale_one()
    {
        using var host = new HeadlessHost(seed: 1);
        var box = new GameObject("slot").AddComponent<BoxCollider2D>();
        box.Size = new Vector2(4f, 3f);
        box.Transform.Position = new Vector3(5f, -1f, 0f);
        var renderer = new GameObject("picture").AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("square", Texture.FromPixels("square", 2, 2, new byte[16]), pixelsPerUnit: 1f);
        renderer.Transform.LocalScale = new Vector3(7f, 7f, 1f);
        renderer.AdjustSpriteScaleToCollider2D(box);
        // The smaller ratio wins: 4/2 is 2 and 3/2 is 1.5. The old scale of 7 has no effect, and z
        // receives the same factor.
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), renderer.Transform.LocalScale);
        Assert.Equal(new Vector2(5f, -1f), renderer.WorldBounds.Center);
    }
}
