/*
 * Checks how falling obstacles move between a controller's pool and the air. Rain builds a
 * complete setup of spawn strip, obstacles, catch area and controller, and the tests step a
 * HeadlessHost and watch which obstacles are active and which wait in ObstaclesPool. An obstacle
 * leaves the pool when it is dropped, falls by a tween, is switched off by the catch area and can
 * then be dropped again. The host has to exist before Rain is called, and the pool is read only
 * after a first step.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Minigames.Shared;

public sealed class FallingObstaclesTests
{
    /// <summary>
    /// Shared by the obstacles and the catch area's filter: an object whose tag differs from
    /// obstaclesTag is not caught, as the last test shows.
    /// </summary>
    private const string Tag = "Obstacle";

    /// <summary>A spawn strip at the top, a deep catch area below (its centre, where a fall aims, far under its top edge), and some obstacles.</summary>
    private static FallingObstaclesController Rain(Vector2 at, int obstacles, float frequency = 1f)
    {
        var root = new GameObject("Rain");
        root.Transform.Position = new Vector3(at, 0f);
        var spawn = new GameObject("Spawn", root.Transform);
        spawn.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
        var spawnBox = spawn.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(4f, 0.5f);
            // The strip only lends its bounds to the controller, so its collider stays off and
            // meets nothing.
            c.Enabled = false;
        });
        var holder = new GameObject("Obstacles", root.Transform);
        for (var i = 0; i < obstacles; i++)
        {
            var obstacle = new GameObject("Obstacle " + i, holder.Transform) { Tag = Tag };
            // Gravity does not pull a kinematic body, so the fall is the controller's movement
            // alone.
            obstacle.AddComponent<Rigidbody2D>(b => b.BodyType = BodyType2D.Kinematic);
            obstacle.AddComponent<CircleCollider2D>(c =>
            {
                c.Radius = 0.3f;
                c.IsTrigger = true;
            });
        }
        var catcher = new GameObject("Catch", root.Transform);
        // With a height of 12 the area reaches from y -18 up to -6. A fall starting near y 5 and
        // aimed at the centre, -12, therefore touches the edge well before its tween would end.
        catcher.Transform.LocalPosition = new Vector3(0f, -12f, 0f);
        var catchBox = catcher.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(20f, 12f);
            c.IsTrigger = true;
        });
        var controller = root.AddComponent<FallingObstaclesController>(f =>
        {
            f.fallingObstaclesSpawnArea = spawnBox;
            f.fallingObjectsDeathArea = catchBox;
            f.obstaclesParent = holder.Transform;
            f.spawnFrequency = frequency;
            f.fallDuration = 2f;
        });
        // Added after the controller because it needs a reference to it to hand back what it
        // catches.
        catcher.AddComponent<FallingObstaclesDeathArea>(d =>
        {
            d.fallingObstaclesController = controller;
            d.obstaclesTag = Tag;
        });
        return controller;
    }

    [Fact]
    public void A_caught_obstacle_falls_straight_down_on_its_next_fall()
    {
        using var host = new HeadlessHost();
        // With a single obstacle, the second fall must be the same object again, so a leftover
        // tween would show on it.
        var rain = Rain(Vector2.Zero, obstacles: 1, frequency: 2f);
        host.Step();
        var obstacle = rain.obstacles[0].GameObject;
        Assert.True(obstacle.ActiveSelf);
        Assert.True(host.RunUntil(() => !obstacle.ActiveSelf, 600), "the obstacle was never caught");
        Assert.True(host.RunUntil(() => obstacle.ActiveSelf, 600), "the caught obstacle never fell again");

        // The first fall's tween ended early at the catch area's edge; had it lived on it would pull this fall too.
        var x = obstacle.Transform.Position.X;
        var lastY = obstacle.Transform.Position.Y;
        // Stops early if the obstacle is caught again, since an inactive one no longer moves down.
        for (var frame = 0; frame < 30 && obstacle.ActiveSelf; frame++)
        {
            host.Step();
            Assert.Equal(x, obstacle.Transform.Position.X, 4);
            Assert.True(obstacle.Transform.Position.Y < lastY);
            lastY = obstacle.Transform.Position.Y;
        }
    }

    [Fact]
    public void Each_controller_keeps_its_own_pool_and_the_first_falls_at_once()
    {
        using var host = new HeadlessHost();
        // The centres lie 40 apart and a catch area is 20 wide, so the two cover x -30 to -10 and
        // 10 to 30 and neither can catch the other's obstacles.
        var first = Rain(new Vector2(-20f, 0f), obstacles: 2);
        var second = Rain(new Vector2(20f, 0f), obstacles: 3);
        host.Step();
        // The first step already drops one obstacle per controller: 2 leave 1 waiting, 3 leave 2.
        Assert.Single(first.ObstaclesPool);
        Assert.Equal(2, second.ObstaclesPool.Count);
        Assert.All(first.ObstaclesPool, o => Assert.Contains(o.Transform, first.obstacles));
        Assert.All(second.ObstaclesPool, o => Assert.Contains(o.Transform, second.obstacles));

        host.RunSeconds(1.05f);
        Assert.Empty(first.ObstaclesPool);
        // With every obstacle in the air a cycle passes without a drop; the routine goes on and drops the next one caught.
        host.RunSeconds(1.05f);
        Assert.True(host.RunUntil(() => first.ObstaclesPool.Count > 0 || first.obstacles.All(o => o.GameObject.ActiveSelf), 600));
        // Waiting for a catch and then for both to be active again proves that the routine
        // outlived the cycle with an empty pool.
        Assert.True(host.RunUntil(() => first.obstacles.Any(o => !o.GameObject.ActiveSelf), 600), "nothing was ever caught");
        Assert.True(host.RunUntil(() => first.obstacles.All(o => o.GameObject.ActiveSelf), 600), "a caught obstacle never fell again");
    }

    [Fact]
    public void An_object_without_the_tag_is_left_alone_by_the_catch_area()
    {
        using var host = new HeadlessHost();
        var rain = Rain(Vector2.Zero, obstacles: 1);
        var stranger = new GameObject("Stranger");
        stranger.AddComponent<Rigidbody2D>(b => b.BodyType = BodyType2D.Kinematic);
        stranger.AddComponent<CircleCollider2D>(c => c.Radius = 0.3f);
        host.Step();
        // Moves the untagged body to the very centre of the catch area, so that only the tag can
        // spare it; the steps after it give the overlap time to be reported.
        stranger.Transform.Position = new Vector3(0f, -12f, 0f);
        host.Step(3);
        Assert.True(stranger.ActiveSelf);
        Assert.DoesNotContain(stranger, rain.ObstaclesPool);
    }
}
