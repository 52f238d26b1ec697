namespace Zibbies.Game.Data.Catalogue;

/// <summary>One entry of catalogue/items.json. The id is the picture's name and the key of its name and clip.</summary>
public sealed record CatalogueItemRecord(string Id, string Kind, string? Subtype, string Picture, int? Level);
