/*
 * Puts together the whole parent area in code and hands back its manager. Create makes the holder
 * with its canvas and a full-size panel, then fills in the manager: the header first, then one
 * page and one tab button per entry of a table, and last the close button. The page builders store
 * their labels, sliders and switches in the manager's fields, and the manager later reads and
 * writes the controls through those fields. Awake hides the panel, and DisplayParentArea shows it
 * once the stored values are in place.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.UI;
using Zibbies.Game.Menus.Popups;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Menus.World.Overlay;
using static Zibbies.Game.Menus.ParentArea.ParentAreaStyle;

namespace Zibbies.Game.Menus.ParentArea;

/// <summary>
/// Builds the parent area over the menu: the profile header and the tabs down the left, one page per tab on the
/// right, and the close button. The manager sits on the area's holder, which stays active while the area is shut.
/// </summary>
public static class ParentAreaSetup
{
    /// <summary>
    /// On the 1920 wide canvas the card spans x = 480 to 1880, which leaves 40 units between it and
    /// the tab column that ends at 440. The page builders place their content by fixed offsets
    /// within this size, so a smaller card would cut into their layouts.
    /// </summary>
    public static readonly Vector2 PageSize = new(1400f, 1000f);
    private const float ColumnWidth = 400f;
    private const float TabHeight = 96f;
    /// <summary>
    /// Tab height plus a gap of 6. Eight tabs starting at 220 end at 220 + 7 * 102 + 96 = 1030,
    /// which just fits the canvas height of 1080; a ninth would end at 1132, below the edge.
    /// </summary>
    private const float TabStep = 102f;

    public static ParentAreaManager Create(Transform menuRoot, MenuManager? menu = null)
    {
        var holder = new GameObject("Parent Area Manager", menuRoot);
        var canvas = holder.AddComponent<Canvas>(c => c.SortingOrder = MenuCanvasBuilder.ParentsOrder);
        var panel = RectTransform.Create("Parent Area", canvas.Transform, r => r.StretchToParent());
        Framework.UI.Ui.Cover(panel.Transform, "Backdrop", new PanelStyle(Backdrop));

        var pages = Framework.UI.Ui.Rect(panel.Transform, "Pages", UiLayout.Pinned(UiAnchor.TopRight, new Vector2(-40f, -40f), PageSize));
        Framework.UI.Ui.Panel(pages, new PanelStyle(Card, 40f));

        ParentAreaManager? built = null;
        // The controls have to be set before the manager's Awake runs, because WireControls skips
        // a control that is still null and does not try again. That is why the pages are built
        // inside this callback and not after it.
        built = holder.AddComponent<ParentAreaManager>(m =>
        {
            m.parentAreaPanel = panel.GameObject;
            BuildHeader(panel.Transform, m);
            // The order here is the order down the column, and the first entry is the tab selected
            // when the area is enabled. Each key is both the text key of the tab and the source of
            // its object name.
            var tabs = new (string Key, Func<Transform, GameObject> Page)[]
            {
                ("parent.tab.profile", p => ProfilePageBuilder.Build(p, m)),
                ("parent.tab.playtime", p => SettingsPagesBuilder.Playtime(p, m)),
                ("parent.tab.sound", p => SettingsPagesBuilder.Sound(p, m)),
                ("parent.tab.notifications", p => SettingsPagesBuilder.Notifications(p, m)),
                ("parent.tab.language", p => SettingsPagesBuilder.Language(p)),
                ("parent.tab.progress", p => ProgressPageBuilder.Build(p, m)),
                ("parent.tab.worksheets", p => WorksheetsPageBuilder.Build(p, m)),
                ("parent.tab.feedback", p => FeedbackPageBuilder.Build(p, m)),
            };
            for (var i = 0; i < tabs.Length; i++)
            {
                var page = tabs[i].Page(pages.Transform);
                var tab = Tab(panel.Transform, i, tabs[i].Key, page, selectedAtEnable: i == 0);
                // These two comparisons must match the keys in the table. With a key changed in
                // one place only, the field stays null without an error: the feedback shortcut
                // would open the area without going to its page, and the worksheets event would
                // not be raised.
                if (tabs[i].Key == "parent.tab.feedback") m.feedbackParentAreaButton = tab;
                if (tabs[i].Key == "parent.tab.worksheets") m.worksheetsParentAreaButton = tab;
            }
            var close = Framework.UI.Ui.Button(panel.Transform, "Close Button", UiLayout.Pinned(UiAnchor.TopRight, new Vector2(-60f, -60f), new Vector2(96f, 96f)), new ButtonStyle(Accent, Darker(Accent), 48f, 6f) { TouchPadding = 16f });
            Icon(close.Root.Transform, 52f, IconShape.Cross);
            close.Button.OnClick.AddListener(m.CloseSettings);
        });
        // The menu gets the panel, the part that is switched on and off, and not the holder.
        if (menu != null) menu.parentArea = panel.GameObject;
        return built;
    }

    /// <summary>
    /// Leaves the picture and the name empty and only records them in the manager; ShowProfile runs
    /// at each opening, before the panel appears. The name starts at 150, clear of the ring that
    /// ends at 16 + 118 = 134, and its width of 400 - 170 = 230 leaves 20 units at the right.
    /// </summary>
    private static void BuildHeader(Transform panel, ParentAreaManager manager)
    {
        var header = Framework.UI.Ui.Rect(panel, "Profile Header", UiLayout.Pinned(UiAnchor.TopLeft, new Vector2(40f, -40f), new Vector2(ColumnWidth, 150f)));
        Framework.UI.Ui.Panel(header, new PanelStyle(Card, 40f));
        var ring = Framework.UI.Ui.Circle(header.Transform, "Avatar Ring", UiLayout.Pinned(UiAnchor.Left, new Vector2(16f, 0f), new Vector2(118f)), Color.FromHex("#FFD45C"));
        manager.avatarImage = Framework.UI.Ui.Picture(ring.Transform, "Avatar", UiLayout.Centred(Vector2.Zero, new Vector2(104f)), null, new PictureStyle(Color.White));
        manager.playerName = Framework.UI.Ui.Text(header.Transform, "Player Name", UiLayout.Pinned(UiAnchor.Left, new Vector2(150f, 0f), new Vector2(ColumnWidth - 170f, 90f)), Text(48f, Ink));
    }

    /// <summary>
    /// Draws both looks of a tab on one button, the dark label for idle and an accent panel with
    /// its own white label for selected, and gives them to ParentAreaButton together with the page.
    /// </summary>
    private static ParentAreaButton Tab(Transform panel, int index, string key, GameObject page, bool selectedAtEnable)
    {
        var layout = UiLayout.Pinned(UiAnchor.TopLeft, new Vector2(40f, -220f - index * TabStep), new Vector2(ColumnWidth, TabHeight));
        // Cuts the common prefix from the key, so "parent.tab.sound" names the object "Tab sound".
        // A key shorter than the prefix would throw here.
        var button = Framework.UI.Ui.Button(panel, "Tab " + key["parent.tab.".Length..], layout, new ButtonStyle(TabIdle, Darker(TabIdle), 24f, 5f));
        var deselected = Framework.UI.Ui.Text(button.Root.Transform, "Label", UiLayout.Centred(Vector2.Zero, layout.Size - new Vector2(36f, 10f)), Text(Body, Ink, Engine.Rendering.TextAlign.Center), Ui(key));
        var selected = Framework.UI.Ui.Panel(button.Root.Transform, "Selected", UiLayout.Centred(Vector2.Zero, layout.Size), PanelStyle.Flat(Accent, 24f));
        Framework.UI.Ui.Text(selected.Transform, "Label", UiLayout.Centred(Vector2.Zero, layout.Size - new Vector2(36f, 10f)), Text(Body, Color.White, Engine.Rendering.TextAlign.Center), Ui(key));
        return button.Root.GameObject.AddComponent<ParentAreaButton>(t =>
        {
            t.button = button.Button;
            t.buttonSelected = selected.GameObject;
            t.buttonDeselected = deselected.GameObject;
            t.panelToActivate = page;
            t.isSelectedAtEnable = selectedAtEnable;
        });
    }

    /// <summary>An empty page filling the page card; a tab shows it.</summary>
    internal static Transform Page(Transform pages, string name)
    {
        var page = RectTransform.Create(name, pages, r => r.StretchToParent());
        return page.Transform;
    }
}
