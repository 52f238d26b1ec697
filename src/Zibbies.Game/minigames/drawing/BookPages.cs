using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Engine.UI.Book;
using Zibbies.Game.Framework.UI;

namespace Zibbies.Game.Minigames.Drawing;

/// <summary>
/// The picture book the game is played in: a page-curl book on a canvas lying in the world, two decorated pages
/// per level (plus the first page, which lies turned under the cover). Touches go to the tubes, never to the
/// book: the game turns its pages.
/// </summary>
public static class BookPages
{
    /// <summary>Canvas units per world unit.</summary>
    public const float CanvasPerUnit = 100f;

    public const int BookOrder = -40;

    public static readonly string[] Doodles =
    [
        "pictures/objects/Crayon.png", "pictures/objects/Rainbow.png", "pictures/objects/Kite.png", "pictures/objects/Balloon.png",
        "pictures/objects/Cloud.png", "pictures/objects/Flower.png", "pictures/objects/Pencil.png", "pictures/objects/Heart.png",
    ];

    private static readonly Color[] Washes =
    [
        Color.FromHex("#FFF3D6"), Color.FromHex("#E8F6FF"), Color.FromHex("#F1FBE6"), Color.FromHex("#FDEBF3"), Color.FromHex("#F2EDFF"), Color.FromHex("#FFF3D6"),
    ];

    private static readonly Color[] Borders =
    [
        Color.FromHex("#FFC94D"), Color.FromHex("#7CC6F2"), Color.FromHex("#98D26E"), Color.FromHex("#F59CC0"), Color.FromHex("#B59CF2"), Color.FromHex("#FFC94D"),
    ];

    public static PageCurlBook Build(Transform parent, Vector3 centre, Vector2 spreadSize, int levels, ContentLibrary content)
    {
        var holder = new GameObject("Picture Book", parent);
        holder.Transform.Position = centre;
        holder.Transform.LocalScale = new Vector3(1f / CanvasPerUnit, 1f / CanvasPerUnit, 1f);
        var canvas = holder.AddComponent<Canvas>(c =>
        {
            c.RenderMode = CanvasRenderMode.World;
            c.SortingOrder = BookOrder;
            c.ReceivesPointers = false;
        });
        var size = spreadSize * CanvasPerUnit;
        canvas.RectTransform.SizeDelta = size;
        var book = RectTransform.Create("Book", canvas.Transform, r => r.StretchToParent()).GameObject.AddComponent<PageCurlBook>(b =>
        {
            b.CoverColor = Color.FromHex("#3F8FD2");
            b.CoverInsideColor = Color.FromHex("#8CC4F0");
            b.CoverMargin = 30f;
        });
        var doodles = Doodles.Where(content.Exists).Select(path => content.Sprite(path)).ToArray();
        var pages = 2 * levels + 1;
        for (var i = 0; i < pages; i++) Decorate(book.AddPage("Page " + i), i, size / new Vector2(2f, 1f), doodles);
        return book;
    }

    /// <summary>A soft wash, a dotted border in the spread's colour and two small pictures in the corners.</summary>
    private static void Decorate(RectTransform page, int index, Vector2 pageSize, Sprite[] doodles)
    {
        var spread = (index + 1) / 2;
        var wash = Washes[spread % Washes.Length];
        var border = Borders[spread % Borders.Length];
        var inset = new Vector2(pageSize.X - 60f, pageSize.Y - 60f);
        Ui.Panel(page.Transform, "Border", UiLayout.Centred(Vector2.Zero, inset), PanelStyle.Flat(border, 40f));
        Ui.Panel(page.Transform, "Wash", UiLayout.Centred(Vector2.Zero, inset - new Vector2(24f, 24f)), PanelStyle.Flat(wash, 30f));
        var left = index % 2 == 1;
        for (var d = 0; d < 10; d++)
        {
            var x = -inset.X / 2f + 60f + d * (inset.X - 120f) / 9f;
            Ui.Circle(page.Transform, "Dot", UiLayout.Centred(new Vector2(x, -inset.Y / 2f + 36f), new Vector2(14f, 14f)), border.WithAlpha(0.6f));
        }
        if (doodles.Length == 0) return;
        var first = doodles[(index * 2) % doodles.Length];
        var second = doodles[(index * 2 + 1) % doodles.Length];
        var faded = new PictureStyle(Color.White.WithAlpha(0.45f));
        // On the left page the pictures sit in the outer corners, away from the tubes' nozzles; likewise on the right.
        var outer = left ? -1f : 1f;
        Ui.Picture(page.Transform, "Doodle", UiLayout.Centred(new Vector2(outer * (inset.X / 2f - 90f), inset.Y / 2f - 90f), new Vector2(120f, 120f)), first, faded);
        Ui.Picture(page.Transform, "Doodle", UiLayout.Centred(new Vector2(-outer * (inset.X / 2f - 90f), inset.Y / 2f - 90f), new Vector2(100f, 100f)), second, faded);
    }
}
