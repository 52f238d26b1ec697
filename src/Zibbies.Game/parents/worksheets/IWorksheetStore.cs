namespace Zibbies.Game.Parents.Worksheets;

/// <summary>
/// Where fetched worksheets are kept between runs. Names are plain file names; anything that could point outside
/// the store's folder is refused.
/// </summary>
public interface IWorksheetStore
{
    /// <summary>The full path the sheet of this name has (or would have) in the store.</summary>
    string PathOf(string fileName);

    /// <summary>True only for a complete PDF: an empty or foreign file counts as not stored.</summary>
    bool IsStored(string fileName);

    /// <summary>Stores the bytes unless a complete sheet of that name is already there; never leaves a half-written file.</summary>
    void Store(string fileName, byte[] pdf);

    byte[] Read(string fileName);

    /// <summary>Removes the stored sheet; false when there was none.</summary>
    bool Delete(string fileName);
}
