/*
 * Plays the number stick game by tapping sticks and slots, and checks whole games, wrong picks,
 * hints, leaving early and content that is too small. A playing test opens the game from its
 * button on a MiniGameRun, then alternates between taps and stepping frames until a condition
 * holds. The order of taps matters, because a slot acts on the stick picked before it and taps are
 * ignored while a stick flies. Whether sticks accept taps is held in the static
 * StickObject.AreAllInteractible, so WaitForOpenLock can read it without a level.
 */
using Zibbies.Engine;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.NumberSticks;

namespace Zibbies.Tests.Game.Minigames.NumberSticks;

public sealed class NumberSticksGameTests
{
    /// <summary>
    /// Reads CurrentLevel at the moment of the call, so a test that plays past a lock has to ask
    /// again instead of keeping the old level.
    /// </summary>
    private static NumberSticksLevel Level(NumberSticksController game) => (NumberSticksLevel)game.CurrentLevel;

    /// <summary>Waits until nothing moves and sticks can be picked again.</summary>
    private static void WaitForOpenLock(MiniGameRun run) => run.RunUntil(() => StickObject.AreAllInteractible, "the lock never opened for taps again");

    /// <summary>Picks a stick and its slot by tapping them; returns once the stick has settled.</summary>
    private static void PlaceRightly(MiniGameRun run, NumberSticksLevel level, StickObject stick)
    {
        // The stick goes first because the slot tap acts on the picked stick. Single also guards
        // the pairing: it throws if no slot, or more than one, carries the stick's number. Callers
        // follow up with WaitForOpenLock or wait for isInteractable to turn false before they look
        // at the result.
        run.Tap(stick);
        run.Tap(level.slots.Single(s => s.stickNumber == stick.stickNumber));
    }

    /// <summary>
    /// Ages 3 and 8 must both give the same number of locks, NumberSticksScene.Levels, with no star
    /// and a single celebration at the end.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void Every_lock_plays_from_the_game_button_to_the_finish(int age)
    {
        using var run = new MiniGameRun(age);
        var game = run.PressGameButton<NumberSticksController>(NumberSticksScene.Name);
        Assert.Equal(NumberSticksScene.Levels, game.gameLevels.Length);

        var locks = 0;
        // Each pass places one stick, in whatever lock is current by then, so the loop needs no
        // knowledge of how many sticks a lock holds.
        while (run.Finished.Count == 0)
        {
            // After the last stick of a lock either a new lock opens or the game finishes, so the
            // wait accepts both. Waiting for the open flag alone could return while the old lock,
            // with no stick left to place, is still current.
            run.RunUntil(() => run.Finished.Count > 0 || (StickObject.AreAllInteractible && Level(game).sticks.Any(s => s.isInteractable)), "no stick to place and no finish");
            if (run.Finished.Count > 0) break;
            var level = Level(game);
            var next = level.sticks.First(s => s.isInteractable);
            // A lock is counted only while none of its sticks is placed. In a lock of five the
            // first pass sees 5 of 5 and counts it, the next sees 4 of 5 and does not.
            if (level.sticks.Count(s => s.isInteractable) == level.sticks.Count) locks++;
            PlaceRightly(run, level, next);
            // A placed stick stops being interactable, which tells a match from a stick that flew
            // home. The finish is accepted too, since the very last stick may end the game.
            run.RunUntil(() => run.Finished.Count > 0 || !next.isInteractable, "a matching stick did not stay");
        }

        Assert.Equal(NumberSticksScene.Levels, locks);
        Assert.Equal([NumberSticksScene.Name], run.Finished);
        Assert.Equal(1, run.Celebrations);
        Assert.Equal(0, run.Stars);
        Assert.Empty(run.Host.Errors);
    }

    /// <summary>
    /// Four seeds give four shuffles, so the order is not proved by one lucky layout.
    /// </summary>
    [Fact]
    public void The_slots_read_in_ascending_order_whatever_order_the_sticks_lie_in()
    {
        for (var seed = 1; seed <= 4; seed++)
        {
            using var run = new MiniGameRun(5, seed);
            var level = Level(run.PressGameButton<NumberSticksController>(NumberSticksScene.Name));
            // Both lists are read from left to right by X, not in list order, because the child
            // sees positions. Sticks lying as 7, 2, 9, 4, 5 need slots that read 2, 4, 5, 7, 9.
            var slots = level.slots.OrderBy(s => s.Transform.Position.X).Select(s => s.stickNumber).ToList();
            var sticks = level.sticks.OrderBy(s => s.Transform.Position.X).Select(s => s.stickNumber).ToList();
            Assert.Equal(5, sticks.Distinct().Count());
            Assert.Equal(sticks.Order(), slots);
        }
    }

    [Fact]
    public void A_wrong_stick_returns_and_leaves_the_slot_usable_for_the_right_one()
    {
        using var run = new MiniGameRun(5);
        var game = run.PressGameButton<NumberSticksController>(NumberSticksScene.Name);
        var level = Level(game);
        var stick = level.sticks[0];
        var home = stick.Transform.Position;
        // The slot is one that belongs to another stick, and that other stick is fetched as well,
        // to show later that the slot still accepts its own.
        var wrong = level.slots.First(s => s.stickNumber != stick.stickNumber);
        var other = level.sticks.First(s => s.stickNumber == wrong.stickNumber);

        run.Tap(stick);
        run.Tap(wrong);
        // Stops while the wrongly placed stick is still on its way, which is the moment the next
        // tap has to be ignored.
        run.Host.RunSeconds(0.3f);
        // While the stick flies, every tap on sticks and slots is ignored.
        run.Tap(other);
        Assert.False(other.isClicked);
        WaitForOpenLock(run);

        // The comparison is exact: the stick must end on its starting position, not merely near
        // it. The stick and the slot are both open again, and the failed try leaves neither a
        // selection nor a count behind.
        Assert.Equal(home, stick.Transform.Position);
        Assert.True(stick.isInteractable && wrong.isInteractible);
        Assert.Null(level.selectedStick);
        Assert.Equal(0, level.correctSticksCounter);

        PlaceRightly(run, level, other);
        WaitForOpenLock(run);
        Assert.False(other.isInteractable);
        // Only X is compared, to three decimals, so a stick may rest at a different height or
        // depth than its slot.
        Assert.Equal(wrong.Transform.Position.X, other.Transform.Position.X, 3);
        PlaceRightly(run, level, stick);
        WaitForOpenLock(run);
        // Two right placements give 2, so the wrong try at the start added nothing.
        Assert.Equal(2, level.correctSticksCounter);
    }

    [Fact]
    public void A_stick_tapped_again_is_put_back_and_a_later_slot_tap_moves_nothing()
    {
        using var run = new MiniGameRun(5);
        var level = Level(run.PressGameButton<NumberSticksController>(NumberSticksScene.Name));
        var stick = level.sticks[1];
        var home = stick.Transform.Position;
        var slot = level.slots.Single(s => s.stickNumber == stick.stickNumber);

        // The second tap on the same stick drops the selection. The pause lets the stick settle
        // before its own slot is tapped, which would otherwise be a correct move.
        run.Tap(stick);
        run.Tap(stick);
        run.Host.RunSeconds(0.4f);
        run.Tap(slot);
        run.Host.RunSeconds(1.5f);

        Assert.Null(level.selectedStick);
        Assert.False(stick.isClicked);
        Assert.Equal(home, stick.Transform.Position);
        Assert.Equal(0, level.correctSticksCounter);
        // A picture left at another scale would still look picked although the selection is gone.
        Assert.Equal(1f, stick.picture!.LocalScale.X, 3);
    }

    [Fact]
    public void A_slot_tapped_with_no_stick_picked_does_nothing()
    {
        using var run = new MiniGameRun(5);
        var level = Level(run.PressGameButton<NumberSticksController>(NumberSticksScene.Name));
        // ToList takes the positions now. Without it the query would run only at the comparison
        // and hold the later positions against themselves.
        var before = level.sticks.Select(s => s.Transform.Position).ToList();

        run.Tap(level.slots[0]);
        run.Host.RunSeconds(1.5f);

        Assert.Equal(before, level.sticks.Select(s => s.Transform.Position));
        Assert.True(StickObject.AreAllInteractible);
    }

    [Fact]
    public async Task The_hint_points_at_a_waiting_stick_then_at_the_slot_of_the_picked_one()
    {
        using var run = new MiniGameRun(5);
        var game = run.PressGameButton<NumberSticksController>(NumberSticksScene.Name);
        var level = Level(game);
        // Starts a placement and does not wait for it, so the hint below is asked for while the
        // stick is still moving.
        PlaceRightly(run, level, level.sticks[0]);

        var moving = game.GetTutorialInstruction(CancellationToken.None);
        WaitForOpenLock(run);
        run.RunUntil(() => moving.IsCompleted, "no hint once the lock opened");
        var first = await Answered(moving);
        Assert.Equal(TutorialType.Click, first.TutorialType);
        // Stick 0 is being placed, so the first one still waiting is stick 1.
        Assert.Equal(level.sticks[1].Transform.Position, first.StartPosition);

        var picked = level.sticks[3];
        run.Tap(picked);
        // With a stick picked the hint changes its target: it points at the slot with the same
        // number instead of at a stick.
        var toSlot = game.GetTutorialInstruction(CancellationToken.None);
        run.RunUntil(() => toSlot.IsCompleted, "no hint for the picked stick");
        Assert.Equal(level.slots.Single(s => s.stickNumber == picked.stickNumber).Transform.Position, (await Answered(toSlot)).StartPosition);
    }

    /// <summary>
    /// Fails at once on an unfinished hint. Awaiting one would hang, since frames advance only when
    /// the test steps the host.
    /// </summary>
    private static Task<TutorialInstruction> Answered(Task<TutorialInstruction> hint)
    {
        Assert.True(hint.IsCompleted);
        return hint;
    }

    /// <summary>
    /// The two delays leave the game at different moments after a wrong slot was tapped, so the
    /// cleanup is tried at two stages of the stick's movement.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.7f)]
    public void Leaving_while_a_stick_moves_brings_back_the_menu_and_the_next_game_starts_fresh(float after)
    {
        using var run = new MiniGameRun(5);
        var level = Level(run.PressGameButton<NumberSticksController>(NumberSticksScene.Name));
        run.Tap(level.sticks[0]);
        run.Tap(level.slots.First(s => s.stickNumber != level.sticks[0].stickNumber));
        run.Host.RunSeconds(after);
        run.LeaveByHomeButton(GameObject.FindFirst<NumberSticksController>()!);
        run.Host.RunSeconds(1f);

        var next = Level(run.PressGameButton<NumberSticksController>(NumberSticksScene.Name));
        // Both flags are static and outlive the scene. A new game must find sticks open and slots
        // closed, because no stick is picked yet; a flag left over from the interrupted move would
        // block its taps.
        Assert.True(StickObject.AreAllInteractible);
        Assert.False(EmptyStickSpot.AreAllInteractible);
        PlaceRightly(run, next, next.sticks[0]);
        WaitForOpenLock(run);
        Assert.Equal(1, next.correctSticksCounter);
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void A_content_with_fewer_sticks_than_a_lock_takes_what_there_is_and_says_so()
    {
        using var run = new MiniGameRun(5);
        var game = run.PressGameButton<NumberSticksController>(NumberSticksScene.Name);
        var level = Level(game);
        // Only three templates are left while five sticks are asked for, and StartNewLock then
        // rebuilds the lock from these values.
        level.ItemsPrefabs = StickTemplates.Sticks.Take(3).ToList();
        level.totalSticks = 5;

        level.StartNewLock();

        Assert.Equal(3, level.sticks.Count);
        Assert.Equal(3, level.slots.Count);
        // The shortage is reported as an error, yet the lock is still built from the three sticks
        // there are.
        Assert.Contains(run.Host.Errors, e => e.Message.Contains("holds 3, but 5 were asked for"));
        // Walks a copy, so a change to the level's list while frames are stepped cannot break the
        // loop.
        foreach (var stick in level.sticks.ToList())
        {
            WaitForOpenLock(run);
            PlaceRightly(run, level, stick);
            run.RunUntil(() => !stick.isInteractable, "a stick of the short lock did not stay");
        }
        // Three placed sticks are enough to pass, although five were asked for; otherwise the
        // child would be stuck.
        run.RunUntil(() => game.levelIndex == 1, "the short lock never passed");
    }

    /// <summary>
    /// Nine sticks with nine slots pass. Four sticks are too few for a lock, and nine sticks with
    /// eight slots leave one without a slot, so each of these gives one error.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 0)]
    [InlineData(4, 9, 1)]
    [InlineData(9, 8, 1)]
    public void The_content_check_counts_the_sticks_and_their_slots(int sticks, int slots, int errors)
    {
        // The unique path names a folder that is not created here, so the lint has only the check
        // that is handed in to judge.
        var empty = Path.Combine(Path.GetTempPath(), "zibbies-sticks-lint-" + Guid.NewGuid().ToString("N"));
        var check = new NumberSticksContent(StickTemplates.Sticks.Take(sticks).ToList(), StickTemplates.Slots.Take(slots).ToList());

        var report = ContentLint.Check(empty, [], allowUnbuiltGames: true, [check]).Errors;

        // Counts just the two messages about sticks and slots, so other lint errors do not disturb
        // the result.
        Assert.Equal(errors, report.Count(e => e.Contains("sticks per lock") || e.Contains("has no slot")));
    }
}
