/*
 * Turns each feeling into a key of the games table and a localized clip, with Key as the single
 * source of the spelling.
 */
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Parents.Localization;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Game.Minigames.Emotions;

/// <summary>The spoken names of the feelings, in the games table.</summary>
public static class EmotionsVoice
{
    /// <summary>
    /// The cast goes by number, so both enums must give a feeling the same value or the wrong name
    /// is spoken.
    /// </summary>
    public static string Key(EmotionsLabel label) => $"{EmotionsScene.Name}.feeling.{ZibbyExpressions.Id((ZibbyExpression)label)}";

    public static IEnumerable<string> Keys => Enum.GetValues<EmotionsLabel>().Select(Key);

    public static LocalizedAudioClip Clip(EmotionsLabel label) => new(CatalogueLoader.GamesTable, Key(label));
}
