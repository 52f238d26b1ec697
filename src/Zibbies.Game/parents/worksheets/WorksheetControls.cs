/*
 * Runs the save, share and close buttons beside an open worksheet. WorksheetButton calls Setup
 * with the sheet's path and bytes before it shows the panel. Save and Share start the device
 * viewer's task and leave the waiting to FinishSave and FinishShare, which report to
 * OnSaveFinished and OnShareFinished. The panel never hides itself: it raises
 * CloseWorksheetWebViewRequest, and the WorksheetButton that showed it switches it off.
 */
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Menus;
using Zibbies.Game.Menus.Popups;
using Zibbies.Game.Parents.Device;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Parents.Worksheets;

/// <summary>
/// The panel shown while a sheet is open: save keeps a copy in the user's documents, share shows the file in the
/// file manager. Either closes the panel when done; a failure is also shown to the parent, not only logged.
/// </summary>
public sealed class WorksheetControls : Component
{
    public Button? saveButton;
    public Button? shareButton;
    public Button? closeButton;
    /// <summary>
    /// Empty until Setup has run; Save and Share both work on this path, so Setup must come first.
    /// </summary>
    public string pdfPath = "";
    public byte[] pdfData = [];
    public AssetEvent CloseWorksheetWebViewRequest = GameChannels.Instance.CloseWorksheetWebViewRequest;

    public LocalizedString errorTitle = new("ui", "popup.error.title");
    public LocalizedString saveFailedMessage = new("ui", "worksheets.saveFailed");
    public LocalizedString shareFailedMessage = new("ui", "worksheets.shareFailed");
    public LocalizedString savedTitle = new("ui", "worksheets.savedTitle");
    public LocalizedString savedMessage = new("ui", "worksheets.savedMessage");

    /// <summary>Where the last saved copy went, for the parent's message and for checks.</summary>
    public string? LastSavedCopy { get; private set; }

    private static IDocumentViewer Viewer => PlatformServices.Current.DocumentViewer;

    protected override void Awake()
    {
        saveButton?.OnClick.AddListener(Save);
        shareButton?.OnClick.AddListener(Share);
        // Closing goes through the event rather than hiding the panel here, so that the button
        // showing the sheet also clears its viewerShown flag.
        closeButton?.OnClick.AddListener(() => CloseWorksheetWebViewRequest.Invoke());
    }

    public void Setup(string newPdfPath, byte[] newPdfData)
    {
        pdfPath = newPdfPath;
        pdfData = newPdfData;
        if (saveButton != null) saveButton.Interactable = true;
        if (shareButton != null) shareButton.Interactable = true;
    }

    public void Save()
    {
        // Stays open while the copy is made; OnSaveFinished closes it on success and on failure.
        PopupManager.Instance?.OpenLoadingPopup();
        if (saveButton != null) saveButton.Interactable = false;
        // The copy keeps the stored sheet's name, for example "sheetA_de.pdf".
        var fileName = Path.GetFileName(pdfPath);
        var saving = Viewer.SaveCopyAsync(pdfPath, fileName, CancellationToken.None);
        if (saveButton != null) saveButton.Interactable = true;
        FinishSave(saving);
    }

    /// <summary>
    /// An async void method gives its caller no task to watch, so every failure of the save,
    /// cancellation included, is caught here and turned into a call of OnSaveFinished.
    /// </summary>
    private async void FinishSave(Task<string> saving)
    {
        try
        {
            // Set only when the copy succeeds; after a failure it still holds the path of the last
            // good copy.
            LastSavedCopy = await saving;
            OnSaveFinished(true, null);
        }
        catch (Exception exception)
        {
            OnSaveFinished(false, exception);
        }
    }

    public void OnSaveFinished(bool success, Exception? error)
    {
        var popups = PopupManager.Instance;
        if (saveButton != null) saveButton.Interactable = true;
        // The loading popup is closed before the error or success popup opens. Without a
        // PopupManager a failure is only logged.
        popups?.CloseLoadingPopup();
        if (!success)
        {
            Log.Warning("Save media to gallery NOT successful. " + error?.Message);
            popups?.OpenErrorPopup(errorTitle.GetLocalizedString(), saveFailedMessage.GetLocalizedString(), null);
        }
        else
        {
            popups?.OpenSuccessPopup(savedTitle.GetLocalizedString(), savedMessage.GetLocalizedString());
        }
        CloseWorksheetWebViewRequest.Invoke();
    }

    /// <summary>
    /// Unlike Save, this opens no loading popup, and a successful share shows no message.
    /// </summary>
    public void Share()
    {
        if (shareButton != null) shareButton.Interactable = false;
        var sharing = Viewer.ShareAsync(pdfPath, CancellationToken.None);
        if (shareButton != null) shareButton.Interactable = true;
        FinishShare(sharing);
    }

    /// <summary>
    /// Catches everything for the same reason as FinishSave; a device without sharing returns a
    /// failed task, which arrives here too.
    /// </summary>
    private async void FinishShare(Task sharing)
    {
        try
        {
            await sharing;
            OnShareFinished(true, null);
        }
        catch (Exception exception)
        {
            OnShareFinished(false, exception);
        }
    }

    public void OnShareFinished(bool done, Exception? error)
    {
        if (!done)
        {
            Log.Warning("Share not successful. " + error?.Message);
            PopupManager.Instance?.OpenErrorPopup(errorTitle.GetLocalizedString(), shareFailedMessage.GetLocalizedString(), null);
        }
        // Raised after success and failure alike, so the panel closes even when the file could not
        // be shared.
        CloseWorksheetWebViewRequest.Invoke();
    }
}
