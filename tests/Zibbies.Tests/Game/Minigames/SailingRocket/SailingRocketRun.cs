/*
 * Plays the rocket game for tests through fingers or keys. FlyWord runs a frame loop that takes
 * the rocket's nearest letter, gets a turn and a thrust from SailingPilot.Steer, passes them to
 * the input and steps the host until the level passes or the frames run out. PlayToTheEnd repeats
 * FlyWord through the shared SailingPlay loop. The small lookups and OnRim also serve tests that
 * drive the controls by hand, and those should end with LetGo if they need the input cleared.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Game.Minigames.SailingRocket;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Tests.Game.Minigames.Shared;

namespace Zibbies.Tests.Game.Minigames.SailingRocket;

/// <summary>
/// Flies the rocket as a child does: one finger on the wheel's rim moving round it, another holding the forward
/// button (or the arrow keys and Space), heading for the letter the rocket's arrow points to.
/// </summary>
internal static class SailingRocketRun
{
    public const int WheelFinger = 0;
    public const int ForwardFinger = 1;
    public const int BackFinger = 2;
    public const float RimRadius = SailingPieces.WheelRim;

    public static SailingRocketLevel Level(SailingRocketController game) => (SailingRocketLevel)game.CurrentLevel;

    public static SailingRocketPlayer Rocket(SailingRocketController game) => (SailingRocketPlayer)game.player!;

    /// <summary>
    /// Single throws unless the scene holds exactly one button for the direction asked, so this
    /// works only once the rocket scene is built.
    /// </summary>
    public static RocketThrustButton Button(bool forward) => GameObject.FindAll<RocketThrustButton>().Single(b => b.forward == forward);

    public static Vector2 OnScreen(WordGameRun run, Component control) => run.Host.WorldToScreen(control.Transform.Position);

    public static void FlyWord(WordGameRun run, SailingRocketController game, bool keyboard = false)
    {
        var level = Level(game);
        var rocket = Rocket(game);
        var rimAngle = 90f;
        var wheelDown = false;
        var thrusting = false;
        for (var frame = 0; frame < WordGameRun.Patience * 2 && !level.passed; frame++)
        {
            if (rocket.Nearest() is not { } target)
            {
                run.Host.Step();
                continue;
            }
            var (turn, thrust) = SailingPilot.Steer(rocket, target.Position);
            if (keyboard)
            {
                // The sign of the turn picks one key and zero lets both go, so the two steering
                // keys are never held together.
                HoldKey(run, Key.A, turn > 0f);
                HoldKey(run, Key.Right, turn < 0f);
                HoldKey(run, Key.Space, thrust);
            }
            else
            {
                // The wheel is gripped on the first frame with a target even if no turn is wanted;
                // after that the finger moves only when the angle changes.
                if (!wheelDown || turn != 0f)
                {
                    rimAngle += turn;
                    run.Host.Press(OnRim(run, level, rimAngle), WheelFinger);
                    wheelDown = true;
                }
                // A finger presses the button and stays; lifting it is the only way to let go.
                if (thrust && !thrusting) run.Host.Press(OnScreen(run, Button(true)), ForwardFinger);
                else if (!thrust && thrusting) run.Host.Release(ForwardFinger);
                // Remembers this frame's thrust so that input is sent only on a change: wanted,
                // wanted, not wanted gives one press, nothing, then one release.
                thrusting = thrust;
            }
            run.Host.Step();
        }
        LetGo(run);
        Assert.True(level.passed, $"the word {string.Concat(level.word)} was never flown: the rocket at {rocket.Position} heading {rocket.heading} going {rocket.velocity}, the letter at {rocket.Nearest()?.Position}");
    }

    /// <summary>
    /// Takes the boat's level type, which the rocket's level also fits, so tests can use it for
    /// either vehicle.
    /// </summary>
    public static Vector2 OnRim(WordGameRun run, SailingBoatLevel level, float degrees)
    {
        var centre = level.steeringControl!.Transform.Position.XY();
        var a = degrees * MathF.PI / 180f;
        // The reach follows the wheel's world scale: a wheel shown at half size is gripped at half
        // of RimRadius from its centre.
        return run.Host.WorldToScreen(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * RimRadius * level.steeringControl.Transform.LossyScale.X);
    }

    public static void LetGo(WordGameRun run)
    {
        // The back finger is lifted too, although FlyWord does not press it, so a test that did
        // can clean up here. The step afterwards lets the game see the releases.
        foreach (var finger in new[] { WheelFinger, ForwardFinger, BackFinger }) run.Host.Release(finger);
        foreach (var key in new[] { Key.A, Key.Right, Key.Space }) run.Host.ReleaseKey(key);
        run.Host.Step();
    }

    /// <summary>Plays every level to the finish and returns the names shown on the reveal cards.</summary>
    public static List<string> PlayToTheEnd(WordGameRun run, SailingRocketController game, bool keyboard = false) =>
        SailingPlay.PlayToTheEnd(run, game, () => FlyWord(run, game, keyboard));

    private static void HoldKey(WordGameRun run, Key key, bool down)
    {
        if (down) run.Host.HoldKey(key);
        else run.Host.ReleaseKey(key);
    }
}
