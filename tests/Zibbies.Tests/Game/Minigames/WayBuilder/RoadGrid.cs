using Zibbies.Engine;
using Zibbies.Game.Minigames.WayBuilder;

namespace Zibbies.Tests.Game.Minigames.WayBuilder;

/// <summary>Plays the road game by dragging pieces on the screen onto the tiles that need them.</summary>
internal static class RoadGrid
{
    public static WaybuilderLevel Level(WaybuilderController game) => (WaybuilderLevel)game.CurrentLevel;

    public static WaybuilderElement Tile(WaybuilderLevel level, int row, int column) => level.allElements2D[row][column];

    /// <summary>Drags a piece from where it lies to the middle of a tile and lets the drop and any return settle.</summary>
    public static void Drop(MiniGameRun run, WaybuilderDraggable piece, Component tile)
    {
        run.Host.DragWorld(piece.Transform.Position.XY(), tile.Transform.Position.XY());
        run.Host.RunSeconds(0.5f);
    }

    /// <summary>Fills every level's track and waits for the pet's laps; returns how many pieces each level needed.</summary>
    public static List<int> PlayToTheEnd(MiniGameRun run, WaybuilderController game)
    {
        var pieces = new List<int>();
        while (run.Finished.Count == 0)
        {
            var level = Level(game);
            var index = game.levelIndex;
            pieces.Add(level.draggables.Count);
            while (level.NextMove() is { } move) Drop(run, move.Piece, move.Tile);
            Assert.True(level.trackDone, "the track was filled but the pet never set off");
            run.RunUntil(() => game.levelIndex != index && (game.levelIndex < game.gameLevels.Length || run.Finished.Count > 0), "the pet never reached the end of the track");
            if (run.Finished.Count == 0) run.Host.RunSeconds(game.transitionDuration + 0.2f);
        }
        return pieces;
    }
}
