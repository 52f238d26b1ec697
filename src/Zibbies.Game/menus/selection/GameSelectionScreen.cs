using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Audio;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.UI;

namespace Zibbies.Game.Menus.Selection;

/// <summary>
/// Builds the game selection: its own canvas drawn over the menu it is placed in, a sky-blue page with the player
/// card and a close button at the top and one row per category below. The screen stays closed until it is asked
/// to open.
/// </summary>
public static class GameSelectionScreen
{
    public const int SortingOrder = 10;
    private const float TopBarHeight = 196f;

    /// <summary>The rows from top to bottom: the thinking games first, the playful ones last, the playroom's instruments at the bottom.</summary>
    public static readonly GameCategory[] RowOrder =
        [GameCategory.LogicAndMemory, GameCategory.Letters, GameCategory.Math, GameCategory.Art, GameCategory.Driving, GameCategory.Playroom];

    private static readonly (Vector2 Anchor, Vector2 Position, float Size)[] Bubbles =
    [
        (new(0f, 1f), new(-120f, 80f), 520f), (new(1f, 1f), new(140f, 40f), 460f), (new(0.55f, 0.45f), new(0f, 0f), 380f),
        (new(0f, 0f), new(60f, -160f), 560f), (new(1f, 0f), new(-40f, -120f), 420f), (new(0.3f, 0.7f), new(0f, 0f), 200f),
    ];

    /// <summary>
    /// Builds the screen under <paramref name="parent"/> (a menu canvas, or nothing for a canvas of its own) with a
    /// row for each of <paramref name="categories"/>, all five rows unless a room wants only its own.
    /// </summary>
    public static GameSelectionCanvas Build(Transform? parent, ObjectDatabase catalogue, PlayerData? playerData = null, IReadOnlyList<GameCategory>? categories = null)
    {
        var root = new GameObject("Game Selection", parent);
        var rect = root.AddComponent<RectTransform>();
        // Inside a menu canvas the screen covers that canvas; a canvas gets its rectangle only when it wakes, so ask for it.
        var parentRect = parent == null ? null : parent.GameObject.GetComponent<Canvas>()?.RectTransform ?? RectTransform.Of(parent);
        if (parentRect != null) rect.StretchToParent();
        root.AddComponent<Canvas>(c =>
        {
            c.OwnSorting = true;
            c.SortingOrder = SortingOrder;
        });
        var screen = root.AddComponent<GameSelectionCanvas>(s =>
        {
            s.objectDatabase = catalogue;
            s.playerData = playerData;
        });

        var panel = Ui.Stretch(root.Transform, "Game Selection Panel");
        Ui.Panel(panel, PanelStyle.Smooth(SelectionStyle.Sky, 0f, takesTouches: true));
        foreach (var (anchor, position, size) in Bubbles) Ui.Circle(panel.Transform, "Bubble", UiLayout.Pinned(anchor, position, new Vector2(size), UiAnchor.Centre), SelectionStyle.Bubble);
        screen.gameSelectionPanel = panel.GameObject;

        var page = Page(panel.Transform, out var pageContent);
        screen.gamesScrollRect = page;
        var rows = new List<GameSelection>();
        foreach (var category in categories ?? RowOrder) rows.Add(CategoryRow.Build(pageContent, category, page, catalogue));
        screen.gameSelections = [.. rows];

        var topBar = Ui.Rect(panel.Transform, "Top Bar", UiLayout.Pinned(UiAnchor.Top, Vector2.Zero, new Vector2(0f, TopBarHeight)));
        topBar.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        topBar.SizeDelta = new Vector2(0f, TopBarHeight);
        // A band over the page's upper edge, so rows slide under the card instead of being cut off in mid-air.
        Ui.ShadowLayers(Ui.Stretch(topBar.Transform, "Band Shadow").Transform, new ShadowStyle(SelectionStyle.Shadow, 0f, 0.6f));
        Ui.Panel(Ui.Stretch(topBar.Transform, "Band"), PanelStyle.Smooth(SelectionStyle.Band, 0f, takesTouches: true));
        PlayerCard.Build(topBar.Transform, screen, SelectionStyle.Picture("pictures/objects/Egg.png"));
        CloseButton(topBar.Transform, screen);

        screen.randomAudioClipPicker = VoicePrompts(root);
        panel.GameObject.SetActive(false);
        return screen;
    }

    /// <summary>The up-and-down page below the top bar; its content grows with the rows.</summary>
    private static ScrollView Page(Transform panel, out Transform content)
    {
        var viewport = Ui.Stretch(panel, "Games List", new UiPadding(0f, 0f, TopBarHeight, 0f));
        Ui.Panel(viewport, PanelStyle.Smooth(Color.Clear, 0f, takesTouches: true));
        var pageContent = RectTransform.Create("Content", viewport.Transform, r =>
        {
            r.SetAnchors(new Vector2(0f, 1f), Vector2.One);
            r.Pivot = new Vector2(0.5f, 1f);
            r.SizeDelta = new Vector2(0f, 100f);
            r.AnchoredPosition = Vector2.Zero;
        });
        pageContent.GameObject.AddComponent<LayoutGroup>(l =>
        {
            l.Direction = LayoutDirection.Vertical;
            l.StretchChildren = true;
            l.Spacing = 8f;
            l.Padding = new UiPadding(0f, 0f, 6f, 70f);
        });
        pageContent.GameObject.AddComponent<ContentSizeFitter>(f => f.FitHeight = FitMode.ToContent);
        content = pageContent.Transform;
        return viewport.GameObject.AddComponent<ScrollView>(s =>
        {
            s.Horizontal = false;
            s.Content = pageContent;
        });
    }

    private static void CloseButton(Transform topBar, GameSelectionCanvas screen)
    {
        var position = new Vector2(-36f, -30f);
        var size = new Vector2(128f, 128f);
        Ui.SoftShadow(topBar, UiLayout.Pinned(UiAnchor.TopRight, position, size), new ShadowStyle(SelectionStyle.Shadow, 64f));
        var circle = Ui.Circle(topBar, "Close", UiLayout.Pinned(UiAnchor.TopRight, position, new Vector2(128f)), SelectionStyle.Card);
        circle.RaycastTarget = true;
        circle.RaycastPadding = 16f;
        foreach (var angle in (ReadOnlySpan<float>)[45f, -45f])
        {
            var bar = Ui.Rect(circle.Transform, "Cross", UiLayout.Pinned(UiAnchor.Centre, Vector2.Zero, new Vector2(66f, 16f)));
            bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            Ui.Panel(bar, PanelStyle.Smooth(SelectionStyle.CloseCross, 8f));
        }
        circle.GameObject.AddComponent<Button>().OnClick.Wire(() =>
        {
            AudioManager.Instance?.PlayClickSound();
            screen.CloseGameSelection();
        });
    }

    private static RandomAudioClipPicker VoicePrompts(GameObject root)
    {
        var voice = root.AddComponent<AudioSource>(a => a.Output = Runtime.Current.Audio.Mixer.Voice);
        return root.AddComponent<RandomAudioClipPicker>(p =>
        {
            p.audioSource = voice;
            p.localizedAudioClips = [LocalizedClip.Voice("choose_game.1"), LocalizedClip.Voice("choose_game.2"), LocalizedClip.Voice("choose_game.3")];
        });
    }
}
