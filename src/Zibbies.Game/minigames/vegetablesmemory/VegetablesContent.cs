using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.VegetablesMemory;

/// <summary>
/// What the farmer's game needs: its sounds, a face for every mood the farmer shows, and enough plants (each
/// with a spoken name) for the biggest field, since no vegetable may appear twice in one cloud.
/// </summary>
public sealed class VegetablesContent : IContentCheck
{
    public static readonly FarmerFace[] FacesShown = [FarmerFace.Default, FarmerFace.Happy, FarmerFace.Thinking, FarmerFace.Joy, FarmerFace.Worried];

    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        foreach (var sound in VegetablesMemoryScene.SoundPaths) lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{VegetablesMemoryScene.Name}'", sound);
        if (lint.Items.Count == 0) return;
        foreach (var face in FacesShown)
        {
            if (!lint.Items.Any(i => i.Kind == "FarmerFace" && i.Subtype == face.ToString())) lint.ReportError(ContentFiles.ItemsPath, $"the scene '{VegetablesMemoryScene.Name}' shows the farmer's face '{face}', but the catalogue has no such picture");
        }
        var plants = lint.Items.Count(i => i.Kind == "Plant");
        if (plants < VegetablesDifficulty.MostVegetables) lint.ReportError(ContentFiles.ItemsPath, $"the scene '{VegetablesMemoryScene.Name}' deals {VegetablesDifficulty.MostVegetables} different plants for its biggest field, but there are only {plants}");
    }
}
