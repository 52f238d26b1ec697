using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Game.Pets.Evolution;

/// <summary>
/// How the panel shows a pet: which figure a stage has, how tall it stands in each place, where its mouth is for
/// the food, and which card background it gets. A pet without its own figure data falls back to its look.
/// </summary>
public sealed class EvolutionStaging
{
    /// <summary>Feeding figure heights per stage, in the panel's units: the pet visibly grows when it evolves.</summary>
    public float[] feedingHeights = [3.8f, 4.7f, 5.5f];

    /// <summary>Height of the three small figures of the evolution path, in their parent's units.</summary>
    public float stageFigureHeight = 1.15f;

    /// <summary>Height of the figure on the pet card, in card units.</summary>
    public float cardFigureHeight = 330f;

    /// <summary>Longer side of a food picture, in the panel's units.</summary>
    public float foodSize = 1.45f;

    /// <summary>The food's parent: it stands at the feeding figure's mouth, so eaten food flies into it.</summary>
    public Transform? mouthAnchor;

    private readonly Dictionary<string, Sprite> cardBackgrounds = [];
    private readonly Dictionary<string, Sprite> feedingBackgrounds = [];

    /// <summary>Shows the stage on the feeding figure and brings the mouth to it; the food stays where it lies.</summary>
    public void ShowFeedingFigure(SkeletonRenderer? renderer, Zibby zibby, Level level, IReadOnlyList<EvolutionFoodDraggable> food)
    {
        if (renderer == null) return;
        Show(renderer, zibby, level, feedingHeights[Math.Clamp((int)level, 0, feedingHeights.Length - 1)]);
        PlaceMouthAnchor(renderer, food);
    }

    public void ShowStageFigure(SkeletonRenderer renderer, Zibby zibby, Level level) => Show(renderer, zibby, level, stageFigureHeight);

    public void ShowCardFigure(SkeletonRenderer? renderer, Zibby zibby, Level level)
    {
        if (renderer != null) Show(renderer, zibby, level, cardFigureHeight);
    }

    /// <summary>The pet's own card picture, else one painted from its look (made once per pet).</summary>
    public Sprite? CardBackgroundOf(Zibby zibby)
    {
        if (zibby.CardBackgroundSprite != null) return zibby.CardBackgroundSprite;
        if (cardBackgrounds.TryGetValue(zibby.ZibbyID, out var painted)) return painted;
        var look = ZibbyLookCatalogue.TryGet(zibby.ZibbyID);
        if (look == null) return null;
        painted = look.CardBackground.CreateSprite(390, 150, name: zibby.ZibbyID + " card");
        cardBackgrounds[zibby.ZibbyID] = painted;
        return painted;
    }

    /// <summary>The pet's own room for feeding: its selection backdrop, painted wide (made once per pet).</summary>
    public Sprite? FeedingBackgroundOf(Zibby zibby)
    {
        if (feedingBackgrounds.TryGetValue(zibby.ZibbyID, out var painted)) return painted;
        var look = ZibbyLookCatalogue.TryGet(zibby.ZibbyID);
        if (look == null) return zibby.SelectBackgroundImage;
        painted = look.SelectionBackground.CreateSprite(480, 222, name: zibby.ZibbyID + " feeding");
        feedingBackgrounds[zibby.ZibbyID] = painted;
        return painted;
    }

    /// <summary>Gives every piece a different fruit or vegetable, so each meal looks new.</summary>
    public void DressFood(IReadOnlyList<EvolutionFoodDraggable> pieces)
    {
        var catalogue = ObjectDatabase.Instance;
        var pictures = catalogue.GetAllFruitSprites();
        pictures.AddRange(catalogue.GetAllVegetablesSprites());
        if (pictures.Count == 0) return;
        pictures.Shuffle();
        for (var i = 0; i < pieces.Count; i++) pieces[i].Dress(pictures[i % pictures.Count], foodSize);
    }

    public static RigDefinition? FigureOf(Zibby zibby, Level level) =>
        zibby.GetZibbySkeletonData(level) ?? StageLookOf(zibby, level)?.Skeleton;

    private static ZibbyStageLook? StageLookOf(Zibby zibby, Level level) =>
        ZibbyLookCatalogue.TryGet(zibby.ZibbyID)?.Stage((int)level);

    private static void Show(SkeletonRenderer renderer, Zibby zibby, Level level, float height)
    {
        renderer.StartingAnimation = ZibbyMotions.Idle;
        renderer.Definition = FigureOf(zibby, level);
        var standing = StageLookOf(zibby, level)?.Height ?? renderer.LocalBounds.Height;
        var scale = standing <= 0.001f ? 1f : height / standing;
        renderer.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private void PlaceMouthAnchor(SkeletonRenderer renderer, IReadOnlyList<EvolutionFoodDraggable> food)
    {
        if (mouthAnchor == null || renderer.Definition == null) return;
        var mouth = renderer.Definition.BoneIndex(ZibbyBones.Mouth) >= 0
            ? renderer.GetBoneWorldPosition(ZibbyBones.Mouth)
            : renderer.Transform.Position + new Vector3(0f, renderer.WorldBounds.Height * 0.55f, 0f);
        var before = mouthAnchor.LocalPosition;
        mouthAnchor.Position = mouthAnchor.Position with { X = mouth.X, Y = mouth.Y };
        var moved = mouthAnchor.LocalPosition - before;
        foreach (var piece in food) piece.startPosition -= moved;
    }
}
