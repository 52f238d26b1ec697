/*
 * Tests the seesaw game, in which items are dragged from pan to pan until both hold the same
 * number. Start opens a run and the game, Ready waits for a level that accepts input, and Move
 * carries one item across and lets the beam settle. AssertTilt then compares the beam with the
 * Tilt table. Tests that need a certain balance set it with StartWith once the level is ready, and
 * the rest play from the balance the game chose.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Minigames.Seesaw;

namespace Zibbies.Tests.Game.Minigames.Seesaw;

public sealed class SeesawGameTests
{
    /// <summary>The beam's lean for each pair of pans, in degrees; positive lowers the left pan.</summary>
    public static readonly Dictionary<(int Left, int Right), float> Tilt = new()
    {
        [(0, 4)] = -25f,
        [(1, 3)] = -16.667f,
        [(2, 2)] = 0f,
        [(3, 1)] = 16.667f,
        [(4, 0)] = 25f,
        [(0, 6)] = -25f,
        [(1, 5)] = -20f,
        [(2, 4)] = -12.5f,
        [(3, 3)] = 0f,
        [(4, 2)] = 12.5f,
        [(5, 1)] = 20f,
        [(6, 0)] = 25f,
    };

    /// <summary>
    /// The run is handed to the caller, who must dispose it; the game comes back through the out
    /// parameter because most steps need both.
    /// </summary>
    private static DragGameRun Start(int age, int logic, out SeesawController game)
    {
        var run = new DragGameRun(SeesawScene.Name, SeesawScene.Build, age, logic);
        game = run.PressGameButton<SeesawController>(SeesawScene.Name);
        return run;
    }

    /// <summary>
    /// Besides an idle level this waits for the camera to be within 0.01 of the level's focus,
    /// since a drag aimed while the camera still moves could miss the pan.
    /// </summary>
    private static SeesawLevel Ready(DragGameRun run, SeesawController game)
    {
        run.RunUntil(() => game.CurrentLevel is SeesawLevel { canShowTutorial: true, IsCarrying: false } level
            && MathF.Abs(CameraManager.Instance!.Transform.Position.X - level.CameraFocusPosition.X) < 0.01f, "the seesaw never became ready");
        return (SeesawLevel)game.CurrentLevel;
    }

    /// <summary>A finger presses one pan, carries an item across and lets go over the other; the beam is let settle.</summary>
    private static void Move(DragGameRun run, SeesawStack from, SeesawStack to)
    {
        run.Drag(from.DropCentre, to.DropCentre);
        run.Host.RunSeconds(0.8f);
    }

    private static void AssertTilt(SeesawLevel level)
    {
        // The table follows 25 * (left - right) / the larger pan: 3 and 1 give 25 * 2 / 3 =
        // 16.667, and 5 and 1 give 25 * 4 / 5 = 20. It holds only totals of 4 and 6, so calling
        // this while an item is in the air, as with 2 and 1, throws for a missing key.
        var pans = (level.leftStack!.Amount, level.rightStack!.Amount);
        Assert.Equal(Tilt[pans], level.BeamAngle, 2);
    }

    [Theory]
    [InlineData(3, 0, 3)]
    [InlineData(4, 0, 4)]
    [InlineData(3, 1, 5)]
    [InlineData(8, 2, 5)]
    public void Each_difficulty_plays_from_the_game_button_to_the_finish_by_dragging(int age, int logic, int levels)
    {
        using var run = Start(age, logic, out var game);
        Assert.Equal(levels, game.gameLevels.Length);
        var items = new List<string>();
        for (var index = 0; index < levels; index++)
        {
            var level = Ready(run, game);
            Assert.Equal(index, game.levelIndex);
            var start = (level.leftStack!.Amount, level.rightStack!.Amount);
            // Each allowed start is uneven with an even total, so moving one item at a time from
            // the heavier pan reaches a balance: 5 and 1, then 4 and 2, then 3 and 3.
            Assert.Contains(start, new[] { (1, 3), (3, 1), (2, 4), (4, 2), (5, 1) });
            items.Add(level.draggableSprite!.Name);
            while (!level.IsPassed)
            {
                // The heavier pan is looked up afresh before each move from the amounts left by
                // the last one.
                var heavy = level.leftStack.Amount > level.rightStack.Amount ? level.leftStack : level.rightStack;
                Move(run, heavy, heavy == level.leftStack ? level.rightStack : level.leftStack);
            }
            Assert.Equal(level.leftStack.Amount, level.rightStack.Amount);
        }
        run.RunUntil(() => run.Finished.Count > 0, "the game never finished");
        Assert.Equal([SeesawScene.Name], run.Finished);
        Assert.Equal(levels - 1, run.Stars);
        // As many different item names as levels means that no item was used twice in a game.
        Assert.Equal(levels, items.Distinct().Count());
        Assert.Empty(run.Host.Errors);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 1)]
    [InlineData(2, 4)]
    [InlineData(4, 2)]
    [InlineData(5, 1)]
    public void The_beam_leans_toward_the_heavier_pan_at_every_balance_even_the_wrong_way_to_empty(int left, int right)
    {
        using var run = Start(age: 3, logic: 0, out var game);
        var level = Ready(run, game);
        // Replaces the balance the game chose with the row's own and keeps the item's picture.
        level.StartWith(left, right, level.draggableSprite);
        AssertTilt(level);
        // Fixed once from the starting amounts, so the names stay with the same pans through the
        // moves below.
        var (heavy, light) = left > right ? (level.leftStack!, level.rightStack!) : (level.rightStack!, level.leftStack!);

        // The wrong way first, until the lighter pan is empty: 5 : 1 becomes 6 : 0 and all six items show.
        while (!light.IsEmpty)
        {
            Move(run, light, heavy);
            AssertTilt(level);
        }
        Assert.Equal(left + right, heavy.Amount);
        // Every item on the full pan needs a visible slot of its own, or the count would be right
        // while the picture was not.
        Assert.Equal(heavy.Amount, heavy.slots.Count(s => s.GameObject.ActiveSelf));
        // A drag that starts on an empty pan must pick nothing up and leave both pans as they are.
        Move(run, light, heavy);
        Assert.True(light.IsEmpty);
        Assert.False(level.IsCarrying);

        while (!level.IsPassed)
        {
            Move(run, heavy, light);
            // The move that balances the pans also passes the level, and the beam may then still
            // be moving, so its angle is checked only after the wait below.
            if (!level.IsPassed) AssertTilt(level);
        }
        run.Host.RunSeconds(2.5f);
        Assert.Equal(0f, level.BeamAngle, 2);
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void An_item_let_go_off_the_pans_flies_home_and_the_other_pan_cannot_be_picked_meanwhile()
    {
        using var run = Start(age: 3, logic: 0, out var game);
        var level = Ready(run, game);
        level.StartWith(3, 1, level.draggableSprite);
        var left = level.leftStack!;
        var right = level.rightStack!;
        var host = run.Host;

        host.Press(host.WorldToScreen(left.DropCentre));
        // Picking up takes the item off its pan at once, so 3 drops to 2 while the finger is still
        // down.
        host.Step(2);
        Assert.True(level.IsCarrying);
        Assert.Equal(2, left.Amount);
        // A second finger tries the other pan during the carry; its single item must stay where it
        // is.
        host.Tap(host.WorldToScreen(right.DropCentre), finger: 1);
        Assert.Equal(1, right.Amount);
        // Height 5 over the middle of the level is away from both pans, so the release there
        // counts for neither.
        host.MoveTo(host.WorldToScreen(new Vector3(level.CameraFocusPosition.X, 5f, 0f)));
        host.Step(3);
        host.Release();
        host.RunSeconds(1.5f);

        Assert.False(level.IsCarrying);
        // The item has returned to the pan it came from, which restores 3 and 1 and with it a pair
        // the tilt table knows.
        Assert.Equal((3, 1), (left.Amount, right.Amount));
        AssertTilt(level);
        Assert.False(level.seesawDraggable!.visual!.Visible);
    }

    [Fact]
    public void The_idle_hint_drags_from_the_heavier_pan_to_the_lighter()
    {
        using var run = Start(age: 3, logic: 0, out var game);
        var level = Ready(run, game);
        run.RunUntil(() => run.Hints.Count > 0, "no hint came");

        var (heavy, light) = level.leftStack!.Amount > level.rightStack!.Amount ? (level.leftStack, level.rightStack) : (level.rightStack, level.leftStack);
        // The last hint in the list is the latest one, and it must run from centre to centre of
        // the pans.
        Assert.Equal(heavy.DropCentre, run.Hints[^1].StartPosition);
        Assert.Equal(light.DropCentre, run.Hints[^1].EndPosition);
    }

    [Theory]
    [InlineData("carrying")]
    [InlineData("wobble")]
    public void Leaving_at_any_moment_returns_to_the_menu_cleanly(string moment)
    {
        using var run = Start(age: 3, logic: 0, out var game);
        var level = Ready(run, game);
        level.StartWith(3, 1, level.draggableSprite);
        if (moment == "wobble")
        {
            // One item across turns 3 and 1 into 2 and 2, which passes the level, so the game is
            // left during what follows a balance.
            Move(run, level.leftStack!, level.rightStack!);
            Assert.True(level.IsPassed);
        }
        else
        {
            // Finger 1 keeps hold of the item while the question is answered and is lifted only
            // once the menu is back, so its release arrives after the game has gone.
            run.Host.Press(run.Host.WorldToScreen(level.leftStack!.DropCentre), finger: 1);
            run.Host.Step(3);
            Assert.True(level.IsCarrying);
        }
        game.BackToMenu();
        Zibbies.Tests.Game.Menus.Popups.PopupTaps.AnswerQuestion(run.Host, yes: true);
        run.RunUntil(() => Zibbies.Game.Menus.World.MenuManager.Instance is { IsShown: true } && GameObject.FindFirst<SeesawController>() == null, "the menu never came back");
        run.Host.Release(finger: 1);
        // One more second lets anything still pending from the closed game show itself as a finish
        // or an error.
        run.Host.RunSeconds(1f);
        Assert.Empty(run.Finished);
        Assert.Empty(run.Host.Errors);
    }
}
