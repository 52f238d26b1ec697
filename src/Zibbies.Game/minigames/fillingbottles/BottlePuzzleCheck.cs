using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.FillingBottles;

/// <summary>
/// What the bottle game needs: its sounds, and puzzles a child can finish. Every authored shelf is solved here; one
/// that cannot be solved, is solved already, uses a colour the palette lacks, or holds more of a colour than one
/// bottle takes is reported, since the child would be stuck on it.
/// </summary>
public sealed class BottlePuzzleCheck : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        var scene = FillingBottlesScene.Name;
        foreach (var sound in FillingBottlesScene.SoundPaths) lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{scene}'", sound);
        foreach (var problem in Problems()) lint.ReportError(source, $"the scene '{scene}': {problem}");
    }

    /// <summary>Every fault of the authored puzzles, in words; empty when all can be played.</summary>
    public static IEnumerable<string> Problems()
    {
        for (var d = 0; d < BottlePuzzles.ByDifficulty.Length; d++)
        {
            for (var l = 0; l < BottlePuzzles.ByDifficulty[d].Length; l++)
            {
                var puzzle = BottlePuzzles.ByDifficulty[d][l];
                var name = $"puzzle {l + 1} of difficulty {d}";
                var problem = ProblemOf(puzzle);
                if (problem != null) yield return $"{name} {problem}";
            }
        }
    }

    public static string? ProblemOf(IReadOnlyList<string> puzzle)
    {
        var counts = new Dictionary<char, int>();
        foreach (var bottle in puzzle)
        {
            if (bottle.Length != BottlePuzzles.Layers) return $"has a bottle of {bottle.Length} layers instead of {BottlePuzzles.Layers}";
            var liquidAbove = false;
            foreach (var c in bottle)
            {
                if (c == BottleLayers.Empty)
                {
                    if (liquidAbove) return $"has a gap under liquid in '{bottle}'";
                    continue;
                }
                liquidAbove = true;
                if (c < '1' || c > (char)('0' + FillingBottlesScene.Palette.Length)) return $"uses the colour '{c}', which the palette lacks";
                counts[c] = counts.GetValueOrDefault(c) + 1;
            }
        }
        foreach (var (colour, count) in counts)
        {
            if (count > BottlePuzzles.Layers) return $"has {count} layers of colour {colour}, more than one bottle holds";
        }
        if (BottleLayers.IsSolved(puzzle)) return "is solved before the first pour";
        return BottleSolver.IsSolvable(puzzle) ? null : "cannot be solved";
    }
}
