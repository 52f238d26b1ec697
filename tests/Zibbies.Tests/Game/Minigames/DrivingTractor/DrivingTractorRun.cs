/*
 * Steers the tractor from letter to letter until the game reports that it has finished.
 * PlayToTheEnd looks at the level in every frame: it lets go of the controls while no driving is
 * possible, and otherwise compares WantedTires with the present tyre angle and corrects by keys or
 * by moving a finger round the wheel. Use must be called first on the same thread when the
 * on-screen wheel is used, because WheelPoint takes its host from there.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Game.Minigames.DrivingTractor;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Tests.Game.Minigames.Shared;

namespace Zibbies.Tests.Game.Minigames.DrivingTractor;

/// <summary>
/// Drives the tractor to every letter as a child would: one finger turns the on-screen wheel toward the arrow's
/// letter while another holds the forward pedal, or the same with the keys.
/// </summary>
internal static class DrivingTractorRun
{
    /// <summary>
    /// The two fingers need different numbers so that wheel and pedal can be held at the same time.
    /// </summary>
    public const int WheelFinger = 0;
    public const int PedalFinger = 1;
    public const float WheelGrip = 1.1f;

    /// <summary>
    /// PlayToTheEnd calls this only while levelIndex is within gameLevels, as there is no level in
    /// play after the last one.
    /// </summary>
    public static DrivingTractorLevel Level(DrivingTractorController game) => (DrivingTractorLevel)game.CurrentLevel;

    /// <summary>Plays every level to the game-finished event; returns the plant names the reveal card showed.</summary>
    public static List<string> PlayToTheEnd(WordGameRun run, DrivingTractorController game, bool keyboard)
    {
        var shown = new List<string>();
        var frames = 0;
        var wheelAngle = 90f;
        var wheelDown = false;
        while (run.Finished.Count == 0)
        {
            // Caps the run at 14,400 steps, so a tractor that circles a letter forever fails the
            // test instead of hanging it.
            Assert.True(frames++ < 60 * 60 * 4, "the game never finished");
            // The last level is done but the finish event has not come yet, so nothing is left but
            // to step on.
            if (game.levelIndex >= game.gameLevels.Length)
            {
                LetGo(run, ref wheelDown, keyboard);
                run.Host.Step();
                continue;
            }
            var level = Level(game);
            var tractor = game.player!;
            var target = level.NearestLetter();
            if (level.passed || target == null || !tractor.isControllable)
            {
                LetGo(run, ref wheelDown, keyboard);
                // This condition can hold for many frames of one reveal; the check in Note is what
                // limits it to one name per level.
                if (level.passed && level.item != null && (shown.Count == 0 || shown[^1] != level.item.LocalizedName || shown.Count < game.levelIndex + 1)) Note(shown, level, game);
                run.Host.Step();
                continue;
            }
            var wanted = WantedTires(tractor, target.Transform.Position.XY());
            if (keyboard)
            {
                run.Host.HoldKey(Key.W);
                // Within 3 degrees of the wanted angle neither key is held, which keeps the
                // steering from flickering between left and right.
                Hold(run, Key.A, wanted > tractor.tireRotation + 3f);
                Hold(run, Key.D, wanted < tractor.tireRotation - 3f);
            }
            else
            {
                if (!wheelDown)
                {
                    // Pressed once and then held. After a pause the wheel is gripped again at the
                    // angle where the finger last was.
                    run.Host.Press(run.Host.WorldToScreen(game.player!.forwardPedal!.Transform.Position), PedalFinger);
                    run.Host.Press(WheelPoint(wheelAngle), WheelFinger);
                    wheelDown = true;
                }
                // Converts the missing tyre degrees into degrees of finger travel round the wheel,
                // limited to 25 a frame so that the finger moves in small arcs.
                var sweep = Math.Clamp((wanted - tractor.tireRotation) / (TractorSteering.WheelToTires * TractorController.SteerMultiplier), -25f, 25f);
                wheelAngle += sweep;
                run.Host.MoveTo(WheelPoint(wheelAngle), WheelFinger);
            }
            run.Host.Step();
        }
        LetGo(run, ref wheelDown, keyboard);
        return shown;
    }

    private static void Note(List<string> shown, DrivingTractorLevel level, DrivingTractorController game)
    {
        // One entry per level: at levelIndex 1 a name is added while the list holds one entry and
        // refused once it holds two.
        if (shown.Count <= game.levelIndex) shown.Add(level.item!.LocalizedName);
    }

    /// <summary>Where the front wheels should point to head for <paramref name="target"/>; backs off the lock when close.</summary>
    public static float WantedTires(TractorController tractor, Vector2 target)
    {
        var to = target - tractor.Position;
        // Zero is straight up and angles grow anticlockwise, matching the tractor's heading: a
        // target directly to the right gives -90.
        var heading = MathF.Atan2(-to.X, to.Y) * 180f / MathF.PI;
        var error = Signed(heading - tractor.Heading);
        // Steers 1.5 degrees for each degree of error, up to the lock, so the wheels straighten as
        // the nose comes round to the target.
        return Math.Clamp(error * 1.5f, -TractorController.MaxSteerAngle, TractorController.MaxSteerAngle);
    }

    /// <summary>
    /// Brings an angle into -180 to 180, so that the shorter way round is taken: 270 becomes -90,
    /// and -350 becomes 10.
    /// </summary>
    public static float Signed(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        if (degrees < -180f) degrees += 360f;
        return degrees;
    }

    private static Vector2 WheelPoint(float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        return Host.WorldToScreen(DrivingTractorScene.WheelSpot + new Vector2(MathF.Cos(r), MathF.Sin(r)) * WheelGrip);
    }

    private static Testing.HeadlessHost Host => current ?? throw new InvalidOperationException();

    /// <summary>
    /// Kept per thread, so runs on different threads do not replace each other's host.
    /// </summary>
    [ThreadStatic] private static Testing.HeadlessHost? current;

    public static void Use(WordGameRun run) => current = run.Host;

    private static void Hold(WordGameRun run, Key key, bool down)
    {
        if (down) run.Host.HoldKey(key);
        else run.Host.ReleaseKey(key);
    }

    /// <summary>
    /// Can be called in any frame: releasing keys needs no state here, and the fingers are lifted
    /// only if wheelDown says they are pressed. Clearing the flag makes the next driving frame
    /// press both again.
    /// </summary>
    private static void LetGo(WordGameRun run, ref bool wheelDown, bool keyboard)
    {
        if (keyboard)
        {
            foreach (var key in (ReadOnlySpan<Key>)[Key.W, Key.A, Key.D]) run.Host.ReleaseKey(key);
            return;
        }
        if (!wheelDown) return;
        run.Host.Release(WheelFinger);
        run.Host.Release(PedalFinger);
        wheelDown = false;
    }
}
