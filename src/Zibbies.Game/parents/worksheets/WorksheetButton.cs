/*
 * Opens one worksheet from the store, fetching it from the game's content first when needed.
 * OnButtonClick asks IsWorksheetCached and goes either straight to OpenWorksheet or through
 * DownloadWorksheet, which stores the sheet and then opens it. Both routes find the file by
 * GetLocalizedPDFName, so each language has its own stored copy. Closing comes back through the
 * shared CloseWorksheetWebViewRequest event, which WorksheetControls raises.
 */
using System.Text.RegularExpressions;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Timing;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Parents.Device;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Parents.Worksheets;

/// <summary>
/// One printable sheet of the worksheets page. The first press takes the sheet of the selected language from the
/// game's content, keeps it in the worksheet store and opens it in the system's PDF viewer, with our save and
/// share controls beside it; later presses open the kept file.
/// </summary>
public sealed partial class WorksheetButton : Component
{
    public Button? button;
    public LocalizedTextAsset localizedWorksheet = new();
    public GameObject? downloadImage;
    public GameObject? processImage;
    public WorksheetControls? webViewControls;
    public AssetEvent CloseWorksheetWebViewRequest = GameChannels.Instance.CloseWorksheetWebViewRequest;

    /// <summary>
    /// The worksheet buttons share one controls panel and one close event; this flag lets a button
    /// that has shown nothing ignore the event.
    /// </summary>
    private bool viewerShown;

    public bool IsViewerShown => viewerShown;

    private static IWorksheetStore Store => PlatformServices.Current.WorksheetStore;

    protected override void OnEnable()
    {
        RefreshIcons();
        if (processImage != null) processImage.SetActive(false);
        button?.OnClick.AddListener(OnButtonClick);
        CloseWorksheetWebViewRequest.AddListener(CloseWebView);
    }

    protected override void OnDisable()
    {
        button?.OnClick.RemoveListener(OnButtonClick);
        CloseWorksheetWebViewRequest.RemoveListener(CloseWebView);
    }

    public void OnButtonClick()
    {
        // The empty array tells OpenWorksheet to read the bytes from the store.
        if (IsWorksheetCached()) OpenWorksheet([]);
        else DownloadWorksheet().Forget("WorksheetButton::DownloadWorksheet");
    }

    /// <summary>
    /// A store error counts as not cached, so the button shows its download mark and a press takes
    /// the fetching route.
    /// </summary>
    public bool IsWorksheetCached()
    {
        try
        {
            return Store.IsStored(GetLocalizedPDFName());
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error("WorksheetButton::IsWorksheetCached => " + exception.Message);
            return false;
        }
    }

    public async Task DownloadWorksheet()
    {
        // Pressing is blocked until the finally block, so a second press cannot start another
        // fetch of the same sheet meanwhile.
        if (button != null) button.Interactable = false;
        downloadImage?.SetActive(false);
        processImage?.SetActive(true);
        try
        {
            // A missing entry, text that is not Base64 and bytes that are not a whole PDF all
            // throw, and so end in the catch below.
            var text = await localizedWorksheet.LoadAsync() ?? throw new InvalidDataException($"The worksheet {localizedWorksheet.TableEntryReference} is missing for this language.");
            var bytes = Convert.FromBase64String(text.Trim());
            // Checked before storing, so a broken sheet never enters the store. The signature and
            // end mark have 5 bytes each, and content of 10 bytes or fewer is refused.
            if (!PdfFile.LooksComplete(bytes)) throw new InvalidDataException($"The worksheet {localizedWorksheet.TableEntryReference} is not a PDF.");
            var name = GetLocalizedPDFName();
            Store.Store(name, bytes);
            var path = Store.PathOf(name);
            Log.Info(name + " saved to full path: " + path);
            Log.Info(name + " saved to path: " + Path.GetDirectoryName(path));
            processImage?.SetActive(false);
            OpenWorksheet(bytes);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Error("WorksheetButton::DownloadWorksheet => " + exception.Message);
            // A failed fetch must not look as if it were still going on: the download button comes back.
            processImage?.SetActive(false);
            RefreshIcons();
        }
        finally
        {
            // The component may have been destroyed while the load was awaited, so the button is
            // touched only if it still exists.
            if (button != null && !IsDestroyed) button.Interactable = true;
        }
    }

    public void OpenWorksheet(byte[] pdfData)
    {
        try
        {
            var name = GetLocalizedPDFName();
            if (pdfData.Length == 0) pdfData = Store.Read(name);
            var path = Store.PathOf(name);
            // The viewer opens before the panel is set up and shown: if opening throws one of the
            // errors caught below, the panel stays hidden and viewerShown is unchanged.
            PlatformServices.Current.DocumentViewer.Open(path);
            webViewControls?.Setup(path, pdfData);
            OnShowWebView();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            Log.Error("WorksheetButton::OpenWorksheet => " + exception.Message);
            // The stored sheet may be gone or unreadable, so the download mark is worked out
            // afresh.
            RefreshIcons();
        }
    }

    /// <summary>The entry's key (taken from the reference's text form), "_", the language code and ".pdf".</summary>
    public string GetLocalizedPDFName()
    {
        // For example, "TableEntryReference(12 - sheetA)" gives the key "sheetA", and with
        // language code "de" the name "sheetA_de.pdf". Text without this pattern falls back to the
        // entry reference itself.
        var match = EntryPattern().Match(localizedWorksheet.ToString());
        var key = match.Success ? match.Groups[1].Value : localizedWorksheet.TableEntryReference;
        return WorksheetFileName.Check(key + "_" + LocalizationSystem.Current.SelectedLocale.Code + ".pdf");
    }

    public void CloseWebView(AssetEvent _) => OnHideWebView();

    public void OnShowWebView()
    {
        viewerShown = true;
        webViewControls?.GameObject.SetActive(true);
    }

    public void OnHideWebView()
    {
        if (!viewerShown) return;
        viewerShown = false;
        webViewControls?.GameObject.SetActive(false);
    }

    /// <summary>A development aid: forgets the stored sheet of the selected language.</summary>
    public void ClearDownloadedWorksheet()
    {
        var name = GetLocalizedPDFName();
        // Taken before deleting, because both log messages name the path.
        var path = Store.PathOf(name);
        if (Store.Delete(name)) Log.Info("Deleted " + path);
        else Log.Info(path + " not found!");
        RefreshIcons();
    }

    /// <summary>
    /// The download mark shows exactly when the selected language's sheet is not counted as stored.
    /// </summary>
    private void RefreshIcons() => downloadImage?.SetActive(!IsWorksheetCached());

    [GeneratedRegex(@"TableEntryReference\([^)]* - ([^)]+)\)")]
    private static partial Regex EntryPattern();
}
