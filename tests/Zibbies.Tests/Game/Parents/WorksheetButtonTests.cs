/*
 * Follows a worksheet button from the press to the document viewer. The first press fetches the
 * PDF over several frames, stores it under a name with the language code and opens it; later
 * presses open the stored file. A control bar appears with the open sheet and can save, share or
 * close it. Tests press, run the host until a visible sign of completion, check the recording
 * fakes, and let the last frames settle before the host is disposed.
 */
using Zibbies.Engine;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Menus;
using Zibbies.Game.Menus.Popups;
using Zibbies.Game.Parents.Device;
using Zibbies.Game.Parents.Localization;
using Zibbies.Game.Parents.Worksheets;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Parents;

/// <summary>A worksheet button in a headless game with the committed sheets, an in-memory store and a recording viewer.</summary>
public sealed class WorksheetButtonTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly RecordingViewer viewer = new();
    private readonly CountingStore store = new();
    private readonly GameChannels channels = new();
    private readonly PopupManager popups;
    private readonly WorksheetButton sheet;
    /// <summary>
    /// Shown while the sheet still has to be fetched; the process image takes over during the
    /// fetch.
    /// </summary>
    private readonly GameObject download;
    private readonly GameObject process;

    public WorksheetButtonTests()
    {
        // The services and the locale are shared static state, so they are set before the button
        // is built and takes its first step.
        PlatformServices.Current.DocumentViewer = viewer;
        PlatformServices.Current.WorksheetStore = store;
        LocalizationSystem.Current.SelectedLocale = Locale.English;
        popups = PopupSetup.Create();
        var root = new GameObject("Worksheet");
        download = new GameObject("Download", root.Transform);
        process = new GameObject("Process", root.Transform);
        var controlsObject = new GameObject("Controls", root.Transform);
        var controls = controlsObject.AddComponent<WorksheetControls>(c =>
        {
            c.saveButton = new GameObject("Save", controlsObject.Transform).AddComponent<Button>();
            c.shareButton = new GameObject("Share", controlsObject.Transform).AddComponent<Button>();
            // The bar and the button below get the same channel object; with two separate ones, a
            // close request raised by one would not reach the other.
            c.CloseWorksheetWebViewRequest = channels.CloseWorksheetWebViewRequest;
        });
        // The bar starts hidden, because the tests read its active state as the sign that a sheet
        // is open.
        controlsObject.SetActive(false);
        sheet = root.AddComponent<WorksheetButton>(b =>
        {
            b.button = root.AddComponent<Button>();
            // The second argument becomes the start of the file name: with English selected the
            // stored file is tracing-digits_en.pdf.
            b.localizedWorksheet = new LocalizedTextAsset("worksheets", "tracing-digits");
            b.downloadImage = download;
            b.processImage = process;
            b.webViewControls = controls;
            b.CloseWorksheetWebViewRequest = channels.CloseWorksheetWebViewRequest;
        });
        // One step lets the components start, so the tests can check the images before any press.
        host.Step();
    }

    private WorksheetControls Controls => sheet.webViewControls!;

    [Fact]
    public void The_first_press_fetches_stores_and_opens_and_the_second_opens_the_stored_sheet()
    {
        Assert.True(download.ActiveSelf);
        sheet.button!.Click();
        // No frame has run yet, so the lock and the process image must come from the press itself,
        // not from the fetch that follows.
        Assert.False(sheet.button.Interactable);
        Assert.True(process.ActiveSelf);
        Assert.True(host.RunUntil(() => viewer.Opened.Count == 1));

        Assert.Equal("memory:tracing-digits_en.pdf", viewer.Opened[0]);
        Assert.True(sheet.button.Interactable);
        Assert.False(process.ActiveSelf);
        Assert.True(Controls.GameObject.ActiveSelf);
        // The bar holds the bytes as well as the viewer having the path, and they must form a
        // whole PDF.
        Assert.True(PdfFile.LooksComplete(Controls.pdfData));
        Assert.Equal(1, store.Writes);

        channels.CloseWorksheetWebViewRequest.Invoke();
        Assert.False(Controls.GameObject.ActiveSelf);
        // There is no waiting after this press: a stored sheet opens within the click, and the
        // write count stays at 1.
        sheet.button.Click();
        Assert.Equal(2, viewer.Opened.Count);
        Assert.Equal(1, store.Writes);
        Assert.True(Controls.GameObject.ActiveSelf);
        Settle();
    }

    [Fact]
    public void Another_language_fetches_its_own_sheet()
    {
        sheet.button!.Click();
        Assert.True(host.RunUntil(() => viewer.Opened.Count == 1));
        LocalizationSystem.Current.SelectedLocale = Locale.Croatian;
        // The cache check goes by the current language, so the stored English file does not count
        // for Croatian.
        Assert.False(sheet.IsWorksheetCached());
        sheet.button.Click();
        Assert.True(host.RunUntil(() => viewer.Opened.Count == 2));
        Assert.Equal("memory:tracing-digits_hr.pdf", viewer.Opened[1]);
        Assert.Equal(2, store.Writes);
        Settle();
    }

    [Fact]
    public void A_failed_fetch_brings_the_download_button_back_and_leaves_nothing_stored()
    {
        // The key is replaced after the button has started, so the press must use what the field
        // holds at that moment.
        sheet.localizedWorksheet = new LocalizedTextAsset("worksheets", "no-such-sheet");
        sheet.button!.Click();
        // The viewer never opens on this path, so the button becoming pressable again is the sign
        // that the fetch has ended.
        Assert.True(host.RunUntil(() => sheet.button.Interactable));
        Assert.False(process.ActiveSelf);
        Assert.True(download.ActiveSelf);
        Assert.Empty(viewer.Opened);
        Assert.Equal(0, store.Writes);
        Assert.Contains(host.Errors, e => e.Message.StartsWith("WorksheetButton::DownloadWorksheet", StringComparison.Ordinal));
        Settle();
    }

    [Fact]
    public void A_saved_copy_closes_the_viewer_and_a_failed_save_or_share_shows_the_error_popup()
    {
        sheet.button!.Click();
        Assert.True(host.RunUntil(() => viewer.Opened.Count == 1));
        // Saving finishes over later frames, and the bar closing marks its end.
        Controls.Save();
        Assert.True(host.RunUntil(() => !Controls.GameObject.ActiveSelf));
        Assert.Equal("memory:tracing-digits_en.pdf", viewer.Saved.Single());
        Assert.False(popups.errorPopup!.ActiveSelf);

        // From here on saving and sharing fail, while opening still works, so the next click
        // brings the bar back from the stored sheet.
        viewer.Fail = true;
        sheet.button.Click();
        Controls.Save();
        // The bar closes after a failure too, so the popup and the log line are what tell it from
        // a success.
        Assert.True(host.RunUntil(() => !Controls.GameObject.ActiveSelf));
        Assert.True(popups.errorPopup.ActiveSelf);
        Assert.True(host.HasLog("Save media to gallery NOT successful."));
        Assert.True(Controls.saveButton!.Interactable);

        sheet.button.Click();
        // The popup was already raised by the failed save, so the share is recognised by its own
        // log line.
        Controls.Share();
        Assert.True(host.RunUntil(() => !Controls.GameObject.ActiveSelf));
        Assert.True(host.HasLog("Share not successful."));
        Assert.True(Controls.shareButton!.Interactable);
        Settle();
    }

    public void Dispose() => host.Dispose();

    /// <summary>Lets the game's frames finish what the test started; the test framework waits for it before disposing.</summary>
    private void Settle() => host.Step(3);

    /// <summary>
    /// Remembers the paths it is given instead of showing anything. Fail affects saving and sharing
    /// only; Open records its path either way.
    /// </summary>
    private sealed class RecordingViewer : IDocumentViewer
    {
        public List<string> Opened { get; } = [];
        public List<string> Saved { get; } = [];
        public bool Fail { get; set; }

        public void Open(string path) => Opened.Add(path);

        public Task<string> SaveCopyAsync(string path, string fileName, CancellationToken token)
        {
            // A failed save returns before the path is recorded, so Saved lists successes only.
            // Both outcomes are tasks that have already finished.
            if (Fail) return Task.FromException<string>(new IOException("disk full"));
            Saved.Add(path);
            return Task.FromResult("/documents/Zibbies/" + fileName);
        }

        public Task ShareAsync(string path, CancellationToken token) => Fail ? Task.FromException(new IOException("no file manager")) : Task.CompletedTask;
    }

    /// <summary>
    /// Passes each call to an in-memory store and counts the files that are new to it.
    /// </summary>
    private sealed class CountingStore : IWorksheetStore
    {
        private readonly MemoryWorksheetStore inner = new();

        public int Writes { get; private set; }

        public string PathOf(string fileName) => inner.PathOf(fileName);

        public bool IsStored(string fileName) => inner.IsStored(fileName);

        public void Store(string fileName, byte[] pdf)
        {
            // The check must come before the store call, since afterwards the name would always be
            // found and the count would stay at 0. Storing the same name again does not count.
            if (!inner.IsStored(fileName)) Writes++;
            inner.Store(fileName, pdf);
        }

        public byte[] Read(string fileName) => inner.Read(fileName);

        public bool Delete(string fileName) => inner.Delete(fileName);
    }
}
