using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Minigames.Sort;
using Zibbies.Tests.Game.Minigames.Memory;

namespace Zibbies.Tests.Game.Minigames.Sort;

/// <summary>Plays the sorting garden as a finger does: presses on objects of the heap, drags to screen points over the baskets.</summary>
internal static class SortRun
{
    public static SortController Start(CardGameRun run)
    {
        run.Host.Runtime.Scenes.Register(SortScene.Name, -1, SortScene.Build);
        return run.PressGameButton<SortController>(SortScene.Name);
    }

    public static SortLevel Level(SortController game) => (SortLevel)game.CurrentLevel;

    public static SortLevel WaitForHeap(CardGameRun run, SortController game)
    {
        var level = Level(game);
        run.RunUntil(() => level.IsReady, "the baskets never came in");
        // Let the heap come to rest so presses find the objects where they lie.
        run.Host.RunSeconds(1.5f);
        return level;
    }

    public static Vector2 Into(SortStack basket) => basket.Transform.Position.XY() + new Vector2(0f, 3.6f);

    public static void WaitForRest(CardGameRun run, SortLevel level) =>
        run.RunUntil(() => level.Objects.All(i => i.Body!.LinearVelocity.Length() < 0.2f), "the heap never came to rest");

    /// <summary>Carries an object to a world point and lets go there.</summary>
    public static void Drag(CardGameRun run, SortDraggable item, Vector2 to) => run.Host.DragWorld(item.Transform.Position.XY(), to, frames: 20);

    /// <summary>Sorts the heap: the first kind into the left basket, the second into the right one.</summary>
    public static int SortHeap(CardGameRun run, SortController game, bool swapped = false)
    {
        var level = WaitForHeap(run, game);
        var objects = level.Objects.ToList();
        Assert.InRange(objects.Count, 2, 6);
        foreach (var item in objects)
        {
            run.RunUntil(() => item.Body is { IsAwake: false } || item.Body!.LinearVelocity.Length() < 0.2f, "an object never came to rest");
            if (level.leftStack!.itemsInside.Contains(item) || level.rightStack!.itemsInside.Contains(item)) continue;
            Drag(run, item, Into((item.sortType == SortType.Left) != swapped ? level.leftStack! : level.rightStack!));
            run.Host.RunSeconds(0.6f);
        }
        run.RunUntil(() => level.IsSorted, "the heap was sorted but the level never passed");
        return objects.Count;
    }

    public static List<int> PlayToTheEnd(CardGameRun run, SortController game)
    {
        var heaps = new List<int>();
        while (run.Finished.Count == 0)
        {
            var index = game.levelIndex;
            heaps.Add(SortHeap(run, game));
            run.RunUntil(() => game.levelIndex != index || run.Finished.Count > 0, "the next heap never came");
            if (game.levelIndex >= game.gameLevels.Length) run.RunUntil(() => run.Finished.Count > 0, "the game never finished");
        }
        return heaps;
    }
}
