using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Menus.World.Overlay;

/// <summary>
/// The on-screen parts of the world: the play, settings and album buttons, the parent area (a stand-in), and
/// the cover the world fades in from.
/// </summary>
public static class MenuCanvasBuilder
{
    public const int MenuOrder = 10;
    public const int ParentsOrder = 60;
    public const int FadeOrder = 900;

    private static readonly Color Plum = Color.FromHex("#5B3A6B");
    private static readonly Color NightFade = new(0.07f, 0.08f, 0.22f);

    public static void Build(Transform root, MenuManager menu)
    {
        var canvas = NewCanvas(root, "Main Menu Canvas", MenuOrder);
        menu.mainMenuCanvas = canvas.GameObject;
        var area = canvas.Transform;

        var play = UiPaint.RoundButton(area, "Play Button", new Vector2(1f, 0f), new Vector2(-190f, 190f), 250f, Color.FromHex("#43B94F"));
        UiPaint.Icon(play.Transform, "Play Icon", MenuIcons.Play, Vector2.Zero, 150f, Color.White);
        play.GameObject.AddComponent<Breathe>(b => { b.amount = 0.05f; b.period = 1.8f; });
        play.OnClick.Wire(() => GameSelectionRequest.Open(null, menu.OpenGameSelectionRequest));
        menu.playButton = play.GameObject;

        var settings = UiPaint.RoundButton(area, "Settings Button", new Vector2(0f, 1f), new Vector2(95f, -95f), 116f, Color.FromHex("#8E9AD6"));
        UiPaint.Icon(settings.Transform, "Gear", MenuIcons.Gear, Vector2.Zero, 76f, Color.White);
        settings.OnClick.Wire(menu.OpenParentArea);
        menu.parentAreaButton = settings;

        menu.menuStickerAlbumButton = BuildAlbumButton(area);

        var parents = NewCanvas(root, "Parents Canvas", ParentsOrder);
        menu.parentArea = BuildParentArea(parents.Transform, menu);

        var fade = NewCanvas(root, "Menu Fade", FadeOrder);
        var cover = UiPaint.Cover(fade.Transform, "Fade Image", NightFade);
        cover.RaycastTarget = false;
        menu.fadeImage = cover;
    }

    private static Canvas NewCanvas(Transform root, string name, int order)
    {
        var go = new GameObject(name, root);
        return go.AddComponent<Canvas>(c => c.SortingOrder = order);
    }

    private static MenuAlbumButton BuildAlbumButton(Transform area)
    {
        const float size = 210f;
        var holder = RectTransform.Create("Album Button", area, r => r.Place(new Vector2(1f, 1f), new Vector2(-140f, -140f), new Vector2(size, size)));
        var shine = UiPaint.Panel(holder.Transform, "Radial Shine", new Vector2(0.5f), Vector2.Zero, new Vector2(size * 1.3f), Color.FromHex("#FFF3A8").WithAlpha(0.55f), size * 0.65f);
        shine.RaycastTarget = false;
        shine.GameObject.AddComponent<Breathe>(b => { b.amount = 0.08f; b.period = 1.2f; });
        shine.GameObject.SetActive(false);
        UiPaint.Panel(holder.Transform, "Shadow", new Vector2(0.5f), new Vector2(0f, -12f), new Vector2(size), Color.FromHex("#B0577A"), size / 2f).RaycastTarget = false;
        UiPaint.Panel(holder.Transform, "Ring Track", new Vector2(0.5f), Vector2.Zero, new Vector2(size), Color.FromHex("#FFE3EC"), size / 2f).RaycastTarget = false;
        var fill = UiPaint.Panel(holder.Transform, "Star Ring", new Vector2(0.5f), Vector2.Zero, new Vector2(size), Color.FromHex("#FFC21A"));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        fill.RadialHole = 0.8f;
        fill.RaycastTarget = false;
        UiPaint.Panel(holder.Transform, "Face", new Vector2(0.5f), Vector2.Zero, new Vector2(size * 0.78f), Color.FromHex("#FF8FB1"), size * 0.39f).RaycastTarget = false;
        UiPaint.Icon(holder.Transform, "Book", Runtime.Current.Content.Sprite("pictures/objects/Book.png"), new Vector2(0f, -4f), size * 0.52f, Color.White);
        var pivot = RectTransform.Create("Star Pivot", holder.Transform, r => r.Place(new Vector2(0.5f), Vector2.Zero, Vector2.Zero));
        UiPaint.Icon(pivot.Transform, "Star", MenuIcons.Star, new Vector2(0f, size * 0.45f), 64f, Color.FromHex("#FFB300"));
        var hit = holder.GameObject.AddComponent<Image>(i => { i.Color = Color.Clear; i.CornerRadius = size / 2f; i.RaycastPadding = 16f; });
        var button = holder.GameObject.AddComponent<Button>(b => { b.TargetGraphic = hit; b.FeedbackTarget = holder; });
        return holder.GameObject.AddComponent<MenuAlbumButton>(a =>
        {
            a.button = button;
            a.radialFillImage = fill;
            a.starPivot = pivot;
            a.radialShine = shine.GameObject;
        });
    }

    private static GameObject BuildParentArea(Transform parent, MenuManager menu)
    {
        // The parent area itself is built elsewhere; this panel only shows that the gate leads somewhere.
        var panel = RectTransform.Create("Parent Area", parent, r => r.StretchToParent());
        UiPaint.Cover(panel.Transform, "Backdrop", Color.FromHex("#EAF2FB"));
        var card = UiPaint.Panel(panel.Transform, "Card", new Vector2(0.5f), Vector2.Zero, new Vector2(1400f, 760f), Color.White, 56f).Transform;
        UiPaint.Text(card, "Title", "parent.title", new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(1200f, 120f), 84f, Plum);
        UiPaint.Text(card, "Soon", "common.comingSoon", new Vector2(0.5f), new Vector2(0f, 20f), new Vector2(1200f, 120f), 56f, Paint.Lighter(Plum, 0.3f));
        UiPaint.PillButton(card, "Close Button", "parent.close", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(380f, 120f), Color.FromHex("#5C8FE0")).OnClick.Wire(menu.CloseParentArea);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
