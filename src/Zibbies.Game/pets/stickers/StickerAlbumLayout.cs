using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Zibbies.Engine.Assets;

namespace Zibbies.Game.Pets.Stickers;

/// <summary>
/// The authored album (content/catalogue/sticker-album.json): its pages in reading order (a title page, then
/// pages of stickers per category), where each sticker sits on its page, and the tabs with their first pages.
/// </summary>
public sealed class StickerAlbumLayout
{
    public const string Path = Data.Catalogue.ContentFiles.StickerAlbumPath;

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>Seconds each paper takes when a tab turns the book.</summary>
    public float PageFlipTime { get; set; } = 0.45f;

    public List<StickerBookmarkLayout> Bookmarks { get; set; } = [];

    public List<StickerPageLayout> Pages { get; set; } = [];

    /// <summary>The content folder's album, or an empty one when the file is missing.</summary>
    public static StickerAlbumLayout Read(ContentLibrary content)
    {
        if (!content.Exists(Path)) return new StickerAlbumLayout();
        return Parse(content.ReadText(Path));
    }

    public static StickerAlbumLayout Parse(string json) => JsonSerializer.Deserialize<StickerAlbumLayout>(json, Options) ?? new StickerAlbumLayout();
}
