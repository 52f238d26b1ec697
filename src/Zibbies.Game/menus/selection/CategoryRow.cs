/*
 * Puts a row together from the outside in: the row object, its header, a viewport and the content
 * that holds the cards. That content goes both to the scrolling list and to GameSelection, so the
 * cards the latter spawns are moved by the former. The arrows come last because the need for them
 * depends on how many cards were spawned. The returned GameSelection still needs its Initialize
 * call before the cards answer presses.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.UI;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Menus.Selection;

/// <summary>
/// Builds one category row of the page: a coloured header with the category's icon and name, and a sideways
/// list of its game cards with a hold-to-scroll arrow at each end when the cards do not fit.
/// </summary>
internal static class CategoryRow
{
    /// <summary>
    /// Must hold header and list: the header ends 6 + 92 = 98 below the top, and the 414 high list,
    /// standing on the bottom edge, begins at 100.
    /// </summary>
    public const float Height = 514f;
    private const float ListHeight = 414f;
    private const float Spacing = 40f;
    /// <summary>
    /// Keeps the first card clear of the arrow while the list is at its start: a 96 wide circle
    /// centred at 58 reaches 106, and the card begins at 120.
    /// </summary>
    private const float SidePadding = 120f;
    private const float HeaderHeight = 92f;

    public static GameSelection Build(Transform pageContent, GameCategory category, ScrollView page, ObjectDatabase catalogue)
    {
        var look = CategoryLook.For(category);
        var row = RectTransform.Create("Row " + category, pageContent, r => r.SetSize(1920f, Height));
        var title = Header(row.Transform, category, look);

        var viewport = RectTransform.Create("Games", row.Transform, r =>
        {
            r.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
            r.Pivot = new Vector2(0.5f, 0f);
            r.SizeDelta = new Vector2(0f, ListHeight);
            r.AnchoredPosition = Vector2.Zero;
        });
        // An invisible panel, so a drag that starts between two cards still moves the row.
        Ui.Panel(viewport, PanelStyle.Smooth(Color.Clear, 0f, takesTouches: true));
        // Pinned to the viewport's left edge with its pivot there, so it grows rightwards; the
        // width of 100 only holds until the fitter measures the cards.
        var content = RectTransform.Create("Content", viewport.Transform, r =>
        {
            r.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
            r.Pivot = new Vector2(0f, 0.5f);
            r.SizeDelta = new Vector2(100f, 0f);
            r.AnchoredPosition = Vector2.Zero;
        });
        content.GameObject.AddComponent<LayoutGroup>(l =>
        {
            l.Direction = LayoutDirection.Horizontal;
            l.Spacing = Spacing;
            l.Padding = new UiPadding(SidePadding, SidePadding, 0f, 0f);
            l.Align = TextAlign.Left;
        });
        content.GameObject.AddComponent<ContentSizeFitter>(f => f.FitWidth = FitMode.ToContent);
        var list = viewport.GameObject.AddComponent<MyNestedScrollRect>(s =>
        {
            s.Vertical = false;
            s.Content = content;
            s.m_parentScrollRect = page;
        });

        var selection = row.GameObject.AddComponent<GameSelection>(s =>
        {
            s.objectDatabase = catalogue;
            s.gameCategory = category;
            s.categoryName = title;
            s.content = content;
            s.gamesScrollRect = list;
        });
        // Needs the content and category set above, and must run before the children are counted.
        // It also sets the title's text to the category name split into words.
        selection.SpawnLevelButtons();
        // Arrows only where the cards overflow a screen of the reference width; shorter rows need no help.
        var games = content.Transform.ChildCount;
        // Five cards need 1600 + 160 + 240 = 2000 and get arrows; four need 1280 + 120 + 240 =
        // 1640 and do not.
        if (games * GameCard.Size.X + (games - 1) * Spacing + 2f * SidePadding > 1920f)
        {
            Arrow(row.Transform, list, ScrollMoveDirection.Left, look.Colour);
            Arrow(row.Transform, list, ScrollMoveDirection.Right, look.Colour);
        }
        return selection;
    }

    private static Label Header(Transform row, GameCategory category, CategoryLook look)
    {
        var size = new Vector2(640f, HeaderHeight);
        var position = new Vector2(64f, -6f);
        Ui.SoftShadow(row, UiLayout.Pinned(UiAnchor.TopLeft, position, size), new ShadowStyle(SelectionStyle.Shadow, HeaderHeight / 2f, 0.8f));
        var pill = Ui.Rect(row, "Header", UiLayout.Pinned(UiAnchor.TopLeft, position, size));
        Ui.Panel(pill, PanelStyle.Smooth(look.Colour, HeaderHeight / 2f));
        var icon = Ui.Circle(pill.Transform, "Icon", UiLayout.Pinned(UiAnchor.Left, new Vector2(10f, 0f), new Vector2(74f)), Color.White);
        // Math has no picture path and shows "123". The other looks carry an empty text, so
        // without their picture the circle stays blank.
        if (SelectionStyle.Picture(look.IconPicture) is { } picture) Ui.Picture(icon.Transform, "Picture", UiLayout.Pinned(UiAnchor.Centre, Vector2.Zero, new Vector2(54f, 54f)), picture, PictureStyle.HideEmpty);
        else Ui.Text(Ui.Stretch(icon.Transform, "Text", IconInset), SelectionStyle.Text(34f, look.Colour), look.IconText).AutoShrink = false;
        var title = Ui.Text(Ui.Rect(pill.Transform, "Title", UiLayout.Pinned(UiAnchor.Left, new Vector2(104f, 0f), new Vector2(510f, 80f))), SelectionStyle.Text(50f, Color.White, TextAlign.Left), category.ToString());
        title.GameObject.AddComponent<LocalizeTMPText>(t => t.m_StringReference = new LocalizedString("ui", CategoryLook.TitleKey(category)));
        return title;
    }

    private static readonly UiPadding IconInset = UiPadding.All(4f);

    private static void Arrow(Transform row, ScrollView list, ScrollMoveDirection direction, Color colour)
    {
        var left = direction == ScrollMoveDirection.Left;
        // Anchored to the row's bottom corners, where the list stands, so half of ListHeight is
        // the list's middle.
        var anchor = left ? Vector2.Zero : new Vector2(1f, 0f);
        var position = new Vector2(left ? 58f : -58f, ListHeight / 2f);
        var circle = Ui.Circle(row, direction + " Arrow", UiLayout.Pinned(anchor, position, new Vector2(96f), UiAnchor.Centre), Color.White.WithAlpha(0.92f));
        circle.RaycastTarget = true;
        circle.RaycastPadding = 12f;
        // With an inner ratio of 0.5 the star's inner corners fall on the middles of the sides,
        // which makes a plain triangle. It points right, or left when turned by 180 degrees.
        StarGraphic.Create("Chevron", circle.Transform, UiAnchor.Centre, new Vector2(left ? -4f : 4f, 0f), 50f, colour, points: 3, innerRatio: 0.5f, rotation: left ? 180f : 0f);
        circle.GameObject.AddComponent<ScrollRectMoverButton>(m =>
        {
            m.scrollRect = list;
            m.moveDirection = direction;
        });
    }
}
