/*
 * Build assembles the cards screen under a given root and hands the manager the parts that are
 * filled or switched later: pictures, names, badge displays, buttons and the EvolutionCardsShow
 * that moves the cards. Both cards go through Card and Badges, so their frame and badge grid share
 * one layout. The screen ends up inactive, and the player's card is also inactive inside it until
 * ShowPlayerCard.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.UI;
using Zibbies.Game.Parents.Localization;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Game.Pets.Evolution;

/// <summary>
/// Builds the cards screen: the pet's card (its picture on its own background, its name, its eight badges) and
/// the player's card (avatar, name, eight badges), with the button that leads on below them. Sizes are in the
/// cards canvas's units (the reference phone's pixels).
/// </summary>
public static class CardsScreenBuilder
{
    public const int BackdropOrder = 100;
    public const int CardsOrder = 105;
    /// <summary>
    /// The figure and the bursts are not drawn by the cards canvas, so their orders must stay above
    /// CardsOrder, with the bursts in front of the figure.
    /// </summary>
    public const int FigureOrder = 115;
    public const int BurstOrder = 118;

    public static readonly Vector2 CardSize = new(1100f, 940f);
    public static readonly Vector2 CentrePlace = new(0f, 30f);
    /// <summary>
    /// Side by side the cards leave a gap of 80: half a card is 550, so the inner edges lie at -40
    /// and 40.
    /// </summary>
    public static readonly Vector2 LeftPlace = new(-590f, 30f);
    public static readonly Vector2 RightPlace = new(590f, 30f);
    public const float BadgeSize = 135f;

    private static readonly Color ZibbyRibbon = Color.FromHex("#FF9F43");
    private static readonly Color PlayerRibbon = Color.FromHex("#4D96FF");
    /// <summary>
    /// Columns stand 260 apart because a badge's name box is 135 × 1.9 = 256.5 wide; rows stand 210
    /// apart for displays 135 × 1.45 = 195.75 high.
    /// </summary>
    private static readonly float[] BadgeColumns = [-390f, -130f, 130f, 390f];
    private static readonly float[] BadgeRows = [-150f, -360f];

    public static void Build(EvolutionManager manager, Transform root)
    {
        var screen = new GameObject("Cards Screen", root);
        manager.cardsPanel = screen;
        var backdrop = PanelCanvas.Create("Cards Backdrop", screen.Transform, BackdropOrder);
        var sky = ZibbyBackdrop.FromHex("#8C7BFF", "#D4C9FF", "#FFFFFF33").CreateSprite(480, 222, name: "cards backdrop");
        // Twice the reference size and free to stretch, so the sky still covers the view where its
        // shape differs from the design area.
        Ui.Picture(backdrop.Transform, "Background", UiLayout.Centred(Vector2.Zero, PanelCanvas.Reference * 2f), sky, PictureStyle.Plain).PreserveAspect = false;

        var canvas = PanelCanvas.Create("Cards", screen.Transform, CardsOrder).Transform;
        var zibbyCard = BuildZibbyCard(manager, canvas);
        var playerCard = BuildPlayerCard(manager, canvas);
        var go = new Vector2(0f, -515f);
        var goSize = new Vector2(420f, 130f);
        var label = new LocalizedString("ui", "evolution.continue");
        manager.closeZibbyCardButton = RewardParts.GoButton("Next Card", canvas, go, goSize, label);
        // Both buttons have the same place, size and label, so only one of them should be active
        // at a time.
        manager.closeEvolutionPanelButton = RewardParts.GoButton("Done", canvas, go, goSize, label);
        manager.cardsShow = screen.AddComponent<EvolutionCardsShow>(s =>
        {
            s.zibbyCard = zibbyCard;
            s.playerCard = playerCard;
        });
        // Hidden last, once everything is attached; activating manager.cardsPanel shows it.
        screen.SetActive(false);
    }

    private static RectTransform BuildZibbyCard(EvolutionManager manager, Transform canvas)
    {
        var card = Card("Zibby Card", canvas, CentrePlace, new LocalizedString("ui", "evolution.zibbyCard"), ZibbyRibbon, out var window);
        // The window has no sprite yet; the manager keeps it because the background depends on the
        // pet, unlike the player's fixed one.
        manager.zibbyCardBackground = window;
        var figure = new GameObject("Zibby Figure", card.Transform);
        // The window spans y 35 to 415 (225 ± 190), so the figure's origin sits 7 units above its
        // lower edge.
        figure.Transform.LocalPosition = new Vector3(0f, 42f, 0f);
        manager.zibbySkeletonUI = figure.AddComponent<SkeletonRenderer>(r =>
        {
            r.SortingLayer = PanelCanvas.SortingLayer;
            r.SortingOrder = FigureOrder;
            r.StartingAnimation = ZibbyMotions.Idle;
        });
        figure.AddComponent<SkeletonBlinker>(b => b.Skeleton = manager.zibbySkeletonUI);
        manager.zibbyNameUI = Ui.Text(card.Transform, "Zibby Name", UiLayout.Centred(new Vector2(0f, -20f), new Vector2(900f, 90f)), new TextStyle(70f, RewardStyle.Ink));
        manager.zibbyBadgeDisplays = Badges(card.Transform);
        return card;
    }

    private static RectTransform BuildPlayerCard(EvolutionManager manager, Transform canvas)
    {
        var card = Card("Player Card", canvas, RightPlace, new LocalizedString("ui", "evolution.playerCard"), PlayerRibbon, out var window);
        window.Sprite = ZibbyBackdrop.FromHex("#A9DDFF", "#E8F6FF", "#FFFFFF66").CreateSprite(256, 100, name: "player card window");
        // Made before the avatar so that it lies behind it, 16 units to the right and 16 down.
        // Neither has a picture yet.
        manager.playerAvatarShadow = Ui.Picture(card.Transform, "Avatar Shadow", UiLayout.Centred(new Vector2(16f, 209f), new Vector2(320f, 320f)), null, new PictureStyle(new Color(0.2f, 0.1f, 0.35f, 0.3f)));
        manager.playerAvatar = Ui.Picture(card.Transform, "Avatar", UiLayout.Centred(new Vector2(0f, 225f), new Vector2(320f, 320f)), null, PictureStyle.Plain);
        manager.playerName = Ui.Text(card.Transform, "Player Name", UiLayout.Centred(new Vector2(0f, -20f), new Vector2(900f, 90f)), new TextStyle(70f, RewardStyle.Ink));
        manager.playerBadgeDisplays = Badges(card.Transform);
        // EvolutionCardsShow activates the card and starts it 900 units right of RightPlace, then
        // swings it back to this place.
        card.GameObject.SetActive(false);
        return card;
    }

    /// <summary>A white card with a picture window at the top and a ribbon with its title over the top edge.</summary>
    private static RectTransform Card(string name, Transform canvas, Vector2 place, LocalizedString title, Color ribbon, out Image window)
    {
        var card = Ui.Rect(canvas, name, UiLayout.Centred(place, CardSize));
        // The parts are made from back to front: frame, tinted window frame, window, ribbon. The
        // window is 20 units smaller each way than its frame, which leaves a rim of 10.
        RewardParts.Panel("Frame", card.Transform, Vector2.Zero, CardSize, Color.White, 70f, 22f);
        RewardParts.Panel("Window Frame", card.Transform, new Vector2(0f, 225f), new Vector2(1010f, 400f), ribbon.WithAlpha(0.35f), 48f);
        window = Ui.Picture(card.Transform, "Window", UiLayout.Centred(new Vector2(0f, 225f), new Vector2(990f, 380f)), null, PictureStyle.Plain);
        window.PreserveAspect = false;
        // Centred on the card's top edge (y 470), so half of its 112 units stands out above the
        // card.
        var pill = RewardParts.Pill("Ribbon", card.Transform, new Vector2(0f, CardSize.Y / 2f), new Vector2(560f, 112f), ribbon, Color.White, 66f);
        Ui.Localized(pill, title);
        return card;
    }

    private static BadgeDisplay[] Badges(Transform card)
    {
        var displays = new BadgeDisplay[BadgeRows.Length * BadgeColumns.Length];
        // Height of the picture's centre above the display's centre, as the picture hangs from the
        // top edge: 97.875 - 54 = 43.875. The 1.45 must match the height factor in
        // BadgeDisplayBuilder.Create.
        var pictureCentre = BadgeSize * 1.45f / 2f - BadgeSize * BadgeDisplayBuilder.PictureShare / 2f;
        for (var row = 0; row < BadgeRows.Length; row++)
        {
            for (var column = 0; column < BadgeColumns.Length; column++)
            {
                var display = BadgeDisplayBuilder.Create(card, new Vector2(0.5f, 0.5f), new Vector2(BadgeColumns[column], BadgeRows[row]), BadgeSize);
                var burstHolder = PanelCanvas.WorldSpaceChild("Burst", display.Transform, new Vector2(0f, pictureCentre));
                // The display builder leaves this unset; without it a badge would reach a new
                // level with no sparkles.
                display.changeBurstParticles = EvolutionEffects.BadgeBurst(burstHolder.Transform, BurstOrder);
                // Row by row from the top left: row 1, column 2 goes to index 1 × 4 + 2 = 6.
                displays[row * BadgeColumns.Length + column] = display;
            }
        }
        return displays;
    }
}
