/*
 * Creates the menu's canvas with its play, settings and album buttons, and a second canvas with
 * the fade cover, then stores what it made in the menu manager's fields. Button presses are wired
 * to the manager's methods, so the manager must exist first. The album button is also a
 * placeholder: StickerSetup reads its anchor, position and width from the manager's field, puts
 * the real button there and hides this one. Moving or resizing it here therefore moves the real
 * one, provided this build has run before that setup.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.UI;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Menus.World.Overlay;

/// <summary>
/// The on-screen parts of the world: the play, settings and album buttons, and
/// the cover the world fades in from.
/// </summary>
public static class MenuCanvasBuilder
{
    /// <summary>
    /// Canvas sorting orders, where a higher one is drawn in front. StickerSetup uses 11 for its
    /// own button canvas, just above the menu, so keep that gap in mind when changing these.
    /// </summary>
    public const int MenuOrder = 10;
    public const int ParentsOrder = 60;
    /// <summary>
    /// Has to stay the highest of these orders, or parts of the menu would show through the cover.
    /// </summary>
    public const int FadeOrder = 900;

    private static readonly Color NightFade = new(0.07f, 0.08f, 0.22f);

    public static void Build(Transform root, MenuManager menu)
    {
        var canvas = NewCanvas(root, "Main Menu Canvas", MenuOrder);
        menu.mainMenuCanvas = canvas.GameObject;
        var area = canvas.Transform;

        // Offsets are measured from the anchored corner to the button's centre: 190 less the
        // radius of 125 leaves 65 to both screen edges.
        var play = RoundButton(area, "Play Button", new Vector2(1f, 0f), new Vector2(-190f, 190f), 250f, Color.FromHex("#43B94F"));
        Ui.Picture(play.Transform, "Play Icon", UiLayout.Square(UiAnchor.Centre, Vector2.Zero, 150f), MenuIcons.Play, new PictureStyle(Color.White));
        play.GameObject.AddComponent<Breathe>(b => { b.amount = 0.05f; b.period = 1.8f; });
        play.OnClick.Wire(() => GameSelectionRequest.Open(null, menu.OpenGameSelectionRequest));
        menu.playButton = play.GameObject;

        var settings = RoundButton(area, "Settings Button", new Vector2(0f, 1f), new Vector2(95f, -95f), 116f, Color.FromHex("#8E9AD6"));
        Ui.Picture(settings.Transform, "Gear", UiLayout.Square(UiAnchor.Centre, Vector2.Zero, 76f), MenuIcons.Gear, new PictureStyle(Color.White));
        settings.OnClick.Wire(menu.OpenParentArea);
        menu.parentAreaButton = settings;

        menu.menuStickerAlbumButton = BuildAlbumButton(area);

        var fade = NewCanvas(root, "Menu Fade", FadeOrder);
        // The cover is only created here; the manager receives it through fadeImage.
        var cover = Ui.Cover(fade.Transform, "Fade Image", PanelStyle.Flat(NightFade));
        menu.fadeImage = cover;
    }

    private static Canvas NewCanvas(Transform root, string name, int order)
    {
        var go = new GameObject(name, root);
        return go.AddComponent<Canvas>(c => c.SortingOrder = order);
    }

    /// <summary>
    /// Stacks the button's layers from back to front around one holder, which also carries the
    /// touch area and the component that drives the ring.
    /// </summary>
    private static MenuAlbumButton BuildAlbumButton(Transform area)
    {
        const float size = 210f;
        var holder = RectTransform.Create("Album Button", area, r => r.Place(new Vector2(1f, 1f), new Vector2(-140f, -140f), new Vector2(size, size)));
        // A corner radius of half the width turns the square panel into a disc: 273 across with a
        // radius of 136.5. The other round panels use the same rule.
        var shine = Ui.Panel(holder.Transform, "Radial Shine", UiLayout.Centred(Vector2.Zero, new Vector2(size * 1.3f)), PanelStyle.Flat(Color.FromHex("#FFF3A8").WithAlpha(0.55f), size * 0.65f));
        shine.GameObject.AddComponent<Breathe>(b => { b.amount = 0.08f; b.period = 1.2f; });
        // Starts hidden; MenuAlbumButton.EnableRadialShine turns it on.
        shine.GameObject.SetActive(false);
        Ui.Panel(holder.Transform, "Shadow", UiLayout.Centred(new Vector2(0f, -12f), new Vector2(size)), PanelStyle.Flat(Color.FromHex("#B0577A"), size / 2f));
        Ui.Panel(holder.Transform, "Ring Track", UiLayout.Centred(Vector2.Zero, new Vector2(size)), PanelStyle.Flat(Color.FromHex("#FFE3EC"), size / 2f));
        // MenuAlbumButton.ShowStars sets how much of this ring is filled. The face drawn over the
        // middle leaves a band about 23 wide visible.
        var fill = Ui.Panel(holder.Transform, "Star Ring", UiLayout.Centred(Vector2.Zero, new Vector2(size)), new PanelStyle(Color.FromHex("#FFC21A")));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        fill.RadialHole = 0.8f;
        fill.RaycastTarget = false;
        Ui.Panel(holder.Transform, "Face", UiLayout.Centred(Vector2.Zero, new Vector2(size * 0.78f)), PanelStyle.Flat(Color.FromHex("#FF8FB1"), size * 0.39f));
        Ui.Picture(holder.Transform, "Book", UiLayout.Square(UiAnchor.Centre, new Vector2(0f, -4f), size * 0.52f), Runtime.Current.Content.Sprite("pictures/objects/Book.png"), new PictureStyle(Color.White));
        // A pivot without size at the centre: rotating it carries the star round the ring. The
        // star starts straight above and ShowStars turns it clockwise, so the fill has to start
        // and run the same way. With 25 of 50 stars the ring is half full and the star is at the
        // bottom.
        var pivot = RectTransform.Create("Star Pivot", holder.Transform, r => r.Place(new Vector2(0.5f), Vector2.Zero, Vector2.Zero));
        Ui.Picture(pivot.Transform, "Star", UiLayout.Square(UiAnchor.Centre, new Vector2(0f, size * 0.45f), 64f), MenuIcons.Star, new PictureStyle(Color.FromHex("#FFB300")));
        // An invisible disc takes the touches for the whole button, reaching 16 beyond its edge.
        var hit = holder.GameObject.AddComponent<Image>(i => { i.Color = Color.Clear; i.CornerRadius = size / 2f; i.RaycastPadding = 16f; });
        var button = holder.GameObject.AddComponent<Button>(b => { b.TargetGraphic = hit; b.FeedbackTarget = holder; });
        // The component skips references that are null without an error, so one left out here
        // shows up only as a dead press, a still ring or a missing shine.
        return holder.GameObject.AddComponent<MenuAlbumButton>(a =>
        {
            a.button = button;
            a.radialFillImage = fill;
            a.starPivot = pivot;
            a.radialShine = shine.GameObject;
        });
    }

    /// <summary>A round button with a shine across its top; the whole disc takes the touch, a little beyond its edge.</summary>
    private static Button RoundButton(Transform parent, string name, Vector2 anchor, Vector2 position, float diameter, Color face)
    {
        // Measures scale with the diameter, so one method serves both sizes: the touch padding is
        // 25 for the play button and 11.6 for settings.
        var style = new ButtonStyle(face, Paint.Darker(face, 0.7f), diameter / 2f, diameter * 0.06f) { TouchPadding = diameter * 0.1f };
        var button = Ui.Button(parent, name, UiLayout.Square(anchor, position, diameter), style);
        // The highlight's top edge is 0.37 of the diameter above the centre, which keeps it inside
        // the disc's radius of 0.5.
        Ui.Shine(button.Root.Transform, UiLayout.Centred(new Vector2(0f, diameter * 0.22f), new Vector2(diameter * 0.62f, diameter * 0.3f)), diameter * 0.15f);
        return button.Button;
    }
}
