using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.Memory;

/// <summary>
/// The biggest table draws one picture per pair from each of the animals, plants and objects; a kind with fewer
/// pictures than that makes the table fall back on the others and repeat the same few pictures.
/// </summary>
public sealed class MemoryPictureCount : IContentCheck
{
    public static readonly string[] Kinds = ["Animal", "Plant", "Object"];

    /// <summary>Pairs on the biggest table of any level and difficulty.</summary>
    public static int MostPairs => PictureLayouts.Tables.SelectMany(level => level).Max(CardLayouts.CardCount) / 2;

    public void Check(ContentLint lint)
    {
        if (lint.Items.Count == 0) return;
        foreach (var kind in Kinds)
        {
            var count = lint.Items.Count(item => item.Kind == kind);
            if (count < MostPairs) lint.ReportError(ContentFiles.ItemsPath, $"the scene '{MemoryScene.Name}' draws {MostPairs} pictures of the kind {kind} for its biggest table, but there are only {count}");
        }
    }
}
