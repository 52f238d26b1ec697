/*
 * Drops boxes into a trigger zone and checks what becomes of them and of the scripts on them. Each
 * test builds its objects in a fresh TouchWorld and steps the host so that they start; the falling
 * test then writes new positions and steps again so that the overlap is noticed. A nested
 * component counts how often its routine resumes, which shows whether its object still runs.
 */
using System.Collections;
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Tests.Game.Touch;

public sealed class DeathZoneTests : IDisposable
{
    private readonly TouchWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("destroy")]
    [InlineData("teleport")]
    [InlineData("hide")]
    public void A_tagged_object_falling_in_is_taken_away_and_its_script_stops(string mode)
    {
        var start = world.Box("start", new Vector2(-6f, 4f), 0.2f);
        world.Box("zone", new Vector2(0f, -4f), 4f, trigger: true).AddComponent<DeathZone>(z =>
        {
            z.tagsToDestroy = ["Rock", "Ball"];
            z.shouldDestroy = mode == "destroy";
            // In "hide" mode both flags stay false, and the ball is expected to be deactivated,
            // neither destroyed nor moved.
            z.shouldTranslate = mode == "teleport";
            z.teleportPoint = start;
        });
        var ball = world.Box("ball", new Vector2(0f, 2f), 1f, "Ball");
        var ticker = ball.AddComponent<Ticker>();
        // The stone keeps the default tag, which is not in tagsToDestroy, so it must survive the
        // same fall.
        var stone = world.Box("stone", new Vector2(3f, 2f), 1f);
        world.Host.Step(2);

        ball.Transform.Position = new Vector3(0f, -4f, 0f);
        stone.Transform.Position = new Vector3(1f, -4f, 0f);
        world.Host.Step(3);
        // Read after the ball has met the zone: three more steps leave the count unchanged only if
        // the routine has stopped.
        var ticks = ticker.Ticks;
        world.Host.Step(3);

        Assert.Equal(mode == "destroy", ball.IsDestroyed);
        Assert.Equal(mode == "hide", !ball.IsDestroyed && !ball.ActiveSelf);
        if (mode == "teleport") Assert.Equal(start.Transform.Position, ball.Transform.Position);
        Assert.Equal(ticks, ticker.Ticks);
        Assert.True(stone.ActiveSelf && !stone.IsDestroyed);
    }

    [Fact]
    public void A_zone_without_tags_removes_itself()
    {
        var zone = world.Box("zone", Vector2.Zero, 4f, trigger: true);
        zone.AddComponent<DeathZone>();
        world.Host.Step();
        Assert.Null(zone.GetComponent<DeathZone>());
    }

    private sealed class Ticker : Component
    {
        public int Ticks { get; private set; }

        protected override void Start() => StartRoutine(Tick());

        private IEnumerator Tick()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }
}
