using Zibbies.Engine.Assets;

namespace Zibbies.Tests.Desktop.Parents;

/// <summary>The committed worksheets, as the game reads them: Base64 text per language.</summary>
internal static class WorksheetContent
{
    public static readonly string[] Sheets = ["tracing-digits", "tracing-letters", "counting", "colouring"];

    public static string Root => ContentLibrary.FindBesideProgram() ?? throw new DirectoryNotFoundException("content");

    public static byte[] Pdf(string language, string sheet) =>
        Convert.FromBase64String(File.ReadAllText(Path.Combine(Root, "documents", language, "worksheets", sheet + ".txt")));
}
