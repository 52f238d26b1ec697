/*
 * Turns an expression into the key and the localized clip of its spoken name.
 */
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Parents.Localization;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Game.Minigames.ExpressionLook;

/// <summary>The spoken names of the expressions, in the games table.</summary>
public static class ExpressionLookVoice
{
    /// <summary>
    /// The cast relies on both enums numbering a feeling alike; otherwise the key would name
    /// another one.
    /// </summary>
    public static string Key(EmotionLookType type) => $"{ExpressionLookScene.Name}.feeling.{ZibbyExpressions.Id((ZibbyExpression)type)}";

    public static IEnumerable<string> Keys => Enum.GetValues<EmotionLookType>().Select(Key);

    public static LocalizedAudioClip Clip(EmotionLookType type) => new(CatalogueLoader.GamesTable, Key(type));
}
