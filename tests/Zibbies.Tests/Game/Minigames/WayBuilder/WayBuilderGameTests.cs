/*
 * Plays the road game on a headless host: whole games, fitting and refused pieces, the pet's lap,
 * leaving, hints and the check of the authored tracks. Tests that need a known layout set
 * blockChance and configure the level again, which replaces the random choice of blocked tiles.
 * RoadGrid does the dragging and lets each drop settle, so the state read after it is at rest. A
 * level passes only at the end of the pet's lap, not when its track is filled.
 */
using Zibbies.Engine;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.WayBuilder;

namespace Zibbies.Tests.Game.Minigames.WayBuilder;

public sealed class WayBuilderGameTests
{
    /// <summary>
    /// The second number seeds the run, so each case plays the same way every time.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(8, 2)]
    public void The_youngest_and_the_oldest_play_from_the_game_button_to_the_finish(int age, int seed)
    {
        using var run = new MiniGameRun(age, seed);
        var game = run.PressGameButton<WaybuilderController>(WayBuilderScene.Name);
        // The track does not depend on the child: every level plays the game's one difficulty.
        Assert.Equal(4, game.difficulty);
        Assert.Equal(3, GameObject.FindFirst<LevelProgression>()!.numberOfLevels);

        var pieces = RoadGrid.PlayToTheEnd(run, game);

        Assert.Equal(3, pieces.Count);
        Assert.All(pieces, n => Assert.InRange(n, 1, WaybuilderLevel.MostBlocks));
        Assert.Equal([WayBuilderScene.Name], run.Finished);
        // Three levels give two stars but only one celebration.
        Assert.Equal(2, run.Stars);
        Assert.Equal(1, run.Celebrations);
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void A_tile_that_holds_its_piece_refuses_a_second_one_which_goes_back_to_fit_elsewhere()
    {
        using var run = new MiniGameRun(age: 5);
        var game = run.PressGameButton<WaybuilderController>(WayBuilderScene.Name);
        var level = RoadGrid.Level(game);
        level.blockChance = 1f;
        // The level was already set up when the game started, so the new chance takes effect only
        // through this second call.
        level.ConfigureLevel();
        // Every road tile is drawn until four are blocked: the four straights of the top row, four equal pieces.
        var top = Enumerable.Range(1, 4).Select(c => RoadGrid.Tile(level, 0, c)).ToList();
        Assert.Equal(top, level.roadBlocks);
        var (first, second) = (level.draggables[0], level.draggables[1]);

        RoadGrid.Drop(run, first, top[0]);
        Assert.False(top[0].IsOpen);
        // The pieces are equal, so the second would fit this tile by shape; only the piece already
        // lying there can make the tile refuse it.
        RoadGrid.Drop(run, second, top[0]);

        Assert.True(second.IsWaiting);
        Assert.Equal(second.startPosition, second.Transform.LocalPosition);
        // The refused piece must not have filled a neighbouring tile on its way back.
        Assert.Equal([true, true, true], top.Skip(1).Select(t => t.IsOpen));
        RoadGrid.Drop(run, second, top[1]);
        Assert.False(top[1].IsOpen);
        Assert.False(second.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0)] // far from any tile
    [InlineData(0, 1)] // a road tile that is not dug up
    public void A_piece_dropped_where_it_does_not_fit_returns_and_waits_until_it_is_back(int row, int column)
    {
        using var run = new MiniGameRun(age: 5);
        var game = run.PressGameButton<WaybuilderController>(WayBuilderScene.Name);
        var level = RoadGrid.Level(game);
        level.blockChance = 0f;
        level.ConfigureLevel();
        var piece = level.draggables[0];
        // Row 0, column 0 does not mean a tile here: it stands for a point 6 units above the
        // piece. Other pairs aim at the middle of that tile.
        var target = row == 0 && column == 0 ? piece.Transform.Position.XY() + new System.Numerics.Vector2(0f, 6f) : RoadGrid.Tile(level, row, column).Transform.Position.XY();

        run.Host.DragWorld(piece.Transform.Position.XY(), target);
        // This is read straight after the drop, while the piece is still on its way back and
        // cannot count as waiting.
        Assert.False(piece.IsWaiting);
        run.Host.RunSeconds(0.5f);

        Assert.True(piece.IsWaiting);
        Assert.Equal(piece.startPosition, piece.Transform.LocalPosition);
        Assert.True(level.roadBlocks[0].IsOpen);
    }

    [Fact]
    public void With_no_tile_drawn_a_road_tile_is_blocked_never_grass_and_the_level_waits_for_the_pets_lap()
    {
        using var run = new MiniGameRun(age: 5);
        var game = run.PressGameButton<WaybuilderController>(WayBuilderScene.Name);
        var level = RoadGrid.Level(game);
        level.blockChance = 0f;
        level.ConfigureLevel();

        // Even with a chance of zero one tile is blocked, so the level always has something to
        // fill.
        var block = Assert.Single(level.roadBlocks);
        Assert.NotEqual(ElementType.Empty, block.correctElementType);
        Assert.NotSame(RoadGrid.Tile(level, 0, 0), block);
        var piece = Assert.Single(level.draggables);
        Assert.Equal(block.correctElementType, piece.pieceType);

        RoadGrid.Drop(run, piece, block);
        Assert.True(level.trackDone);
        Assert.Equal(0, game.levelIndex);
        // A lap lasts the track's length divided by the speed; a track of 20 at speed 4 would take
        // 5 seconds and be checked after 4 more. Drop has already run half a second, yet the lap
        // must not be over.
        run.Host.RunSeconds(level.pathCreator!.Length / game.follower!.speed - 1f);
        Assert.Equal(0, game.levelIndex);
        run.RunUntil(() => game.levelIndex == 1, "the level never passed at the end of the lap");
    }

    [Fact]
    public void Leaving_while_the_pet_runs_its_lap_returns_to_the_menu_cleanly()
    {
        using var run = new MiniGameRun(age: 5);
        var game = run.PressGameButton<WaybuilderController>(WayBuilderScene.Name);
        var level = RoadGrid.Level(game);
        while (level.NextMove() is { } move) RoadGrid.Drop(run, move.Piece, move.Tile);
        Assert.True(game.follower!.active);

        game.BackToMenu();
        // Going back opens a question first, and the game is left only after a yes.
        Zibbies.Tests.Game.Menus.Popups.PopupTaps.AnswerQuestion(run.Host, yes: true);
        run.RunUntil(() => Zibbies.Game.Menus.World.MenuManager.Instance is { IsShown: true } && GameObject.FindFirst<WaybuilderController>() == null, "the menu never came back");
        // Ten further seconds would let a lap that was still running come to its end and wrongly
        // record a finish.
        run.Host.RunSeconds(10f);
        Assert.Empty(run.Finished);
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public async Task The_hint_drags_a_waiting_piece_to_a_tile_it_fits()
    {
        using var run = new MiniGameRun(age: 5);
        var game = run.PressGameButton<WaybuilderController>(WayBuilderScene.Name);
        var level = RoadGrid.Level(game);

        var hint = game.GetTutorialInstruction(CancellationToken.None);
        // The host is stepped until the hint is ready, because an await alone would advance no
        // frame.
        run.RunUntil(() => hint.IsCompleted, "no hint");
        var instruction = await hint;

        Assert.Equal(TutorialType.Drag, instruction.TutorialType);
        var piece = level.draggables.Single(p => p.Transform.Position == instruction.StartPosition);
        var tile = level.roadBlocks.Single(t => t.Transform.Position == instruction.EndPosition);
        Assert.True(piece.IsWaiting && tile.IsOpen);
        Assert.Equal(tile.correctElementType, piece.pieceType);
    }

    [Fact]
    public void The_authored_track_joins_up_and_the_check_names_a_broken_one()
    {
        Assert.All(WaybuilderTracks.All, t => Assert.Null(WayBuilderTrackCheck.ProblemOf(t)));
        // The order walks top left, top right, bottom right, bottom left. The top right tile leads
        // down into a Horizontal one, which opens only to the left and right, so the track breaks
        // there.
        var broken = new WaybuilderLevelInfo
        {
            width = 2,
            height = 2,
            isClosed = true,
            tileMap = [[ElementType.RightDown, ElementType.LeftDown], [ElementType.RightUp, ElementType.Horizontal]],
            turnIndicesOrder = [0, 1, 3, 2],
        };
        Assert.Contains("does not join", WayBuilderTrackCheck.ProblemOf(broken));
    }
}
