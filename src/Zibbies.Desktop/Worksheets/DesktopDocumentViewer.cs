using Zibbies.Desktop.DBus;
using Zibbies.Desktop.Opening;
using Zibbies.Desktop.Storage;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Storage;
using Zibbies.Game.Parents.Worksheets;

namespace Zibbies.Desktop.Worksheets;

/// <summary>
/// Worksheets on a computer: opened in the system's PDF viewer, saved as a copy under Documents/Zibbies, and
/// shared by showing the file in the file manager (its folder opens where no file manager answers on the bus).
/// </summary>
public sealed class DesktopDocumentViewer(SystemOpener opener, Func<string> documentsFolder, FileManagerShare fileManager) : IDocumentViewer
{
    public const string SubFolder = "Zibbies";

    public DesktopDocumentViewer(SystemOpener opener) : this(opener, DocumentsFolder.Find, new FileManagerShare(() => SessionBus.Address))
    {
    }

    public void Open(string path) => opener.Open(path);

    public Task<string> SaveCopyAsync(string path, string fileName, CancellationToken token) => Task.Run(() =>
    {
        var name = WorksheetFileName.Check(Path.GetFileName(fileName));
        var bytes = File.ReadAllBytes(path);
        if (!PdfFile.LooksComplete(bytes)) throw new InvalidDataException($"{name} is damaged.");
        var target = Path.Combine(documentsFolder(), SubFolder, name);
        AtomicFile.Write(target, bytes);
        return target;
    }, token);

    public async Task ShareAsync(string path, CancellationToken token)
    {
        if (!File.Exists(path)) throw new FileNotFoundException("The worksheet is not stored.", Path.GetFileName(path));
        try
        {
            await fileManager.ShowItemAsync(path, token).ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Info("No file manager answered on the session bus (" + exception.GetType().Name + "); opening the folder instead.");
            opener.Open(Path.GetDirectoryName(path)!);
        }
    }
}
