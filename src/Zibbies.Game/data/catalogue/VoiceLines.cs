namespace Zibbies.Game.Data.Catalogue;

/// <summary>
/// Voice lines the menus and the reward flow speak (games name their own through their modules). The content
/// check asks for each of them in every language, so a screen never waits silently for a clip that is missing.
/// </summary>
public static class VoiceLines
{
    /// <summary>The feeding screen's instruction, the words of its title.</summary>
    public const string FeedZibby = "feed_zibby";

    /// <summary>A game of the selection that cannot be played yet was tapped.</summary>
    public const string ComingSoon = "coming_soon";

    public static readonly string[] All = [FeedZibby, ComingSoon];
}
