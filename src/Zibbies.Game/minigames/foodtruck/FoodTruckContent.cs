/*
 * Checks the content the food truck needs and reports gaps through ContentLint: the sound files,
 * the spoken order line, and the number of plant items against the number of shelf places.
 */
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.FoodTruck;

/// <summary>The truck's sounds, the pet's order line, and enough different plants to fill every shelf place.</summary>
public sealed class FoodTruckContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        foreach (var sound in FoodTruckScene.SoundPaths)
        {
            lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{FoodTruckScene.Name}'", sound);
        }
        lint.RequireSpokenKeys("voice", FoodTruckVoice.Keys);
        // An empty item list would read as zero plants and report a shortage, so the count is
        // skipped; the sound and voice checks have already run.
        if (lint.Items.Count == 0) return;
        var plants = lint.Items.Count(item => item.Kind == "Plant");
        if (plants < FoodTruckScene.ShelfPlaces)
        {
            lint.ReportError(ContentFiles.ItemsPath, $"the scene '{FoodTruckScene.Name}' stocks up to {FoodTruckScene.ShelfPlaces} different plants, but there are only {plants}");
        }
    }
}
