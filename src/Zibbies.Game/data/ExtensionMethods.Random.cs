using System.Runtime.CompilerServices;
using Zibbies.Engine;

namespace Zibbies.Game.Data;

/// <summary>
/// Small helpers every mini-game uses. Random numbers come from the engine's shared generator, which the game
/// never seeds (tests do), so one seed replays a whole game.
/// </summary>
public static partial class ExtensionMethods
{
    /// <summary>The element at index R(0, Count). An empty list is a content or caller error and throws, naming the list.</summary>
    public static T GetRandomItem<T>(this IList<T> list, [CallerArgumentExpression(nameof(list))] string? listName = null)
    {
        EnsureNotEmpty(list, listName);
        return list[GameRandom.Shared.Range(0, list.Count)];
    }

    public static T GetRandomItemAndRemove<T>(this IList<T> list, [CallerArgumentExpression(nameof(list))] string? listName = null) =>
        list.GetRandomItemAndRemove(out _, listName);

    /// <summary>
    /// Picks the element at index R(0, Count) and removes the first element equal to it, which is not the chosen
    /// slot when the list holds the same element twice; <paramref name="oldIndex"/> is the chosen index.
    /// </summary>
    public static T GetRandomItemAndRemove<T>(this IList<T> list, out int oldIndex, [CallerArgumentExpression(nameof(list))] string? listName = null)
    {
        EnsureNotEmpty(list, listName);
        oldIndex = GameRandom.Shared.Range(0, list.Count);
        var item = list[oldIndex];
        list.Remove(item);
        return item;
    }

    /// <summary>
    /// Up to <paramref name="elementsCount"/> elements from distinct positions, in random order. Keyed by fresh
    /// GUIDs rather than the game's generator, so these picks do not shift the seeded sequence of the rest.
    /// </summary>
    public static List<T> GetRandomItems<T>(this IEnumerable<T> sequence, int elementsCount)
    {
        if (elementsCount <= 0) return [];
        return sequence
            .Select(item => (Key: Guid.NewGuid(), Item: item))
            .OrderBy(pair => pair.Key)
            .Take(elementsCount)
            .Select(pair => pair.Item)
            .ToList();
    }

    /// <summary>Fisher–Yates in place: from the end down, swap each slot with a random slot at or before it.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var i = list.Count - 1; i >= 1; i--)
        {
            var k = GameRandom.Shared.Range(0, i + 1);
            (list[k], list[i]) = (list[i], list[k]);
        }
    }

    /// <summary>The numbers startNumber … startNumber + size − 1 in random order.</summary>
    public static List<int> RandomIntList(int size, int startNumber)
    {
        var numbers = new List<int>(Math.Max(0, size));
        for (var i = 0; i < size; i++) numbers.Add(startNumber + i);
        numbers.Shuffle();
        return numbers;
    }

    public static bool RandomBool() => GameRandom.Shared.Range(0f, 1f) > 0.5f;

    public static List<T> Clone<T>(this IEnumerable<T> list) => [.. list];

    /// <summary>Drops every later element equal to an earlier one, keeping the order of the rest.</summary>
    public static void RemoveDuplicates<T>(this List<T> list)
    {
        var seen = new HashSet<T>();
        list.RemoveAll(item => !seen.Add(item));
    }

    /// <summary>
    /// Arrays cannot shrink in place, so this returns a new array with only the first element of each key
    /// (game descriptions use it to keep one badge reward per skill area).
    /// </summary>
    public static T[] RemoveDuplicates<T, TKey>(this T[] array, Func<T, TKey> key)
    {
        var seen = new HashSet<TKey>();
        return array.Where(item => seen.Add(key(item))).ToArray();
    }

    private static void EnsureNotEmpty<T>(IList<T> list, string? listName)
    {
        ArgumentNullException.ThrowIfNull(list, listName);
        if (list.Count > 0) return;
        throw new InvalidOperationException(string.IsNullOrEmpty(listName)
            ? "Cannot pick a random item from an empty list"
            : $"Cannot pick a random item from an empty list '{listName}'");
    }
}
