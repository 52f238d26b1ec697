/*
 * Plays the boat game for tests through fingers or keys. SailWord runs a frame loop: it asks the
 * boat for its nearest letter, lets SailingPilot.Steer work out a turn and a throttle, feeds those
 * to the input and steps the host, until the level passes or the frames run out. PlayToTheEnd
 * hands SailWord to the shared SailingPlay loop, and LetGo clears the input after a word.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Game.Minigames.SailingBoat;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Tests.Game.Minigames.Shared;

namespace Zibbies.Tests.Game.Minigames.SailingBoat;

/// <summary>
/// Sails the boat as a child does: one finger on the wheel's rim moving round it, another holding the throttle
/// up (or the arrow keys), heading for the letter the boat's arrow points to.
/// </summary>
internal static class SailingBoatRun
{
    public const int WheelFinger = 0;
    public const int ThrottleFinger = 1;
    public const float RimRadius = 1.2f;

    public static SailingBoatLevel Level(SailingBoatController game) => (SailingBoatLevel)game.CurrentLevel;

    public static void SailWord(WordGameRun run, SailingBoatController game, bool keyboard = false)
    {
        var level = Level(game);
        var boat = level.SailingBoatPlayer!;
        // 90 degrees is the top of the wheel. A positive turn raises the angle and moves the
        // finger anticlockwise, the same way the left arrow steers.
        var rimAngle = 90f;
        var wheelDown = false;
        for (var frame = 0; frame < WordGameRun.Patience * 2 && !level.passed; frame++)
        {
            if (boat.Nearest() is not { } target)
            {
                // Time must still advance while there is no letter to head for, or the wait could
                // not end.
                run.Host.Step();
                continue;
            }
            var (turn, throttle) = SailingPilot.Steer(boat, target.Position);
            if (keyboard)
            {
                HoldKey(run, Key.Left, turn > 0f);
                HoldKey(run, Key.D, turn < 0f);
                HoldKey(run, Key.W, throttle);
            }
            else
            {
                // The first press is made even when no turn is wanted, so the wheel is held from
                // the start; later frames move the finger only when the angle changes.
                if (!wheelDown || turn != 0f)
                {
                    rimAngle += turn;
                    run.Host.Press(OnRim(run, level, rimAngle), WheelFinger);
                    wheelDown = true;
                }
                if (throttle) run.Host.Press(run.Host.WorldToScreen(level.throttle!.Transform.Position + new Vector3(0f, 1.5f, 0f)), ThrottleFinger);
                else run.Host.Release(ThrottleFinger);
            }
            run.Host.Step();
        }
        LetGo(run);
        Assert.True(level.passed, $"the word {string.Concat(level.word)} was never sailed");
    }

    public static Vector2 OnRim(WordGameRun run, SailingBoatLevel level, float degrees)
    {
        var centre = level.steeringControl!.Transform.Position.XY();
        var a = degrees * MathF.PI / 180f;
        // Cosine and sine give a unit direction: 0 degrees lands 1.2 units to the right of the
        // centre, 90 degrees 1.2 above it.
        return run.Host.WorldToScreen(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * RimRadius);
    }

    public static void LetGo(WordGameRun run)
    {
        run.Host.Release(WheelFinger);
        run.Host.Release(ThrottleFinger);
        foreach (var key in new[] { Key.Left, Key.D, Key.W }) run.Host.ReleaseKey(key);
        run.Host.Step();
    }

    /// <summary>Plays every level to the finish and returns the names shown on the reveal cards.</summary>
    public static List<string> PlayToTheEnd(WordGameRun run, SailingBoatController game, bool keyboard = false) =>
        SailingPlay.PlayToTheEnd(run, game, () => SailWord(run, game, keyboard));

    private static void HoldKey(WordGameRun run, Key key, bool down)
    {
        if (down) run.Host.HoldKey(key);
        else run.Host.ReleaseKey(key);
    }
}
