using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Minigames.Spelling;
using Zibbies.Tests.Game.Minigames.Shared;

namespace Zibbies.Tests.Game.Minigames.Spelling;

/// <summary>Spells words the way a child does: each tile dragged with a finger from where it lies to a hole.</summary>
internal static class SpellingPlay
{
    public static SpellingLevel Level(SpellingController game) => (SpellingLevel)game.CurrentLevel;

    /// <summary>The reveal card takes every touch while it is up.</summary>
    public static bool CardIsUp() => GameObject.FindFirst<Zibbies.Game.Minigames.Shared.ShowObjectCanvas>() is { IsShown: true };

    /// <summary>Drags the tile onto a point in the world and lets it settle.</summary>
    public static void Drag(WordGameRun run, SpellingDraggable tile, Vector3 to)
    {
        run.Host.DragWorld(tile.Transform.Position.XY(), to.XY(), frames: 10);
        run.Host.RunSeconds(0.6f);
    }

    /// <summary>Fills every hole of the level in play, in order, with a tile of its letter.</summary>
    public static void SpellWord(WordGameRun run, SpellingController game)
    {
        var level = Level(game);
        foreach (var hole in level.Holes.ToList())
        {
            var tile = level.Tiles.First(t => t.canDrag && t.letterChar == hole.Letter);
            Drag(run, tile, hole.Transform.Position);
            Assert.True(hole.filled, $"the tile '{tile.letterChar}' did not go into its hole at {hole.Transform.Position}: it is at {tile.Transform.Position}, word {string.Concat(level.WantedWord)}, level {game.levelIndex}");
        }
    }
}
