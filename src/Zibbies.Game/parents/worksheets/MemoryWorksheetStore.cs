/*
 * Holds sheets in a dictionary keyed by the exact, case-sensitive file name, each name passing
 * WorksheetFileName.Check first.
 */
namespace Zibbies.Game.Parents.Worksheets;

/// <summary>Keeps sheets for this run only; used where the device gives no folder (and in tests).</summary>
public sealed class MemoryWorksheetStore : IWorksheetStore
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public string PathOf(string fileName) => "memory:" + WorksheetFileName.Check(fileName);

    public bool IsStored(string fileName) => files.TryGetValue(WorksheetFileName.Check(fileName), out var bytes) && PdfFile.LooksComplete(bytes);

    public void Store(string fileName, byte[] pdf)
    {
        // A complete sheet is kept as it is, while an incomplete one is replaced. The array is
        // copied here and again in Read, so callers cannot alter the stored bytes.
        if (!IsStored(fileName)) files[WorksheetFileName.Check(fileName)] = pdf.ToArray();
    }

    public byte[] Read(string fileName) =>
        files.TryGetValue(WorksheetFileName.Check(fileName), out var bytes) ? bytes.ToArray() : throw new FileNotFoundException("No stored worksheet.", fileName);

    public bool Delete(string fileName) => files.Remove(WorksheetFileName.Check(fileName));
}
