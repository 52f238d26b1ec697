using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.UI;
using Zibbies.Game.Menus.Exit;
using Zibbies.Game.Menus.Popups;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// Builds a reveal card into a game scene: a screen-wide dimmer that takes every touch, a cream card with a
/// golden rim and a soft shadow in the middle, the picture big on it and the name in bold below, and two
/// confetti bursts from the lower corners. It sits over the game and its progress bar but under the in-game
/// overlay, so the home button still works while a card is up.
/// </summary>
public static class ShowObjectCanvasSetup
{
    /// <summary>Above the level progress bar (50) on the UI layer; the in-game overlay is a layer higher.</summary>
    public const int CanvasOrder = 60;

    public static readonly Vector2 CardSize = new(760f, 820f);
    public static readonly Vector2 PictureSize = new(520f, 520f);
    public const float NameSize = 120f;

    private static readonly Color Dimmer = new(0.05f, 0.05f, 0.16f, 1f);
    private static readonly Color Face = Color.FromHex("#FFFAF0");
    private static readonly Color Rim = Color.FromHex("#F2C46F");
    private static readonly Color Halo = Color.FromHex("#FFF1C7");
    private static readonly Color Ink = Color.FromHex("#5A3C8C");

    public static ShowObjectCanvas Create(Transform parent, float fadeDuration = 0.5f)
    {
        var root = new GameObject("Show Object Canvas", parent);
        var canvas = root.AddComponent<Canvas>();
        CanvasLayerSetup.Apply(canvas, SortingLayers.IndexOf("UI"), CanvasOrder);

        var blocker = Ui.Cover(root.Transform, "Raycast Blocker", new PanelStyle(Dimmer, 0f, TakesTouches: true));
        var cardObject = Ui.Rect(blocker.Transform, "Card", UiLayout.Centred(Vector2.Zero, CardSize));
        var group = cardObject.GameObject.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        Ui.SoftShadow(cardObject.Transform, UiLayout.Centred(new Vector2(0f, -14f), CardSize), new ShadowStyle(new Color(0.1f, 0.05f, 0.2f), 70f, 2f));
        Ui.Panel(cardObject.Transform, "Rim", UiLayout.Centred(Vector2.Zero, CardSize), PanelStyle.Smooth(Rim, 70f));
        Ui.Panel(cardObject.Transform, "Face", UiLayout.Centred(Vector2.Zero, CardSize - new Vector2(24f, 24f)), PanelStyle.Smooth(Face, 60f));
        // A warm disc behind the picture lifts it off the card.
        var halo = Ui.Rect(cardObject.Transform, "Halo", UiLayout.Centred(new Vector2(0f, 90f), PictureSize + new Vector2(60f, 60f)));
        Ui.Ellipse(halo, Halo);
        var picture = Ui.Picture(cardObject.Transform, "Object Image", UiLayout.Centred(new Vector2(0f, 90f), PictureSize), null, PictureStyle.HideEmpty);
        var name = Ui.Text(cardObject.Transform, "Object Name", UiLayout.Centred(new Vector2(0f, -300f), new Vector2(CardSize.X - 80f, 160f)), PopupStyle.Heading(NameSize, Ink));

        var left = Confetti("Confetti Left", blocker.Transform, new Vector2(0f, 0f), new Vector2(160f, 20f), 66f);
        var right = Confetti("Confetti Right", blocker.Transform, new Vector2(1f, 0f), new Vector2(-160f, 20f), 114f);

        // Hidden until a game sets it up.
        blocker.GameObject.SetActive(false);
        return root.AddComponent<ShowObjectCanvas>(c =>
        {
            c.raycastBlocker = blocker;
            c.card = group;
            c.objectImage = picture;
            c.objectName = name;
            c.confetti = [left, right];
            c.fadeDuration = fadeDuration;
        });
    }

    private static UiBurst Confetti(string name, Transform parent, Vector2 anchor, Vector2 position, float direction) =>
        RectTransform.Create(name, parent, r => r.Place(anchor, position, new Vector2(40f, 40f))).GameObject.AddComponent<UiBurst>(b =>
        {
            b.style = BurstStyle.Confetti;
            b.direction = direction;
            b.spread = 20f;
            b.count = 44;
            b.speed = 1500f;
            b.pieceSize = 38f;
            b.lifetime = 2.4f;
            b.gravity = 1300f;
        });
}
