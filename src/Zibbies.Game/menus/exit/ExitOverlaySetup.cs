using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.UI;
using Zibbies.Game.Menus.Popups;

namespace Zibbies.Game.Menus.Exit;

/// <summary>
/// Builds the in-game overlay (hidden until a game runs) and the switch that shows it: a round home button in
/// the top-left corner, the single reward star in the top-right corner, three big stars across the top and
/// confetti from both bottom corners.
/// </summary>
public static class ExitOverlaySetup
{
    public const string StarClipPath = "audio/sfx/star.ogg";

    /// <param name="channels">the channels to listen to; the game's own unless given (tests keep theirs apart).</param>
    public static ExitGameButtonCanvas Create(Transform? parent = null, GameChannels? channels = null)
    {
        channels ??= GameChannels.Instance;
        // Built hidden, so nothing of it wakes up before a game runs.
        var root = new GameObject("Exit Game Overlay", parent, active: false);
        var canvas = root.AddComponent<Canvas>();
        CanvasLayerSetup.Apply(canvas, SortingLayers.IndexOf("Overlay"), 0, ExitGameButtonCanvas.OverlaySortingLayer);
        var audio = root.AddComponent<AudioSource>(a => a.Output = Runtime.Current.Audio.Mixer.Effects);

        var exitButton = PopupParts.IconButton("Exit Button", root.Transform, Vector2.Zero, new Vector2(170f, 170f), PopupStyle.Gate, IconShape.Home);
        Corner(exitButton.GetComponent<RectTransform>()!, new Vector2(0f, 1f), new Vector2(120f, -120f));

        // The album button's star ring sits in the top-right corner during a game, where the single stars land;
        // it counts them while the overlay is shown (the menu's own button is hidden then). It only shows
        // progress in a game: the album opens from the menu.
        var (_, albumPress) = Pets.Stickers.StickerAlbumButtonBuilder.Create(root.Transform, new Vector2(1f, 1f), new Vector2(-120f, -120f), 170f);
        albumPress.Interactable = false;

        // The single star comes from the middle of the game up into the top-right corner.
        var single = Star("Animated Star", root.Transform, new Vector2(1f, 1f), new Vector2(-120f, -120f), 150f, new Vector2(-840f, -420f), hideAfter: 1f);

        var row = RectTransform.Create("Three Stars", root.Transform, r => r.Place(new Vector2(0.5f, 1f), new Vector2(0f, -230f), new Vector2(820f, 320f)));
        var middle = new Vector2(0.5f, 0.5f);
        Star("Star 1", row.Transform, middle, new Vector2(-270f, -30f), 210f, new Vector2(0f, -520f), 0f);
        Star("Star 2", row.Transform, middle, new Vector2(0f, 20f), 270f, new Vector2(0f, -520f), 0f);
        Star("Star 3", row.Transform, middle, new Vector2(270f, -30f), 210f, new Vector2(0f, -520f), 0f);

        var leftConfetti = Confetti("Confetti Left", root.Transform, new Vector2(0f, 0f), new Vector2(160f, 20f), 66f);
        var rightConfetti = Confetti("Confetti Right", root.Transform, new Vector2(1f, 0f), new Vector2(-160f, 20f), 114f);

        var overlay = root.AddComponent<ExitGameButtonCanvas>(o =>
        {
            o.exitButton = exitButton;
            o.animatedStar = single;
            o.threeStarsParent = row.GameObject;
            o.confetti1 = leftConfetti;
            o.confetti2 = rightConfetti;
            o.audioSource = audio;
            o.starStartClip = Runtime.Current.Content.Clip(StarClipPath);
            o.StarGainedRequest = channels.StarGainedRequest;
        });
        new GameObject("Exit Overlay Switch", parent).AddComponent<ExitOverlaySwitch>(s =>
        {
            s.overlay = root;
            s.GameInstantiatedEvent = channels.GameInstantiatedEvent;
            s.GameFinishedEvent = channels.GameFinishedEvent;
            s.ExitGameRequest = channels.ExitGameRequest;
        });
        return overlay;
    }

    private static void Corner(RectTransform rect, Vector2 anchor, Vector2 position) => rect.Place(anchor, position, rect.SizeDelta);

    private static GameObject Star(string name, Transform parent, Vector2 anchor, Vector2 place, float side, Vector2 flyFrom, float hideAfter)
    {
        var size = new Vector2(side, side);
        var star = RectTransform.Create(name, parent, r => r.Place(anchor, place, size));
        star.GameObject.AddComponent<PopupIcon>(i =>
        {
            i.Shape = IconShape.Star;
            i.Color = PopupStyle.Gold;
            i.OutlineWidth = size.X * 0.05f;
            i.OutlineColor = PopupStyle.GoldEdge;
        });
        var sparkles = Ui.Rect(star.Transform, "Sparkles", UiLayout.Centred(Vector2.Zero, size)).GameObject.AddComponent<UiBurst>(b =>
        {
            b.style = BurstStyle.Sparkles;
            b.count = 12;
            b.speed = size.X * 2.4f;
            b.pieceSize = size.X * 0.28f;
            b.lifetime = 0.8f;
        });
        star.GameObject.AddComponent<StarFlight>(f =>
        {
            f.place = place;
            f.flyFrom = flyFrom;
            f.hideAfter = hideAfter;
            f.sparkles = sparkles;
        });
        return star.GameObject;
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
