using Zibbies.Engine.Assets;

namespace Zibbies.Desktop;

/// <summary>Where this desktop build finds the game's content: ZIBBIES_CONTENT, else the folder beside the program or above it.</summary>
public static class ContentFolder
{
    public const string Variable = "ZIBBIES_CONTENT";

    /// <summary>The text face every text uses unless it names another.</summary>
    public const string DefaultFont = Game.Data.Catalogue.ContentFiles.RegularFontPath;

    public static string? Find()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(Variable);
        if (!string.IsNullOrEmpty(fromEnvironment) && Directory.Exists(fromEnvironment)) return fromEnvironment;
        return ContentLibrary.FindBesideProgram();
    }
}
