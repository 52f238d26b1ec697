/*
 * Plays the rotating puzzle through its menu button and checks its rules: level count, piece
 * order, gliding home, drawing and the hint. Each test starts its own PlayRun, sets a badge where
 * the level count depends on it, and presses the button to get the controller. Most then wait in
 * PuzzleHands.SettledLevel, since pieces can be turned reliably only once the zoom is over, and
 * turn pieces with strokes of a finger. The results are read from the level, the pieces and the
 * events the run has gathered.
 */
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Minigames.RotatingPuzzle;
using Piece = Zibbies.Game.Minigames.RotatingPuzzle.RotatingPuzzle;

namespace Zibbies.Tests.Game.Minigames.RotatingPuzzle;

public sealed class RotatingPuzzleGameTests
{
    /// <summary>
    /// The array holds the number of pieces of each level in playing order, so its length is also
    /// the number of levels: three for the first case, five for the second.
    /// </summary>
    [Theory]
    [InlineData(3, 0, new[] { 4, 4, 6 })]
    [InlineData(8, 4, new[] { 4, 4, 6, 6, 9 })]
    public void The_puzzle_plays_from_its_button_to_the_finish_by_turning_pieces_with_a_finger(int age, int badge, int[] pieces)
    {
        using var run = new PlayRun(age, RotatingPuzzleScene.Name);
        run.SetBadge(BadgeType.QuickHands, badge);
        var game = run.PressGameButton<RotatingPuzzleController>(RotatingPuzzleScene.Name);

        Assert.Equal(pieces, PuzzleHands.SolveAll(run, game));
        Assert.Equal([RotatingPuzzleScene.Name], run.Finished);
        // Each level but the last gives a star, so three levels give 2 and five give 4. The finish
        // brings one celebration however many levels there were.
        Assert.Equal(pieces.Length - 1, run.Stars);
        Assert.Equal(1, run.Celebrations);
        Assert.Empty(run.Host.Errors);
    }

    /// <summary>
    /// With the badge at 0 the ages 3, 4 and 5 give as many levels as years; at age 4 a badge level
    /// of 2 raises 4 to 5.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 3)]
    [InlineData(4, 2, 5)]
    [InlineData(5, 0, 5)]
    [InlineData(4, 0, 4)]
    public void Age_and_the_quick_hands_badge_choose_three_to_five_pictures(int age, int badge, int levels)
    {
        using var run = new PlayRun(age, RotatingPuzzleScene.Name);
        run.SetBadge(BadgeType.QuickHands, badge);
        var game = run.PressGameButton<RotatingPuzzleController>(RotatingPuzzleScene.Name);

        Assert.Equal(levels, game.gameLevels.Length);
        // As many distinct sprites as levels means that no picture comes twice in a game.
        Assert.Equal(levels, game.gameLevels.Select(l => ((RotatingPuzzleLevel)l).levelSprite).Distinct().Count());
        Assert.Equal(levels, GameObject.FindFirst<LevelProgression>()!.numberOfLevels);
    }

    /// <summary>
    /// The cases lie one degree to either side of the limit, turned both ways, so the sign of the
    /// angle must not matter.
    /// </summary>
    [Theory]
    [InlineData(14f, true)]
    [InlineData(-14f, true)]
    [InlineData(16f, false)]
    [InlineData(-16f, false)]
    public void A_piece_let_go_within_fifteen_degrees_glides_home_and_beyond_stays(float degrees, bool snaps)
    {
        using var run = new PlayRun(3, RotatingPuzzleScene.Name);
        var game = run.PressGameButton<RotatingPuzzleController>(RotatingPuzzleScene.Name);
        var level = PuzzleHands.SettledLevel(run, game);
        var piece = level.rotatingPuzzles[0];

        PuzzleHands.TurnTo(run, piece, degrees);
        // TurnTo returns two frames after the finger lifts, so a snapping piece may already have
        // moved on from its release angle. That is why the angle is compared only for the piece
        // that stays.
        var left = PuzzleHands.PictureAngle(piece);

        if (snaps)
        {
            Assert.True(piece.IsSnapping, $"let go at {left}°");
            // The wait grows with the angle: 14 degrees waits 14/15 of the longest snap, plus 0.1
            // seconds to spare.
            run.Host.RunSeconds(MathF.Abs(degrees) / 15f * Piece.LongestSnapSeconds + 0.1f);
            Assert.True(piece.IsDone);
            Assert.Equal(0f, piece.AngleToWanted, 1);
            // Finishing a piece hands the turn to the next one in the array.
            Assert.Same(level.rotatingPuzzles[1], level.ActivePiece);
        }
        else
        {
            run.Host.RunSeconds(1f);
            Assert.False(piece.IsSnapping || piece.IsDone);
            // Zero decimals compares whole degrees, which leaves room for the rounding of a finger
            // on screen points. The next check is finer, as the piece must not drift during the
            // second that passed.
            Assert.Equal(degrees, left, 0);
            Assert.Equal(left, PuzzleHands.PictureAngle(piece), 1);
            Assert.Same(piece, level.ActivePiece);
        }
    }

    [Fact]
    public void Only_the_active_piece_can_be_touched_so_no_piece_is_solved_out_of_turn()
    {
        using var run = new PlayRun(3, RotatingPuzzleScene.Name);
        var game = run.PressGameButton<RotatingPuzzleController>(RotatingPuzzleScene.Name);
        var level = PuzzleHands.SettledLevel(run, game);
        var pieces = level.rotatingPuzzles;
        // Touch is barred through the colliders: of the four pieces just the first has its
        // collider enabled.
        Assert.Equal([true, false, false, false], pieces.Select(p => p.coll!.Enabled));

        var second = pieces[1];
        var before = second.Transform.Rotation;
        // The stroke aims at 0 degrees, which would bring the piece home if it felt the finger, so
        // an unchanged rotation shows that it did not.
        PuzzleHands.TurnTo(run, second, 0f, startDegrees: 45f);

        Assert.Equal(before, second.Transform.Rotation);
        Assert.False(second.IsDone || second.IsSnapping);
        Assert.Same(pieces[0], level.ActivePiece);
    }

    [Fact]
    public void Grabbing_a_piece_does_not_move_its_picture_and_the_picture_follows_the_finger_round()
    {
        using var run = new PlayRun(3, RotatingPuzzleScene.Name);
        var game = run.PressGameButton<RotatingPuzzleController>(RotatingPuzzleScene.Name);
        var piece = PuzzleHands.SettledLevel(run, game).rotatingPuzzles[0];
        var start = PuzzleHands.PictureAngle(piece);
        var centre = piece.Transform.Position;
        // Chosen so that the turn ends at least 50 degrees from home, well outside the 15 degrees
        // that glide: 120 goes to 160, -100 to -60, 50 to 110 and -50 to -110.
        var turn = MathF.Abs(start) > 90f ? 40f : (start > 0f ? 60f : -60f);

        // The finger goes down at 130 degrees and rests; the picture must keep its own angle and
        // not jump to the finger's.
        run.Host.Press(run.Host.WorldToScreen(PuzzleHands.At(centre, 130f)));
        run.Host.Step(5);
        Assert.Equal(start, PuzzleHands.PictureAngle(piece), 1);

        // Goes on from the point already pressed, in six equal steps, 10 degrees each for a turn
        // of 60. The finger stays down, so no release can start a glide.
        run.Stroke(PuzzleHands.At(centre, 130f), Enumerable.Range(1, 6).Select(i => PuzzleHands.At(centre, 130f + turn * i / 6f)), lift: false);
        Assert.Equal(PuzzleHands.Wrap(start + turn), PuzzleHands.PictureAngle(piece), 0);
        // A finger that rests turns nothing.
        run.Host.Step(20);
        Assert.Equal(PuzzleHands.Wrap(start + turn), PuzzleHands.PictureAngle(piece), 0);
        run.Host.Release();
    }

    [Fact]
    public void The_next_piece_shows_while_one_is_turned_and_the_whole_picture_under_the_last()
    {
        using var run = new PlayRun(3, RotatingPuzzleScene.Name);
        var game = run.PressGameButton<RotatingPuzzleController>(RotatingPuzzleScene.Name);
        var level = PuzzleHands.SettledLevel(run, game);
        var pieces = level.rotatingPuzzles;
        // The active piece and the one after it have their pictures switched on, the later two do
        // not.
        Assert.Equal([true, true, false, false], pieces.Select(p => p.picture!.GameObject.ActiveSelf));

        for (var i = 0; i < 3; i++)
        {
            // Checked before each of the first three turns: the whole picture may appear only once
            // the third piece is done and the last is in play.
            Assert.False(level.fullSpriteRenderer!.Visible);
            // Three degrees off is within the glide range, so the piece finishes by itself after
            // the lift.
            PuzzleHands.TurnTo(run, pieces[i], 3f);
            run.RunUntil(() => pieces[i].IsDone, "the piece did not glide home");
        }
        Assert.True(level.fullSpriteRenderer!.Visible);
        Assert.Same(pieces[3], level.ActivePiece);
    }

    [Fact]
    public void Each_piece_is_drawn_through_its_own_cut_so_the_window_clips_it_to_the_piece()
    {
        using var run = new PlayRun(3, RotatingPuzzleScene.Name);
        var game = run.PressGameButton<RotatingPuzzleController>(RotatingPuzzleScene.Name);
        var level = PuzzleHands.SettledLevel(run, game);
        // PlayRun switches draw lists off, so collecting has to be turned on and a frame stepped
        // before the list is read.
        run.Host.CollectDrawLists = true;
        run.Host.Step();
        var list = run.Host.DrawList;

        // At the start the first two pieces are the ones with active pictures, and Single would
        // throw for a piece without a draw command.
        foreach (var piece in level.rotatingPuzzles.Take(2))
        {
            var drawing = list.Commands.ToArray().Single(c => c.Source == piece.pictureRenderer);
            Assert.Equal(MaskMode.VisibleInsideMask, drawing.MaskMode);
            var cut = Assert.Single(list.MaskSets[drawing.MaskSet]);
            Assert.Same(piece.picture!.GameObject.GetComponentInChildren<SpriteMask>(), cut.Source);
            // The cut's middle is the piece's middle on screen, whatever the piece's turn.
            var middle = (cut.P0 + cut.P2) / 2f;
            var expected = run.Host.WorldToScreen(piece.Transform.Position);
            Assert.InRange(System.Numerics.Vector2.Distance(middle, expected), 0f, 1f);
        }
    }

    [Fact]
    public async Task The_hint_circles_the_piece_to_turn_and_never_a_finished_one()
    {
        using var run = new PlayRun(3, RotatingPuzzleScene.Name);
        var game = run.PressGameButton<RotatingPuzzleController>(RotatingPuzzleScene.Name);
        var level = PuzzleHands.SettledLevel(run, game);
        PuzzleHands.TurnTo(run, level.rotatingPuzzles[0], 2f);
        run.RunUntil(() => level.rotatingPuzzles[0].IsDone, "the piece did not glide home");

        // The task is not awaited yet, because the game moves on only while the host is stepped;
        // RunUntil steps it until the hint is there.
        var hint = game.GetTutorialInstruction(CancellationToken.None);
        run.RunUntil(() => hint.IsCompleted, "no hint came");

        var shown = await hint;
        Assert.Equal(Zibbies.Game.Framework.Tutorial.TutorialType.Circular, shown.TutorialType);
        // The first piece is done, so the hint has to start at the centre of the second.
        Assert.Equal(level.rotatingPuzzles[1].Transform.Position, shown.StartPosition);
    }
}
