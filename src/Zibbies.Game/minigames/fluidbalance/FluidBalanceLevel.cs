/*
 * Runs the balancing puzzles as a chain of routines on one level object. Intro deals the amounts
 * and drops the tubes, a squeeze changes the amounts and starts ShowAmounts, and that either
 * reopens the pumps or goes through Outro to the next Intro, or to LevelPassed after the last
 * puzzle. leftAmount and rightAmount are the truth and the surfaces merely follow them.
 * isInteractable and the pumps' inputOn close input while anything moves, so a new step must end
 * in EnablePumps if play is to go on.
 */
using System.Collections;
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Audio;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Parents.Device;

namespace Zibbies.Game.Minigames.FluidBalance;

/// <summary>
/// Every puzzle of the game, one after another on the same two tubes: the tubes drop onto the table with new
/// amounts, each squeeze of a pump moves one unit to the other tube, and once both hold the same the tubes fly
/// off for the next puzzle.
/// </summary>
public sealed class FluidBalanceLevel : GameLevel
{
    public const float OffScreenHeight = 16f;
    public const float DropSeconds = 1f;
    public const float SurfaceSeconds = 0.5f;
    public const float OutroWaitSeconds = 1.5f;
    public const float RiseSeconds = 1f;

    /// <summary>The local height of a fluid surface for 0 … 10 units, in tube units (see <see cref="FluidBalanceRoom.TubeScale"/>).</summary>
    public static readonly float[] FluidHeights = [-0.1f, 0.61f, 0.89f, 1.21f, 1.53f, 1.93f, 2.27f, 2.65f, 3.03f, 3.39f, 3.77f];

    public Transform? leftFluidPivot;
    public Transform? rightFluidPivot;
    public PumpButton? leftPump;
    public PumpButton? rightPump;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public FluidBalanceController? fluidBalanceController;
    public float[] fluidHeightsY = FluidHeights;
    public int leftAmount;
    public int rightAmount;
    public int amountOfLevels;
    /// <summary>
    /// Counts from 1 and goes one past amountOfLevels once the last puzzle is balanced, which is
    /// how Outro knows to finish.
    /// </summary>
    public int currentLevel = 1;
    public ParticleSystem? birthdayConfetti;
    public bool isInteractable;

    /// <summary>The amounts shown when the surfaces last settled, for the hint.</summary>
    public bool IsBalanced => leftAmount == rightAmount;

    public override void ConfigureLevel()
    {
        fluidBalanceController = progressionGameController as FluidBalanceController;
        amountOfLevels = fluidBalanceController?.maxLevelNumber ?? 1;
        currentLevel = 1;
        StartRoutine(Intro());
    }

    private IEnumerator Intro()
    {
        isInteractable = false;
        SetPumps(false);
        // Set directly, not tweened, so the new amounts are put in place while the tubes are out
        // of view.
        Transform.LocalPosition = Transform.LocalPosition with { Y = OffScreenHeight };
        // The total must be even to be balanced, because each unit moved changes the difference by
        // two; the totals in FluidAmounts all are. With 8, an even 4 and 4 is dealt as 5 and 3 or
        // 3 and 5.
        var total = FluidAmounts.TotalFor(fluidBalanceController?.playerData);
        (leftAmount, rightAmount) = FluidAmounts.Choose(total);
        SetSurface(leftFluidPivot, leftAmount);
        SetSurface(rightFluidPivot, rightAmount);
        Transform.TweenLocalPosition(Transform.LocalPosition with { Y = 0f }, DropSeconds).Ease(Ease.OutBounce).AttachTo(Transform);
        // Pumps stay closed until the drop has ended.
        yield return new WaitSeconds(DropSeconds);
        EnablePumps();
    }

    public void SqueezeLeftPump() => Squeeze(leftPump, fromLeft: true);

    public void SqueezeRightPump() => Squeeze(rightPump, fromLeft: false);

    private void Squeeze(PumpButton? pump, bool fromLeft)
    {
        if (!isInteractable) return;
        StopTutorialEvent.Invoke();
        pump?.ShowPressed(true);
        // These are references to the fields themselves, so the changes below write straight into
        // leftAmount and rightAmount. Squeezing left at 5 and 3 leaves 4 and 4.
        ref var from = ref fromLeft ? ref leftAmount : ref rightAmount;
        ref var to = ref fromLeft ? ref rightAmount : ref leftAmount;
        // Nothing moves from an empty tube or into one holding ten, yet the sounds and the
        // settling wait still follow, so the pump always answers. The sum of both tubes never
        // changes.
        if (from > 0 && to <= FluidAmounts.MostPerTube - 1)
        {
            from--;
            to++;
        }
        fluidBalanceController?.PlayPumpSqueezeSound();
        SetPumps(false);
        StartRoutine(ShowAmounts());
    }

    private IEnumerator ShowAmounts()
    {
        isInteractable = false;
        fluidBalanceController?.PlayFluidMoveSound();
        MoveSurface(leftFluidPivot, leftAmount);
        MoveSurface(rightFluidPivot, rightAmount);
        // The result is judged only after the surfaces have arrived, so the child sees the levels
        // before any reaction.
        yield return new WaitSeconds(SurfaceSeconds);
        if (!IsBalanced)
        {
            isInteractable = true;
            // Just one tube can be empty here, as two empty ones would be balanced. Going from 1
            // and 7 to 0 and 8 shakes the left tube, and squeezing that empty tube again shakes it
            // once more.
            if (leftAmount == 0 || rightAmount == 0)
            {
                Vibration.VibrateNope();
                AudioManager.Instance?.PlayMistakeClip(1f);
                fluidBalanceController?.ShakeEmptyTube(leftAmount == 0);
            }
            EnablePumps();
            yield break;
        }
        // Must come before currentLevel goes up: the controller gives a star only while
        // currentLevel is below amountOfLevels. With three puzzles, the first two earn one and the
        // third does not.
        fluidBalanceController?.GainStar();
        birthdayConfetti?.Play();
        AudioManager.Instance?.PlayMotivationalClipShort(1f);
        isInteractable = false;
        fluidBalanceController?.UpdateLevelProgression(currentLevel);
        currentLevel++;
        // The pumps look released here, but their input stays off until the next Intro has
        // finished.
        leftPump?.ShowPressed(false);
        rightPump?.ShowPressed(false);
        yield return Outro();
    }

    private IEnumerator Outro()
    {
        fluidBalanceController?.PlayLevelFinishedSound();
        yield return new WaitSeconds(OutroWaitSeconds);
        Transform.TweenLocalPosition(Transform.LocalPosition with { Y = OffScreenHeight }, RiseSeconds).Ease(Ease.InSine).AttachTo(Transform);
        yield return new WaitSeconds(RiseSeconds);
        // currentLevel has already been raised, so after puzzle 3 of 3 it is 4 and the level
        // passes.
        if (currentLevel > amountOfLevels)
        {
            LevelPassed();
            yield break;
        }
        // The nested routines all end once this Intro does, and the next squeeze starts a new one,
        // so they do not pile up from puzzle to puzzle.
        yield return Intro();
    }

    private void EnablePumps()
    {
        isInteractable = true;
        leftPump?.ShowPressed(false);
        rightPump?.ShowPressed(false);
        SetPumps(true);
    }

    private void SetPumps(bool on)
    {
        if (leftPump != null) leftPump.inputOn = on;
        if (rightPump != null) rightPump.inputOn = on;
    }

    /// <summary>
    /// The table is uneven, so heights are looked up, not calculated: 3 units give 1.21 times
    /// TubeScale plus TubeFloor. Amounts outside 0 to 10 take the nearest end.
    /// </summary>
    private float HeightOf(int amount) => fluidHeightsY[Math.Clamp(amount, 0, fluidHeightsY.Length - 1)] * FluidBalanceRoom.TubeScale + FluidBalanceRoom.TubeFloor;

    private void SetSurface(Transform? surface, int amount)
    {
        if (surface == null) return;
        // A tween still running would overwrite the height set below.
        Runtime.Current.Tweens.Kill(surface);
        surface.LocalPosition = surface.LocalPosition with { Y = HeightOf(amount) };
    }

    private void MoveSurface(Transform? surface, int amount)
    {
        if (surface == null) return;
        Runtime.Current.Tweens.Kill(surface);
        // Starts from wherever the surface is now and changes only its height.
        surface.TweenLocalPosition(surface.LocalPosition with { Y = HeightOf(amount) }, SurfaceSeconds).Ease(Ease.InOutSine).AttachTo(surface);
    }

    /// <summary>The pump of the fuller tube, while the pumps can be squeezed.</summary>
    public TutorialInstruction GetHint()
    {
        if (!isInteractable || IsBalanced) return default;
        // Squeezing the fuller side narrows the gap by two each time, so following the hint leads
        // to balance: at 6 and 2 it points left twice.
        var pump = leftAmount > rightAmount ? leftPump : rightPump;
        return pump == null ? default : new TutorialInstruction(pump.Transform.Position, 1f);
    }

    /// <summary>
    /// Answers at once without waiting; the controller puts its own delay before calling GetHint.
    /// </summary>
    public override Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token) => Task.FromResult(GetHint());
}
