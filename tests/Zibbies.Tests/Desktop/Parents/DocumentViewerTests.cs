/*
 * Checks the desktop document viewer through its real effects: a script that records its
 * arguments, a temporary documents folder and a private bus. The constructor writes one valid
 * sheet below the launcher's folder, and the tests open, copy or share it. xUnit builds a new
 * instance for each test, so record and folders start empty. Disposing the launcher removes the
 * sheet as well.
 */
using Zibbies.Desktop.Opening;
using Zibbies.Desktop.Worksheets;

namespace Zibbies.Tests.Desktop.Parents;

/// <summary>Opening, saving and sharing a stored sheet on the desktop, against a recording launcher and a private bus.</summary>
public sealed class DocumentViewerTests : IDisposable
{
    private readonly RecordingLauncher launcher = new();
    private readonly string documents = Directory.CreateTempSubdirectory("zibbies-docs-").FullName;
    private readonly string sheet;

    public DocumentViewerTests()
    {
        // A folder name a shell would act on, to show it never reaches one.
        var folder = Path.Combine(launcher.Folder, "sheets $(touch pwned) `x` ; \"quoted\"");
        Directory.CreateDirectory(folder);
        sheet = Path.Combine(folder, "tracing-digits_en.pdf");
        File.WriteAllBytes(sheet, WorksheetContent.Pdf("en", "tracing-digits"));
    }

    [Fact]
    public void The_viewer_gets_the_path_as_one_argument_whatever_it_contains()
    {
        var viewer = new DesktopDocumentViewer(new SystemOpener(launcher.Program), () => documents, new FileManagerShare(() => null));
        viewer.Open(sheet);
        // The script prints its argument count first, so "1" followed by the unchanged path proves
        // that the spaces and quotes split nothing.
        Assert.Equal(["1", sheet], launcher.WaitForLines(2));
        Assert.False(File.Exists(Path.Combine(launcher.Folder, "pwned")));
        // A relative path, because a shell started in the test's own working directory would have
        // created the file here.
        Assert.False(File.Exists("pwned"));
    }

    [Fact]
    public async Task Saving_puts_a_whole_copy_under_documents_zibbies_and_a_damaged_sheet_is_refused()
    {
        var viewer = new DesktopDocumentViewer(new SystemOpener(launcher.Program), () => documents, new FileManagerShare(() => null));
        var copy = await viewer.SaveCopyAsync(sheet, "tracing-digits_en.pdf", CancellationToken.None);
        Assert.Equal(Path.Combine(documents, "Zibbies", "tracing-digits_en.pdf"), copy);
        Assert.Equal(File.ReadAllBytes(sheet), File.ReadAllBytes(copy));

        // The sheet is still whole at this point, so the name alone causes this refusal.
        await Assert.ThrowsAsync<ArgumentException>(() => viewer.SaveCopyAsync(sheet, ".hidden.pdf", CancellationToken.None));
        // Now the name is acceptable and the content is not, which must give the other exception
        // type.
        File.WriteAllBytes(sheet, [1, 2, 3]);
        await Assert.ThrowsAsync<InvalidDataException>(() => viewer.SaveCopyAsync(sheet, "tracing-digits_en.pdf", CancellationToken.None));
    }

    [Fact]
    public async Task Sharing_asks_the_file_manager_on_the_bus_to_show_the_file()
    {
        using var bus = new PrivateSessionBus();
        var fileManager = new RecordingBusService(FileManagerShare.ObjectPath);
        // The name has to be on the bus before sharing, or the viewer would take the fallback of
        // opening the folder.
        await bus.Serve(FileManagerShare.Service, fileManager);
        var viewer = new DesktopDocumentViewer(new SystemOpener(launcher.Program), () => documents, new FileManagerShare(() => bus.Address));

        await viewer.ShareAsync(sheet, CancellationToken.None);

        var call = Assert.Single(fileManager.Calls);
        Assert.Equal("ShowItems", call.Member);
        // The recorder flattens the URI array and the string after it into one list, so one file
        // gives its escaped URI and then an empty string.
        Assert.Equal([new Uri(sheet).AbsoluteUri, ""], call.Strings);
        Assert.False(File.Exists(launcher.Record));
    }

    [Fact]
    public async Task Without_a_file_manager_sharing_opens_the_sheets_folder()
    {
        using var bus = new PrivateSessionBus();
        // The bus is running but nobody has claimed the file manager's name on it.
        var viewer = new DesktopDocumentViewer(new SystemOpener(launcher.Program), () => documents, new FileManagerShare(() => bus.Address));
        await viewer.ShareAsync(sheet, CancellationToken.None);
        Assert.Equal(["1", Path.GetDirectoryName(sheet)!], launcher.WaitForLines(2));
    }

    [Fact]
    public void The_documents_folder_follows_the_user_dirs_file()
    {
        var file = Path.Combine(documents, "user-dirs.dirs");
        File.WriteAllText(file, "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_DOCUMENTS_DIR=\"$HOME/Dokumenti\"\n");
        // $HOME is replaced by the second argument, and the comment and the desktop entry before
        // the wanted line are passed over.
        Assert.Equal("/home/ana/Dokumenti", DocumentsFolder.FromUserDirs(file, "/home/ana"));
        File.WriteAllText(file, "XDG_DOCUMENTS_DIR=\"relative\"\n");
        // A value that is neither absolute nor under $HOME gives null, not a path relative to the
        // process.
        Assert.Null(DocumentsFolder.FromUserDirs(file, "/home/ana"));
    }

    public void Dispose()
    {
        launcher.Dispose();
        Directory.Delete(documents, recursive: true);
    }
}
