using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.WayBuilder;

/// <summary>
/// What the road game needs: its sounds, and tracks the pet can run: every step of a track goes to a neighbouring
/// tile, and every tile on it is the road piece that joins the tile before it to the tile after it.
/// </summary>
public sealed class WayBuilderTrackCheck : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        var scene = WayBuilderScene.Name;
        foreach (var sound in WayBuilderScene.SoundPaths) lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{scene}'", sound);
        for (var i = 0; i < WaybuilderTracks.All.Count; i++)
        {
            var problem = ProblemOf(WaybuilderTracks.All[i]);
            if (problem != null) lint.ReportError(source, $"the scene '{scene}': track {i + 1} {problem}");
        }
    }

    public static string? ProblemOf(WaybuilderLevelInfo info)
    {
        var order = info.turnIndicesOrder;
        if (order.Length < 2) return "has fewer than two tiles";
        if (order[0] != 0) return "does not start at the top left tile, where the pet waits";
        for (var k = 0; k < order.Length; k++)
        {
            if (order[k] < 0 || order[k] >= info.ItemCount) return $"leaves the grid at step {k + 1}";
            var hasPrevious = k > 0 || info.isClosed;
            var hasNext = k < order.Length - 1 || info.isClosed;
            var previous = order[(k + order.Length - 1) % order.Length];
            var next = order[(k + 1) % order.Length];
            if (hasNext && Side(info, order[k], next) == null) return $"jumps between tiles {order[k]} and {next}";
            var sides = new List<char>();
            if (hasPrevious && Side(info, order[k], previous) is { } back) sides.Add(back);
            if (hasNext && Side(info, order[k], next) is { } forth) sides.Add(forth);
            var type = info.TypeAt(order[k] / info.width, order[k] % info.width);
            if (sides.Count == 2 && !Joins(type, sides[0], sides[1])) return $"has a {type} at tile {order[k]}, which does not join its neighbours on the track";
        }
        return null;
    }

    /// <summary>The side of tile <paramref name="from"/> that <paramref name="to"/> lies on: l, r, u or d; null when not a neighbour.</summary>
    private static char? Side(WaybuilderLevelInfo info, int from, int to)
    {
        int r0 = from / info.width, c0 = from % info.width, r1 = to / info.width, c1 = to % info.width;
        return (r1 - r0, c1 - c0) switch
        {
            (0, -1) => 'l',
            (0, 1) => 'r',
            (-1, 0) => 'u',
            (1, 0) => 'd',
            _ => null,
        };
    }

    private static bool Joins(ElementType type, char a, char b)
    {
        var sides = string.Concat(new[] { a, b }.Order());
        return type switch
        {
            ElementType.Horizontal => sides == "lr",
            ElementType.Vertical => sides == "du",
            ElementType.LeftUp => sides == "lu",
            ElementType.RightUp => sides == "ru",
            ElementType.LeftDown => sides == "dl",
            ElementType.RightDown => sides == "dr",
            _ => false,
        };
    }
}
