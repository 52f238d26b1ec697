/*
 * Builds two bar charts, one above the other, and leaves them without figures. Chart creates the
 * bars, value labels and captions for a fixed number of columns; the charts go into the manager's
 * fields and the captions into its two lists. ShowProgress later passes the numbers to the charts
 * and writes the captions.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.UI;
using Zibbies.Game.Parents.Playtime;
using static Zibbies.Game.Menus.ParentArea.ParentAreaStyle;

namespace Zibbies.Game.Menus.ParentArea;

/// <summary>The progress page: minutes played on each of the last fourteen days, and the level of every badge.</summary>
internal static class ProgressPageBuilder
{
    /// <summary>
    /// Little room is left for more: a badge bar of 220 on the base line at -900 has its value
    /// label reaching up to -632, only 8 units below the badges title.
    /// </summary>
    private const float ChartHeight = 220f;

    public static GameObject Build(Transform pages, ParentAreaManager manager)
    {
        var page = ParentAreaSetup.Page(pages, "Progress Page");
        Title(page, "parent.progress.title");
        Line(page, "Minutes Title", new Vector2(60f, -130f), new Vector2(1280f, 64f), "parent.progress.minutes", colour: Soft);
        manager.minutesChart = Chart(page, "Minutes Chart", new Vector2(60f, -480f), PlaytimeHistory.Days, 80f, 10f, Color.FromHex("#5C8FE0"), manager.minutesDayLabels);
        Line(page, "Badges Title", new Vector2(60f, -560f), new Vector2(1280f, 64f), "parent.progress.badges", colour: Soft);
        // One column per badge type. Eight columns of 150 + 12 end at x = 1356 on the page; a
        // ninth would end at 1518, past its width of 1400.
        var badgeCount = Enum.GetValues<BadgeType>().Length;
        manager.badgeChart = Chart(page, "Badge Chart", new Vector2(60f, -900f), badgeCount, 150f, 12f, Color.FromHex("#F2A93B"), manager.badgeLabels);
        return page.GameObject;
    }

    /// <summary>Bars along a base line, a value over each and a caption under each (filled in when the page shows).</summary>
    private static BarChart Chart(Transform page, string name, Vector2 baseLeft, int count, float width, float gap, Color colour, List<Label> captions)
    {
        var root = Framework.UI.Ui.Rect(page, name, UiLayout.Pinned(UiAnchor.TopLeft, baseLeft, new Vector2(count * (width + gap), 4f)));
        Framework.UI.Ui.Panel(root, PanelStyle.Flat(Track));
        var bars = new RectTransform[count];
        var values = new Label?[count];
        for (var i = 0; i < count; i++)
        {
            var x = i * (width + gap);
            // The bar's own origin is its bottom-left corner, so a change of height moves the top
            // and leaves the foot on the base line.
            var bar = Framework.UI.Ui.Rect(root.Transform, "Bar " + (i + 1), UiLayout.Pinned(UiAnchor.TopLeft, new Vector2(x, 4f), new Vector2(width, 4f), new Vector2(0f, 0f)));
            Framework.UI.Ui.Panel(bar, PanelStyle.Flat(colour, 10f));
            bars[i] = bar;
            var value = Framework.UI.Ui.Rect(bar.Transform, "Value", UiLayout.Pinned(UiAnchor.Top, new Vector2(0f, 44f), new Vector2(width + gap, 40f)));
            values[i] = Framework.UI.Ui.Text(value, Text(32f, Ink, TextAlign.Center));
            // Starts half a gap before the bar and is one gap wider, so it stays centred under it.
            // The list is added to and not cleared: building twice for one manager would double
            // the labels, and ShowProgress counts its dates from their number.
            captions.Add(Framework.UI.Ui.Text(root.Transform, "Caption " + (i + 1), UiLayout.Pinned(UiAnchor.TopLeft, new Vector2(x - gap / 2f, -10f), new Vector2(width + gap, 44f)), Text(30f, Soft, TextAlign.Center)));
        }
        return root.GameObject.AddComponent<BarChart>(c =>
        {
            c.bars = bars;
            c.values = values;
            c.tallest = ChartHeight;
        });
    }
}
