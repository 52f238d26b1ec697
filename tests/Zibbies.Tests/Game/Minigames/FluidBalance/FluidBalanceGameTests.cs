/*
 * Squeezes the pumps of a game with two fluid tubes and checks that moving fluid from the fuller
 * tube to the other balances them, puzzle after puzzle, until the door opens. Tests set the
 * numbers badge or the tube amounts where they need a known start, then wait for the level to
 * become interactable before tapping. Other cases cover the choice of starting amounts, the
 * refusal on an empty tube, the hint and leaving early.
 */
using Zibbies.Engine;
using Zibbies.Game.Audio;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.FluidBalance;
using Zibbies.Game.Parents.Device;

namespace Zibbies.Tests.Game.Minigames.FluidBalance;

public sealed class FluidBalanceGameTests
{
    /// <summary>
    /// Stands in for the device motor and counts pattern vibrations, which is how the test below
    /// counts refusals. Single vibrations are ignored.
    /// </summary>
    private sealed class RecordingMotor : IHapticMotor
    {
        public int Patterns { get; private set; }

        public void Vibrate(int milliseconds) { }

        public void VibratePattern(int[] pattern) => Patterns++;
    }

    private static FluidBalanceLevel Level(FluidBalanceController game) => (FluidBalanceLevel)game.CurrentLevel;

    /// <summary>
    /// Has to run before the game is opened, because the total is already checked on the first
    /// puzzle. The badges are synced after the progress is written.
    /// </summary>
    private static void SetNumbersBadge(MiniGameRun run, float progress)
    {
        run.Profile.Badges.Single(b => b.BadgeType == BadgeType.Numbers).progress = progress;
        run.Profile.SyncBadges();
    }

    private static void WaitForPumps(MiniGameRun run, FluidBalanceLevel level) => run.RunUntil(() => level.isInteractable, "the pumps never opened");

    /// <summary>
    /// The totals equal those that TotalFor gives for badges 0 and 4, the whole parts of 0.2 and
    /// 4.5.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 6)]
    [InlineData(4.5f, 14)]
    public void Every_puzzle_plays_from_the_game_button_to_the_open_door(float badge, int total)
    {
        using var run = new MiniGameRun(5);
        SetNumbersBadge(run, badge);
        var game = run.PressGameButton<FluidBalanceController>(FluidBalanceScene.Name);
        var level = Level(game);
        var puzzles = 0;
        var lastPuzzle = 0;

        while (run.Finished.Count == 0)
        {
            // Waits for either outcome, because after the last puzzle the game finishes and no
            // pump has to open again.
            run.RunUntil(() => run.Finished.Count > 0 || level.isInteractable, "no pump to squeeze and no finish");
            if (run.Finished.Count > 0) break;
            // One puzzle takes several squeezes, so it is counted and its start checked only when
            // the level number changes.
            if (level.currentLevel != lastPuzzle)
            {
                lastPuzzle = level.currentLevel;
                puzzles++;
                Assert.Equal(total, level.leftAmount + level.rightAmount);
                Assert.NotEqual(level.leftAmount, level.rightAmount);
            }
            // A squeeze moves one unit and narrows the gap by two. From 7 and 1 the steps are 6
            // and 2, 5 and 3, then 4 and 4.
            run.Tap(level.leftAmount > level.rightAmount ? level.leftPump! : level.rightPump!);
            run.Host.Step();
        }

        Assert.Equal(FluidBalanceScene.Puzzles, puzzles);
        Assert.Equal([FluidBalanceScene.Name], run.Finished);
        Assert.Equal(FluidBalanceScene.Puzzles - 1, run.Stars);
        Assert.Equal(1, run.Celebrations);
        Assert.True(game.spaceshipAnimator!.IsOpen);
        Assert.True(game.tableTransform!.LocalPosition.Y > 10f);
        Assert.Empty(run.Host.Errors);
    }

    /// <summary>
    /// The total is 6 plus twice the badge, so badge 3 gives 12; a missing badge gives 8, the same
    /// as badge 1.
    /// </summary>
    [Theory]
    [InlineData(null, 8)]
    [InlineData(0, 6)]
    [InlineData(1, 8)]
    [InlineData(2, 10)]
    [InlineData(3, 12)]
    [InlineData(4, 14)]
    public void The_numbers_badge_sets_the_total_and_every_start_is_unbalanced_and_fits_the_tubes(int? badge, int total)
    {
        Assert.Equal(total, FluidAmounts.TotalFor(badge));
        using var host = new Zibbies.Testing.HeadlessHost(seed: 7);
        for (var i = 0; i < 300; i++)
        {
            var (left, right) = FluidAmounts.Choose(total);
            Assert.Equal(total, left + right);
            Assert.NotEqual(left, right);
            Assert.InRange(left, 0, FluidAmounts.MostPerTube);
            Assert.InRange(right, 0, FluidAmounts.MostPerTube);
        }
    }

    [Fact]
    public void A_squeeze_that_empties_a_tube_refuses_and_the_empty_pump_then_moves_nothing()
    {
        using var run = new MiniGameRun(5);
        var motor = new RecordingMotor();
        Vibration.Motor = motor;
        var game = run.PressGameButton<FluidBalanceController>(FluidBalanceScene.Name);
        var level = Level(game);
        WaitForPumps(run, level);
        // Puts the left tube one squeeze away from empty, with 1 + 7 = 8 in all.
        level.leftAmount = 1;
        level.rightAmount = 7;
        var voice = AudioManager.Instance!;

        run.Tap(level.leftPump!);
        // The amounts change at once on the tap, before the fluid has finished moving, so they are
        // read without waiting.
        Assert.Equal((0, 8), (level.leftAmount, level.rightAmount));
        // While the fluid moves, the pumps take no squeeze.
        run.Tap(level.rightPump!);
        Assert.Equal((0, 8), (level.leftAmount, level.rightAmount));
        WaitForPumps(run, level);
        // The squeeze that emptied the tube gave one vibration pattern and a voice clip, playing
        // or queued.
        Assert.Equal(1, motor.Patterns);
        Assert.True(voice.QueuedVoiceClips > 0 || voice.voiceAudioSource is { IsPlaying: true });

        run.Host.RunSeconds(3f);
        run.Tap(level.leftPump!);
        WaitForPumps(run, level);
        // Squeezing the empty pump changes no amount and adds a second pattern, and the puzzle
        // stays the same.
        Assert.Equal((0, 8), (level.leftAmount, level.rightAmount));
        Assert.Equal(2, motor.Patterns);
        Assert.Equal(1, level.currentLevel);

        // The full side still works after a refusal: one unit goes back and no further pattern is
        // counted.
        run.Tap(level.rightPump!);
        WaitForPumps(run, level);
        Assert.Equal((1, 7), (level.leftAmount, level.rightAmount));
        Assert.Equal(2, motor.Patterns);
    }

    [Fact]
    public async Task The_hint_points_at_the_pump_of_the_fuller_tube()
    {
        using var run = new MiniGameRun(5);
        var game = run.PressGameButton<FluidBalanceController>(FluidBalanceScene.Name);
        var level = Level(game);
        WaitForPumps(run, level);
        var hint = game.GetTutorialInstruction(CancellationToken.None);
        // Checks the lower bound of the delay: after one and a half seconds the hint must still be
        // pending.
        run.Host.RunSeconds(1.5f);
        Assert.False(hint.IsCompleted);
        run.RunUntil(() => hint.IsCompleted, "no hint after two seconds");
        Assert.True(hint.IsCompleted);
        var instruction = await hint;
        Assert.Equal(TutorialType.Click, instruction.TutorialType);
        var fuller = level.leftAmount > level.rightAmount ? level.leftPump! : level.rightPump!;
        Assert.Equal(fuller.Transform.Position, instruction.StartPosition);
    }

    /// <summary>
    /// The short time leaves while the tubes move. The long one first sets up the last puzzle, then
    /// leaves 3.5 + 2.2 = 5.7 seconds after the squeeze.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(2.2f)]
    public void Leaving_while_the_tubes_move_or_the_table_flies_brings_back_the_menu(float after)
    {
        using var run = new MiniGameRun(5);
        var game = run.PressGameButton<FluidBalanceController>(FluidBalanceScene.Name);
        var level = Level(game);
        WaitForPumps(run, level);
        if (after > 1f)
        {
            level.currentLevel = level.amountOfLevels;
            // A lead of two is balanced by one squeeze, for example 5 and 3 to 4 and 4, which ends
            // the last puzzle.
            level.leftAmount = level.rightAmount + 2;
        }
        run.Tap(level.leftAmount > level.rightAmount ? level.leftPump! : level.rightPump!);
        run.Host.RunSeconds(after > 1f ? 3.5f + after : after);
        run.LeaveByHomeButton(game);
        // Gives a finish that is still pending time to show itself; none may be reported after
        // leaving.
        run.Host.RunSeconds(8f);

        Assert.Empty(run.Finished);
        Assert.Empty(run.Host.Errors);
    }
}
