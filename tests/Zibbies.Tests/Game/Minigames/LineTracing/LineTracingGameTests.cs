/*
 * Flies the rocket along its lines with a simulated finger, from the game's button to the end of
 * the trip. Start prepares the profile and opens the game, ReadyLine waits until the wanted line
 * can be played, and Fly drags the rocket along the path. ReadyLine has to come before Fly, which
 * reads the current level and presses where the rocket stands. The remaining tests cover flying
 * backwards, losing the rocket, hovering and the number of lines.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Minigames.LineTracing;
using Zibbies.Tests.Game.Minigames.TracingGames;

namespace Zibbies.Tests.Game.Minigames.LineTracing;

public sealed class LineTracingGameTests
{
    /// <summary>A finger's move per frame: slow enough that the rocket keeps it inside its touch area.</summary>
    private const float FingerStep = 0.08f;

    private static (TracingGameRun Run, LineTracingController Game) Start(int age, float quickHands = 0f)
    {
        var run = new TracingGameRun(age, LineTracingScene.Name, LineTracingScene.Build);
        // The badge is set and synced before the button is pressed, since the number of lines in
        // the trip depends on it.
        run.Profile.Badges.Single(b => b.BadgeType == BadgeType.QuickHands).progress = quickHands;
        run.Profile.SyncBadges();
        return (run, run.PressGameButton<LineTracingController>(LineTracingScene.Name));
    }

    private static LineTracingLevel ReadyLine(TracingGameRun run, LineTracingController game, int index)
    {
        // Waiting for the index alone is not enough: the rocket must be initialized and the line
        // not yet won, or a press could come too early.
        run.RunUntil(() => game.levelIndex == index && game.rocket is { Initialized: true } && game.CurrentLevel is LineTracingLevel { IsWon: false }, "the rocket never stood ready");
        return (LineTracingLevel)game.CurrentLevel;
    }

    /// <summary>Presses on the rocket and moves the finger along the line from one fraction to another, frame by frame.</summary>
    private static void Fly(TracingGameRun run, LineTracingController game, float from, float to, bool lift = true)
    {
        var path = ((LineTracingLevel)game.CurrentLevel).pathCreator!;
        var host = run.Host;
        // The press lands on the rocket itself, so from must be the fraction where it stands;
        // otherwise the first move jumps and may lose it.
        host.Press(host.WorldToScreen(game.rocket!.Transform.Position));
        host.Step();
        // On a path of length 10, flying from 0 to 0.97 covers 9.7 units, and 9.7 / 0.08 gives 121
        // moves. At least one move is made, however short the flight.
        var steps = Math.Max(1, (int)(MathF.Abs(to - from) * path.Length / FingerStep));
        for (var s = 1; s <= steps; s++)
        {
            host.MoveTo(host.WorldToScreen(path.PointAt(from + (to - from) * s / steps)));
            host.Step();
        }
        // Without the lift the finger stays down, so the caller can continue the same drag.
        if (!lift) return;
        host.Release();
        host.Step(2);
    }

    [Theory]
    [InlineData(3, 0f, 3)]
    [InlineData(8, 4.5f, 6)]
    public void Every_line_is_flown_from_the_button_to_the_finish_and_each_starts_where_the_last_ended(int age, float quickHands, int lines)
    {
        var (run, game) = Start(age, quickHands);
        using var _ = run;
        Assert.Equal(lines, game.gameLevels.Length);
        var planets = new List<string?>();
        // Null until the first line is done, because that line has no earlier end to join.
        float? lastEnd = null;

        for (var line = 0; line < lines; line++)
        {
            var level = ReadyLine(run, game, line);
            if (lastEnd is { } end) Assert.Equal(end, level.waypoints[0].Position.Y, 3);
            // Stops just short of the end, so the line has to count as won by 0.97 of its length.
            Fly(run, game, 0f, 0.97f);
            Assert.True(level.IsWon, $"line {line + 1} was not won");
            planets.Add(level.currentPlanet?.ObjectID);
            lastEnd = level.GetLastPointY();
        }
        run.RunUntil(() => run.Finished.Count > 0, "the trip never finished");

        Assert.Equal([LineTracingScene.Name], run.Finished);
        Assert.Equal(LineTracingController.EarthName, planets[^1]);
        Assert.Equal(lines, planets.Distinct().Count());
        Assert.Equal(lines - 1, run.Stars);
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void Flying_back_along_the_line_moves_the_rocket_back_turned_over()
    {
        var (run, game) = Start(age: 5);
        using var _ = run;
        var level = ReadyLine(run, game, 0);
        Fly(run, game, 0f, 0.5f, lift: false);
        var halfway = game.rocket!.Transform.Position.X;

        var path = level.pathCreator!;
        for (var s = 1; s <= 30; s++)
        {
            // Thirty small moves take the finger from 0.5 back to 0.3 of the path, in the same
            // drag as the flight out.
            run.Host.MoveTo(run.Host.WorldToScreen(path.PointAt(0.5f - 0.2f * s / 30)));
            run.Host.Step();
        }

        var rocket = game.rocket.Transform;
        Assert.True(rocket.Position.X < halfway - 1f, "the rocket did not fly back");
        var backwards = LineTracingRocket.Facing(path.AngleAt(game.rocket.Fraction), leftwards: true);
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product of 0.95 allows the rocket to be about 36 degrees off.
        Assert.True(MathF.Abs(Quaternion.Dot(rocket.Rotation, backwards)) > 0.95f, "the rocket was not turned over");
        Assert.False(level.IsWon);
    }

    [Fact]
    public void A_finger_that_leaves_the_rocket_drops_it_where_it_is()
    {
        var (run, game) = Start(age: 5);
        using var _ = run;
        var level = ReadyLine(run, game, 0);
        Fly(run, game, 0f, 0.3f, lift: false);

        // Jumps from 0.3 to 0.9 of the path in one move, which leaves the rocket's touch area
        // behind.
        run.Host.MoveTo(run.Host.WorldToScreen(level.pathCreator!.PointAt(0.9f)));
        run.Host.Step(2);
        var dropped = game.rocket!.Transform.Position;
        // The finger is still down during these frames, so the rocket must neither follow it nor
        // be picked up again.
        run.Host.Step(30);

        Assert.False(game.rocket.isDragging);
        Assert.Equal(dropped, game.rocket.Transform.Position);
        Assert.False(level.IsWon);
    }

    [Fact]
    public void A_hovering_mouse_passing_off_the_rocket_does_not_drop_it()
    {
        var (run, game) = Start(age: 5);
        using var _ = run;
        ReadyLine(run, game, 0);
        Fly(run, game, 0f, 0.1f, lift: false);

        // Sent straight to the rocket with pointer -1, the hovering mouse, while the finger that
        // drags it is still down.
        game.rocket!.OnPointerExit(new Zibbies.Engine.Input.PointerEventData { PointerId = -1 });

        Assert.True(game.rocket.isDragging);
    }

    /// <summary>
    /// The rule is called directly, with no game opened. Three-year-olds get 3 lines here with
    /// quick hands at 1, the same as in the full trip above with no progress.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 3)]
    [InlineData(5, 0, 4)]
    [InlineData(6, 2, 6)]
    [InlineData(8, 4, 6)]
    public void Age_and_quick_hands_give_the_lines_of_a_trip(int age, int quickHands, int lines)
    {
        Assert.Equal(lines, LineTracingController.Levels(age, quickHands));
    }
}
