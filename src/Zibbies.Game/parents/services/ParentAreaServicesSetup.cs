using Zibbies.Game.Data.Profile;
using Zibbies.Game.Menus.ParentArea;
using Zibbies.Game.Parents.Feedback;
using Zibbies.Game.Parents.Localization;
using Zibbies.Game.Parents.Review;
using Zibbies.Game.Parents.Shortcuts;
using Zibbies.Game.Parents.Worksheets;

namespace Zibbies.Game.Parents.Services;

/// <summary>
/// Gives the parent area's pages their services: the sheets fetch and open in the viewer with the save and share
/// panel, the feedback form sends its mail, the store buttons find their pages, and the launcher's feedback action
/// opens the area at the feedback page.
/// </summary>
public static class ParentAreaServicesSetup
{
    public static void Attach(ParentAreaManager area, PlayerData playerData, AppShortcutsManager? shortcuts)
    {
        AttachWorksheets(area);
        AttachFeedback(area, playerData);
        area.storePages = new StorePageLinks();
        if (shortcuts != null) shortcuts.openFeedbackInstant = area.OpenFeedbackInstant;
    }

    private static void AttachWorksheets(ParentAreaManager area)
    {
        if (area.worksheetPanel is not { } parts) return;
        var controls = parts.Panel.AddComponent<WorksheetControls>(c =>
        {
            c.saveButton = parts.Save;
            c.shareButton = parts.Share;
            c.closeButton = parts.Close;
        });
        foreach (var slot in area.worksheetSlots)
        {
            slot.Button.GameObject.AddComponent<WorksheetButton>(w =>
            {
                w.button = slot.Button;
                w.localizedWorksheet = new LocalizedTextAsset("worksheets", slot.Key);
                w.downloadImage = slot.DownloadMark;
                w.processImage = slot.FetchingMark;
                w.webViewControls = controls;
            });
        }
    }

    private static void AttachFeedback(ParentAreaManager area, PlayerData playerData)
    {
        if (area.feedbackParts is not { } parts) return;
        area.feedbackPage = parts.Form.AddComponent<FeedbackForm>(f =>
        {
            f.userMail = parts.Mail;
            f.userMessage = parts.Message;
            f.sendFeedbackButton = parts.Send;
            f.sendFeedbackText = parts.SendLabel;
            f.playerData = playerData;
        });
    }
}
