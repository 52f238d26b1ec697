using Zibbies.Desktop.Storage;
using Zibbies.Engine.Storage;
using Zibbies.Game.Parents.Worksheets;

namespace Zibbies.Desktop.Worksheets;

/// <summary>
/// Keeps fetched worksheets in a folder of the saves. A sheet is written whole (temporary file, flushed, renamed),
/// and only a complete PDF counts as stored, so an interrupted write is fetched again instead of reopened broken.
/// </summary>
public sealed class FileWorksheetStore(string folder) : IWorksheetStore
{
    public string Folder { get; } = Path.GetFullPath(folder);

    public string PathOf(string fileName)
    {
        var path = Path.GetFullPath(Path.Combine(Folder, WorksheetFileName.Check(fileName)));
        if (!string.Equals(Path.GetDirectoryName(path), Folder, StringComparison.Ordinal)) throw new ArgumentException($"'{fileName}' is not inside the worksheet folder.", nameof(fileName));
        return path;
    }

    public bool IsStored(string fileName)
    {
        var path = PathOf(fileName);
        if (!File.Exists(path)) return false;
        return PdfFile.LooksComplete(File.ReadAllBytes(path));
    }

    public void Store(string fileName, byte[] pdf)
    {
        if (!PdfFile.LooksComplete(pdf)) throw new InvalidDataException($"{fileName} is not a complete PDF.");
        if (IsStored(fileName)) return;
        AtomicFile.Write(PathOf(fileName), pdf);
    }

    public byte[] Read(string fileName)
    {
        var bytes = File.ReadAllBytes(PathOf(fileName));
        return PdfFile.LooksComplete(bytes) ? bytes : throw new InvalidDataException($"{fileName} is damaged.");
    }

    public bool Delete(string fileName)
    {
        var path = PathOf(fileName);
        if (!File.Exists(path)) return false;
        File.Delete(path);
        return true;
    }
}
