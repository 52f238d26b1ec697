using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Menus.Selection;

/// <summary>
/// The button of one game: a big round-cornered card with the game's picture on its category's tint and its name
/// below. A play badge marks a game that can start; a veil, a clock and "Coming soon!" mark one that cannot yet.
/// </summary>
internal static class GameCard
{
    public static readonly Vector2 Size = new(320f, 380f);
    private const float Radius = 46f;
    private static readonly Vector2 PictureArea = new(292f, 232f);

    public static LevelButton Build(GameInfo game, Transform parent)
    {
        var look = CategoryLook.For(game.gameCategory);
        var root = RectTransform.Create(game.gameName, parent, r => r.SetSize(Size));
        UiPieces.SoftShadow(root.Transform, UiPieces.Centre, Vector2.Zero, Size, Radius);
        var face = UiPieces.Panel(UiPieces.Stretch("Face", root.Transform), SelectionStyle.Card, Radius, raycast: true);

        var pictureArea = UiPieces.Place("Picture Area", root.Transform, UiPieces.Top, new Vector2(0f, -14f), PictureArea);
        UiPieces.Panel(pictureArea, look.Tint, Radius - 12f);
        UiPieces.Picture("Picture", pictureArea.Transform, UiPieces.Centre, new Vector2(0f, 6f), new Vector2(172f, 172f), game.gameImage);
        var play = PlayBadge(pictureArea.Transform, look.Colour);
        var comingSoon = ComingSoon(pictureArea.Transform);

        var name = UiPieces.Text(UiPieces.Place("Name", root.Transform, UiPieces.Bottom, new Vector2(0f, 10f), new Vector2(292f, 96f)), game.gameName, 40f, SelectionStyle.Ink);
        name.Wrap = true;
        if (!game.localizedGameName.IsEmpty) name.GameObject.AddComponent<LocalizeTMPText>(t => t.m_StringReference = game.localizedGameName);

        var button = root.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
        return root.GameObject.AddComponent<LevelButton>(l =>
        {
            l.game = game;
            l.button = button;
            l.playMarker = play;
            l.comingSoonMarker = comingSoon;
        });
    }

    private static GameObject PlayBadge(Transform pictureArea, Color colour)
    {
        var badge = UiPieces.Circle("Play", pictureArea, UiPieces.TopRight, new Vector2(-10f, -10f), 70f, colour);
        UiPieces.Star("Arrow", badge.Transform, UiPieces.Centre, new Vector2(4f, 0f), 40f, Color.White, points: 3, innerRatio: 0.5f, rotation: 0f);
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    private static GameObject ComingSoon(Transform pictureArea)
    {
        var marker = UiPieces.Stretch("Coming Soon", pictureArea);
        UiPieces.Panel(UiPieces.Stretch("Veil", marker.Transform), Color.White.WithAlpha(0.55f), Radius - 12f);
        var clock = UiPieces.Circle("Clock Badge", marker.Transform, UiPieces.TopRight, new Vector2(-10f, -10f), 70f, Color.White);
        UiPieces.Picture("Clock", clock.Transform, UiPieces.Centre, Vector2.Zero, new Vector2(52f, 52f), SelectionStyle.Picture("pictures/objects/Clock.png"));
        // Astride the picture's lower edge, so it reads as a label on the card rather than a cover over the picture.
        var pill = UiPieces.Place("Label", marker.Transform, UiPieces.Bottom, new Vector2(0f, -24f), new Vector2(240f, 54f));
        UiPieces.Panel(pill, SelectionStyle.ComingSoon, 26f);
        var text = UiPieces.Text(UiPieces.Stretch("Text", pill.Transform, new UiPadding(14f, 14f, 2f, 2f)), "Coming soon!", 34f, Color.White);
        text.GameObject.AddComponent<LocalizeTMPText>(t => t.m_StringReference = new LocalizedString("ui", "common.comingSoon"));
        marker.GameObject.SetActive(false);
        return marker.GameObject;
    }
}
