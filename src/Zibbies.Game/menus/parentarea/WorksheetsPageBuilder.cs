/*
 * Lays out the worksheets page once and hands the live parts to the ParentAreaManager. Build
 * places the title and description, then has Sheet make one button per entry in Sheets and adds
 * the resulting slots to manager.worksheetSlots in that same order. Controls makes the panel for
 * an open sheet, which goes into manager.worksheetPanel. No click handler is attached here: the
 * slots and panel parts carry the buttons out so that other code can wire them.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.UI;
using static Zibbies.Game.Menus.ParentArea.ParentAreaStyle;

namespace Zibbies.Game.Menus.ParentArea;

/// <summary>
/// The worksheets page: one button per printable sheet, and the panel with save, share and close that shows while
/// a sheet is open in the viewer. The worksheet service makes the buttons fetch and open the sheets.
/// </summary>
internal static class WorksheetsPageBuilder
{
    /// <summary>
    /// The keys pair by index with SheetTitles, so a sheet needs an entry at the same position in
    /// both; a key without a title makes Build fail with an index out of range.
    /// </summary>
    public static readonly string[] Sheets = ["tracing-digits", "tracing-letters", "counting", "colouring"];
    private static readonly string[] SheetTitles = ["worksheets.tracingDigits", "worksheets.tracingLetters", "worksheets.counting", "worksheets.colouring"];
    private static readonly Color SheetFace = Color.FromHex("#8E7CD6");
    private static readonly Vector2 SheetSize = new(620f, 130f);
    private static readonly Vector2 MarkSize = new(190f, 70f);

    public static GameObject Build(Transform pages, ParentAreaManager manager)
    {
        var page = ParentAreaSetup.Page(pages, "Worksheets Page");
        Title(page, "parent.worksheets.title");
        Line(page, "Description", new Vector2(60f, -150f), new Vector2(1280f, 160f), "parent.worksheets.description", colour: Soft);
        for (var i = 0; i < Sheets.Length; i++)
        {
            // Two columns, filled row by row: i = 0 gives (60, -330), 1 gives (720, -330), 2 gives
            // (60, -490) and 3 gives (720, -490). A fifth sheet would land at y = -650 and run
            // into the controls panel, which starts at -680.
            var place = new Vector2(60f + i % 2 * 660f, -330f - i / 2 * 160f);
            manager.worksheetSlots.Add(Sheet(page, Sheets[i], SheetTitles[i], place));
        }
        manager.worksheetPanel = Controls(page);
        return page.GameObject;
    }

    private static WorksheetSlot Sheet(Transform page, string key, string titleKey, Vector2 place)
    {
        var button = Framework.UI.Ui.Button(page, "Worksheet " + key, UiLayout.Pinned(UiAnchor.TopLeft, place, SheetSize), new ButtonStyle(SheetFace, Darker(SheetFace), 28f, 8f));
        // The label is 620 - 190 - 60 = 370 wide, which keeps a long title clear of the mark at
        // the right end; it wraps instead.
        Framework.UI.Ui.Text(button.Root.Transform, "Label", UiLayout.Pinned(UiAnchor.Left, new Vector2(30f, 0f), new Vector2(SheetSize.X - MarkSize.X - 60f, SheetSize.Y - 12f)), Wrapped(Body, Color.White), Ui(titleKey));
        var download = Mark(button.Root.Transform, "Download Mark", "parent.worksheets.download", On);
        var fetching = Mark(button.Root.Transform, "Fetching Mark", "worksheets.fetching", Soft);
        // A new slot starts as not fetched: the download mark stays visible and only the fetching
        // mark is hidden.
        fetching.SetActive(false);
        return new WorksheetSlot(key, button.Button, download, fetching);
    }

    /// <summary>A small pill at the button's right end; it lets taps through to the button.</summary>
    private static GameObject Mark(Transform button, string name, string key, Color face)
    {
        var mark = Framework.UI.Ui.Panel(button, name, UiLayout.Pinned(UiAnchor.Right, new Vector2(-20f, 0f), MarkSize), PanelStyle.Flat(face, MarkSize.Y / 2f));
        // Both the pill and its label must ignore raycasts, or a tap on either would stop there
        // and not reach the sheet button.
        mark.RaycastTarget = false;
        Framework.UI.Ui.Text(mark.Transform, "Label", UiLayout.Centred(Vector2.Zero, MarkSize - new Vector2(20f, 8f)), Text(Body, Color.White, TextAlign.Center), Ui(key)).RaycastTarget = false;
        return mark.GameObject;
    }

    private static WorksheetPanelParts Controls(Transform page)
    {
        // Three buttons 380 wide at x = 40, 450 and 860 leave gaps of 30 and end at 1240, 40 short
        // of the panel's width of 1280.
        var panel = Framework.UI.Ui.Panel(page, "Worksheet Controls", UiLayout.Pinned(UiAnchor.TopLeft, new Vector2(60f, -680f), new Vector2(1280f, 260f)), PanelStyle.Flat(TabIdle, 30f));
        Line(panel.Transform, "Hint", new Vector2(40f, -24f), new Vector2(1200f, 70f), "worksheets.openHint");
        var size = new Vector2(380f, 110f);
        var save = TextButton(panel.Transform, "Save Button", UiLayout.Pinned(UiAnchor.TopLeft, new Vector2(40f, -120f), size), "parent.worksheets.save", On);
        var share = TextButton(panel.Transform, "Share Button", UiLayout.Pinned(UiAnchor.TopLeft, new Vector2(450f, -120f), size), "parent.worksheets.share", Accent);
        var close = TextButton(panel.Transform, "Close Sheet Button", UiLayout.Pinned(UiAnchor.TopLeft, new Vector2(860f, -120f), size), "worksheets.close", Soft);
        // Hidden from the start, because no sheet is open when the page is built.
        panel.GameObject.SetActive(false);
        return new WorksheetPanelParts(panel.GameObject, save, share, close);
    }
}
