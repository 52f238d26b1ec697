using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.ExpressionLook;

/// <summary>
/// What the expressions game needs: its sounds, every expression's spoken name in both languages, and enough
/// different pets for its longest row (a row never shows one pet twice).
/// </summary>
public sealed class ExpressionLookContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        foreach (var sound in ExpressionLookScene.SoundPaths) lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{ExpressionLookScene.Name}'", sound);
        lint.RequireSpokenKeys(CatalogueLoader.GamesTable, ExpressionLookVoice.Keys);
        var pets = ExpressionLookScene.Templates().Length;
        var most = ExpressionLookScene.PetsPerLevel.Max();
        if (pets < most) lint.ReportError(source, $"the scene '{ExpressionLookScene.Name}' puts {most} different pets in a row, but there are only {pets}");
    }
}
