/*
 * Builds a card in layers: shadow, face, tinted picture area with its markers, then the name.
 * GameSelection calls Build through its levelButtonTemplate for each game of its category, with
 * the row's content as parent. The play badge and the coming-soon marker are both made here and
 * both start hidden. LevelButton.Initialize later shows one of them, depending on whether the
 * game's scene is registered, and connects the button to LoadLevel.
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
/// The button of one game: a big round-cornered card with the game's picture on its category's tint and its name
/// below. A play badge marks a game that can start; a veil, a clock and "Coming soon!" mark one that cannot yet.
/// </summary>
internal static class GameCard
{
    /// <summary>
    /// CategoryRow also uses the width to decide whether a row needs arrows, and the height has to
    /// stay within its list height of 414.
    /// </summary>
    public static readonly Vector2 Size = new(320f, 380f);
    private const float Radius = 46f;
    private static readonly Vector2 PictureArea = new(292f, 232f);

    /// <summary>The cards' texts: letters about 16 px high at 1280×720.</summary>
    private const float ReadableSize = 42f;

    public static LevelButton Build(GameInfo game, Transform parent)
    {
        var look = CategoryLook.For(game.gameCategory);
        // The object takes the game's name, which SpawnLevelButtons later cuts at the first "(";
        // the visible label keeps the full text.
        var root = RectTransform.Create(game.gameName, parent, r => r.SetSize(Size));
        Ui.SoftShadow(root.Transform, UiLayout.Pinned(UiAnchor.Centre, Vector2.Zero, Size), new ShadowStyle(SelectionStyle.Shadow, Radius));
        var face = Ui.Panel(Ui.Stretch(root.Transform, "Face"), PanelStyle.Smooth(SelectionStyle.Card, Radius, takesTouches: true));

        var pictureArea = Ui.Rect(root.Transform, "Picture Area", UiLayout.Pinned(UiAnchor.Top, new Vector2(0f, -14f), PictureArea));
        Ui.Panel(pictureArea, PanelStyle.Smooth(look.Tint, Radius - 12f));
        Ui.Picture(pictureArea.Transform, "Picture", UiLayout.Pinned(UiAnchor.Centre, new Vector2(0f, 6f), new Vector2(172f, 172f)), game.gameImage, PictureStyle.HideEmpty);
        var play = PlayBadge(pictureArea.Transform, look.Colour);
        var comingSoon = ComingSoon(pictureArea.Transform);

        var name = Ui.Text(Ui.Rect(root.Transform, "Name", UiLayout.Pinned(UiAnchor.Bottom, new Vector2(0f, 10f), new Vector2(292f, 96f))), SelectionStyle.Text(ReadableSize, SelectionStyle.Ink), game.gameName);
        name.Wrap = true;
        // A game without a localized name keeps the plain gameName set above.
        if (!game.localizedGameName.IsEmpty) name.GameObject.AddComponent<LocalizeTMPText>(t => t.m_StringReference = game.localizedGameName);

        // The face is the panel that takes touches, so it also serves as the button's target
        // graphic.
        var button = root.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
        return root.GameObject.AddComponent<LevelButton>(l =>
        {
            l.game = game;
            l.button = button;
            l.playMarker = play;
            l.comingSoonMarker = comingSoon;
            l.comingSoonSound = ComingSoonSound();
        });
    }

    private const string ComingSoonSoundPath = "audio/sfx/pop_1.ogg";

    /// <summary>
    /// Checks that the file exists before asking for the clip, so a missing sound gives null and
    /// the card is still built.
    /// </summary>
    private static Engine.Audio.AudioClip? ComingSoonSound()
    {
        var content = Runtime.Current.Content;
        return content.Exists(ComingSoonSoundPath) ? content.Clip(ComingSoonSoundPath) : null;
    }

    private static GameObject PlayBadge(Transform pictureArea, Color colour)
    {
        var badge = Ui.Circle(pictureArea, "Play", UiLayout.Pinned(UiAnchor.TopRight, new Vector2(-10f, -10f), new Vector2(70f)), colour);
        StarGraphic.Create("Arrow", badge.Transform, UiAnchor.Centre, new Vector2(4f, 0f), 40f, Color.White, points: 3, innerRatio: 0.5f, rotation: 0f);
        // Hidden until Initialize decides. LevelButton gathers inactive graphics too, so its
        // off-screen culling still reaches the badge.
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    /// <summary>
    /// Veil, clock and label share one parent, so a single SetActive switches them together. The
    /// clock sits at the play badge's place and size, which works because Initialize shows only one
    /// of the two markers.
    /// </summary>
    private static GameObject ComingSoon(Transform pictureArea)
    {
        var marker = Ui.Stretch(pictureArea, "Coming Soon");
        // Uses the picture panel's corner radius, 46 - 12 = 34, so the veil's corners match the
        // tint beneath.
        Ui.Panel(Ui.Stretch(marker.Transform, "Veil"), PanelStyle.Smooth(Color.White.WithAlpha(0.55f), Radius - 12f));
        var clock = Ui.Circle(marker.Transform, "Clock Badge", UiLayout.Pinned(UiAnchor.TopRight, new Vector2(-10f, -10f), new Vector2(70f)), Color.White);
        Ui.Picture(clock.Transform, "Clock", UiLayout.Pinned(UiAnchor.Centre, Vector2.Zero, new Vector2(52f, 52f)), SelectionStyle.Picture("pictures/objects/Clock.png"), PictureStyle.HideEmpty);
        // Astride the picture's lower edge, so it reads as a label on the card rather than a cover over the picture.
        var pill = Ui.Rect(marker.Transform, "Label", UiLayout.Pinned(UiAnchor.Bottom, new Vector2(0f, -28f), new Vector2(284f, 62f)));
        Ui.Panel(pill, PanelStyle.Smooth(SelectionStyle.ComingSoon, 30f));
        var text = Ui.Text(Ui.Stretch(pill.Transform, "Text", new UiPadding(8f, 8f, 2f, 2f)), SelectionStyle.Text(ReadableSize, Color.White), "Coming soon!");
        text.GameObject.AddComponent<LocalizeTMPText>(t => t.m_StringReference = new LocalizedString("ui", "common.comingSoon"));
        marker.GameObject.SetActive(false);
        return marker.GameObject;
    }
}
