using PdfSharp.Fonts;

namespace Zibbies.WorksheetTool;

/// <summary>Gives PDFsharp the game's own font (Andika, with every Croatian letter) from content/fonts.</summary>
public sealed class AndikaFonts(string fontFolder) : IFontResolver
{
    public const string Family = "Andika";

    public FontResolverInfo? ResolveTypeface(string familyName, bool bold, bool italic) =>
        new(bold ? "Andika-Bold" : "Andika-Regular");

    public byte[]? GetFont(string faceName) => File.ReadAllBytes(Path.Combine(fontFolder, faceName + ".ttf"));
}
