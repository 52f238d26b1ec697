using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.LetterLabyrinth;

/// <summary>
/// The words a level can ask for: catalogue names that fit the maze's tokens and, because the level ends by showing
/// the word's picture, only items that have one.
/// </summary>
public static class LabyrinthWords
{
    public const int MaxWordLength = 7;

    public static List<DatabaseItem> Available(ObjectDatabase catalogue) =>
        CatchingWords.Usable(catalogue.databaseItems, catalogue.LetterSet, MaxWordLength);

    /// <summary>A random word taken out of <paramref name="available"/>, so levels of one game never repeat a word; null when none is left.</summary>
    public static DatabaseItem? Take(List<DatabaseItem> available, Func<int, int> pick)
    {
        if (available.Count == 0) return null;
        var index = pick(available.Count);
        var item = available[index];
        available.RemoveAt(index);
        return item;
    }
}
