/*
 * Assembles the hidden feeding screen under a given root and hands its working parts to an
 * EvolutionManager. Build lays down the backdrop, rug and pet, then calls one helper each for the
 * food, the foreground controls and the stage path, and finally adds the effects. Nothing is
 * returned: the result is the set of manager fields filled along the way, which PetFeeding and
 * EvolutionStaging use later. World objects take panel units directly, while canvas elements
 * convert them through PanelCanvas.ToCanvas.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.UI;
using Zibbies.Game.Parents.Localization;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Game.Pets.Evolution;

/// <summary>
/// Builds the feeding screen: the pet standing on a rug in the middle, food all around it, the growth bar with the
/// three stages of the evolution path at the top, the pet's name below it and the button that leads on.
/// Positions are in the panel's world units (26 × 12 visible).
/// </summary>
public static class FeedingScreenBuilder
{
    public const string MouthTag = "ZibbyMouth";
    /// <summary>
    /// Higher orders draw over lower ones within the shared sorting layer. The gaps are used: Build
    /// puts part of the looping effect at FigureOrder - 4, which is 106, between backdrop and pet.
    /// </summary>
    public const int BackdropOrder = 100;
    public const int FigureOrder = 110;
    public const int FoodOrder = 120;
    public const int ForegroundOrder = 130;
    public const int PathOrder = 135;
    public const int EffectsOrder = 140;

    /// <summary>
    /// The rug, the pet and the centre of the effects all derive from this point, so moving it
    /// moves them together.
    /// </summary>
    public static readonly Vector2 Feet = new(0f, -3.7f);
    public static readonly Vector2 BarCentre = new(0f, 3.85f);
    public const float BarWidth = 9.6f;
    public const float BarHeight = 0.5f;

    /// <summary>Where the food lies, in panel units: on both sides of the pet, clear of the bar and the button.</summary>
    public static readonly Vector2[] FoodPlaces =
    [
        new(-9.3f, 1.5f), new(-6.4f, 2.3f), new(-5.1f, -0.4f), new(-8.1f, -2.2f),
        new(5.1f, -0.3f), new(7.1f, 2.2f), new(9.4f, 0.3f), new(7.8f, -2.5f),
    ];

    // Where a typical pet's mouth is; the food's parent moves to the real mouth whenever a figure is shown.
    private static readonly Vector2 TypicalMouth = new(0.2f, -1.6f);

    /// <summary>
    /// The manager's staging object must already exist, because BuildFood writes the mouth anchor
    /// into it.
    /// </summary>
    public static void Build(EvolutionManager manager, Transform root)
    {
        var screen = new GameObject("Feeding Screen", root);
        manager.feedingZibbyPanel = screen;

        var backdrop = PanelCanvas.Create("Feeding Backdrop", screen.Transform, BackdropOrder);
        // Twice the reference size, so the colour still covers the view where it shows more than
        // the reference area.
        manager.feedingBackground = Ui.Panel(Ui.Rect(backdrop.Transform, "Background", UiLayout.Centred(Vector2.Zero, PanelCanvas.Reference * 2f)), PanelStyle.Flat(Color.White));
        Ui.Ellipse(Ui.Rect(backdrop.Transform, "Rug Shadow", UiLayout.Centred(PanelCanvas.ToCanvas(Feet + new Vector2(0f, -0.14f)), PanelCanvas.ToCanvas(new Vector2(7.4f, 1.6f)))), RewardStyle.Shadow);
        Ui.Ellipse(Ui.Rect(backdrop.Transform, "Rug", UiLayout.Centred(PanelCanvas.ToCanvas(Feet), PanelCanvas.ToCanvas(new Vector2(7.2f, 1.5f)))), Color.White.WithAlpha(0.6f));
        Ui.Ellipse(Ui.Rect(backdrop.Transform, "Rug Ring", UiLayout.Centred(PanelCanvas.ToCanvas(Feet), PanelCanvas.ToCanvas(new Vector2(6.2f, 1.2f)))), Color.White.WithAlpha(0.7f), 0.9f);

        var figure = new GameObject("Zibby", screen.Transform);
        figure.Transform.LocalPosition = new Vector3(Feet, 0f);
        manager.skeletonAnimation = figure.AddComponent<SkeletonRenderer>(r =>
        {
            r.SortingLayer = PanelCanvas.SortingLayer;
            r.SortingOrder = FigureOrder;
        });
        // Reads the manager's field, so the renderer has to be assigned there first.
        figure.AddComponent<SkeletonBlinker>(b => b.Skeleton = manager.skeletonAnimation);

        BuildFood(manager, screen.Transform);
        BuildForeground(manager, screen.Transform);
        BuildPath(manager, screen.Transform);

        // 2.2 units above the feet, at (0, -1.5), roughly the middle of the pet's body.
        var heart = new Vector2(Feet.X, Feet.Y + 2.2f);
        manager.evolutionParticlesLoop = EvolutionEffects.Loop(screen.Transform, heart, EffectsOrder, FigureOrder - 4);
        manager.evolutionParticlesBurst = EvolutionEffects.Burst(screen.Transform, heart, EffectsOrder + 2);
        manager.evolutionConfetti = EvolutionEffects.Confetti(screen.Transform, EffectsOrder + 4);
        // Hidden only after all the children are in place and the manager holds its references.
        screen.SetActive(false);
    }

    private static void BuildFood(EvolutionManager manager, Transform screen)
    {
        // Mouth zone, crumbs and food all hang below this anchor. EvolutionStaging moves it to the
        // real mouth, and the zone and crumbs follow.
        var anchor = new GameObject("Mouth", screen);
        anchor.Transform.LocalPosition = new Vector3(TypicalMouth, 0f);
        manager.staging.mouthAnchor = anchor.Transform;
        var zone = new GameObject("Mouth Zone", anchor.Transform) { Tag = MouthTag };
        // Generous: food dropped near the mouth is eaten too.
        var mouth = zone.AddComponent<CircleCollider2D>(c => { c.Radius = 1f; c.IsTrigger = true; });
        manager.foodCrumbs = EvolutionEffects.Crumbs(anchor.Transform, FoodOrder + 10);
        var pieces = new EvolutionFoodDraggable[FoodPlaces.Length];
        for (var i = 0; i < FoodPlaces.Length; i++)
        {
            var piece = new GameObject("Food " + (i + 1), anchor.Transform);
            // Relative to the anchor: the first place, (-9.3, 1.5), becomes (-9.5, 3.1). The same
            // value serves as startPosition, from which EvolutionStaging subtracts each anchor
            // move so that it keeps naming the same spot on the panel.
            var place = new Vector3(FoodPlaces[i] - TypicalMouth, 0f);
            piece.Transform.LocalPosition = place;
            piece.AddComponent<CircleCollider2D>(c => { c.Radius = 0.8f; c.IsTrigger = true; });
            // The picture needs its own object because FoodBob overwrites its local position every
            // frame, which would fight with dragging if both used the piece.
            var picture = new GameObject("Picture", piece.Transform);
            picture.AddComponent<SpriteRenderer>(s =>
            {
                s.SortingLayer = PanelCanvas.SortingLayer;
                s.SortingOrder = FoodOrder;
            });
            // Phase counts in full cycles. The remainder is taken before the sum, so periods stay
            // from 1.4 to below 1.9 seconds: piece 4 (i = 3) has phase 1.11 and a period of 1.4 +
            // 0.11 = 1.51.
            var rhythm = i * 0.37f;
            picture.AddComponent<FoodBob>(b => { b.phase = rhythm; b.seconds = 1.4f + rhythm % 0.5f; });
            pieces[i] = piece.AddComponent<EvolutionFoodDraggable>(f =>
            {
                f.evolutionManager = manager;
                f.mouthZone = mouth;
                f.startPosition = place;
                // The piece keeps hold of the finger that picked it up, however fast the child moves.
                f.dragSpeed = 40f;
            });
        }
        // The array's length is also the meal's size: PetFeeding ends feeding once that many
        // pieces are eaten without an evolution.
        manager.evolutionFoodDraggables = pieces;
    }

    private static void BuildForeground(EvolutionManager manager, Transform screen)
    {
        var canvas = PanelCanvas.Create("Feeding Foreground", screen, ForegroundOrder).Transform;
        var title = Ui.Text(canvas, "Title", UiLayout.Centred(PanelCanvas.ToCanvas(new Vector2(0f, 2.35f)), PanelCanvas.ToCanvas(new Vector2(8.5f, 1.1f))), new TextStyle(92f, RewardStyle.Ink));
        Ui.Localized(title, new LocalizedString("ui", "evolution.feed"));
        manager.feedingTitle = title.GameObject.GetComponent<LocalizeTMPText>();

        // The plate starts empty; the manager keeps its label so the pet's name can be filled in.
        var plate = RewardParts.Pill("Name Plate", canvas, PanelCanvas.ToCanvas(new Vector2(0f, -4.85f)), PanelCanvas.ToCanvas(new Vector2(5.2f, 0.95f)), Color.White, RewardStyle.Ink, 70f);
        manager.zibbyName = plate;

        manager.zibbySlider = GrowthBar(canvas);
        // The position is converted from panel units, but the size is already in canvas units. The
        // button starts inactive and PetFeeding shows it.
        manager.exitFeedingZibbyButton = RewardParts.GoButton("Continue", canvas, PanelCanvas.ToCanvas(new Vector2(9.9f, -4.75f)), new Vector2(400f, 140f), new LocalizedString("ui", "evolution.continue"));
    }

    /// <summary>A thick bar from 0 to 3, one third per stage, with notches where a stage ends.</summary>
    private static Slider GrowthBar(Transform canvas)
    {
        var size = PanelCanvas.ToCanvas(new Vector2(BarWidth, BarHeight));
        var centre = PanelCanvas.ToCanvas(BarCentre);
        // The extra 22 leaves a white rim of 11 on each side, and a corner of half the height
        // keeps the ends round.
        RewardParts.Panel("Growth Frame", canvas, centre, size + new Vector2(22f, 22f), Color.White, (size.Y + 22f) / 2f, 8f);
        var track = Ui.Rect(canvas, "Growth Bar", UiLayout.Centred(centre, size));
        Ui.Panel(track, PanelStyle.Flat(Color.FromHex("#EDE4F7"), size.Y / 2f));
        var fill = RectTransform.Create("Fill", track.Transform, r => r.StretchToParent(0f));
        Ui.Panel(fill, PanelStyle.Flat(Color.FromHex("#7BD66B"), size.Y / 2f));
        // Created after the fill, so it lies over it. The insets 0.14 and 0.56 leave a strip 0.30
        // of the bar's height, and the radius 0.15 is half of that.
        Ui.Panel(RectTransform.Create("Shine", track.Transform, r => r.StretchToParent(new UiPadding(size.Y * 0.4f, size.Y * 0.4f, size.Y * 0.14f, size.Y * 0.56f))), PanelStyle.Flat(Color.White.WithAlpha(0.32f), size.Y * 0.15f));
        for (var i = 1; i < 3; i++)
        {
            // Measured from the bar's centre: a width of 900 would put the notches at -150 and
            // 150.
            var x = -size.X / 2f + size.X * i / 3f;
            Ui.Panel(Ui.Rect(track.Transform, "Notch " + i, UiLayout.Centred(new Vector2(x, 0f), new Vector2(10f, size.Y))), PanelStyle.Flat(Color.White, 5f));
        }
        // Not interactable, so touch can't change the growth; PetFeeding sets or tweens the value.
        // One whole unit is one stage, matching the notches.
        return track.GameObject.AddComponent<Slider>(s =>
        {
            s.MinValue = 0f;
            s.MaxValue = 3f;
            s.Interactable = false;
            s.ShowsFeedback = false;
            s.FillRect = fill;
        });
    }

    /// <summary>The three stages stand on the bar, one over each third; stages not reached yet are silhouettes.</summary>
    private static void BuildPath(EvolutionManager manager, Transform screen)
    {
        var path = new GameObject("Evolution Path", screen);
        // The feet line is at 3.85 + 0.25 + 0.12 = 4.22, just above the bar's top edge.
        path.Transform.LocalPosition = new Vector3(BarCentre + new Vector2(0f, BarHeight / 2f + 0.12f), 0f);
        for (var i = 0; i < 3; i++)
        {
            var figure = new GameObject("Stage " + (i + 1), path.Transform);
            // The half step centres each figure over its third: x is -3.2, 0 and 3.2. This uses
            // the same BarWidth as the canvas bar, so both stay aligned when it changes.
            figure.Transform.LocalPosition = new Vector3(-BarWidth / 2f + BarWidth * (i + 0.5f) / 3f, 0f, 0f);
            figure.AddComponent<SkeletonRenderer>(r =>
            {
                r.SortingLayer = PanelCanvas.SortingLayer;
                r.SortingOrder = PathOrder;
                r.StartingAnimation = ZibbyMotions.Idle;
            });
        }
        manager.unlockableZibbiesParentTransform = path.Transform;
    }
}
