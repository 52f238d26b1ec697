/*
 * Builds the game's object tree in code: a root with one painted theatre and one playable level
 * per entry of PetsPerLevel, plus the controller and the companion. BuildLevel creates the tray,
 * its pieces and the selection mark, then hands them to the level component. Zibbie is not called
 * while the scene is built: it is passed on as makeZibbie, and the level runs it whenever a row
 * starts. Levels and pets find some of their parts by child position, so the order in which
 * children are created must be kept.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Game.Minigames.ExpressionLook;

/// <summary>The expressions game's scene: three little theatres side by side, each with its row of pets and its tray.</summary>
public static class ExpressionLookScene
{
    /// <summary>
    /// Also the key for the game information and the prefix of the voice keys, so a change here
    /// must be matched in that data.
    /// </summary>
    public const string Name = "ExpressionLook";
    public const float LevelSpacing = 40f;
    public const float PetHeight = 3.3f;
    public const float FeetHeight = -1.7f;
    public const float TargetRadius = 1.5f;
    public const float PieceRadius = 1.2f;
    /// <summary>
    /// The selection mark is drawn at 9, just behind the pets. Pieces at 40 and their figures at 41
    /// come in front of the pets and of the curtains, which start at 20.
    /// </summary>
    public const int PetOrder = 10;
    public const int PieceOrder = 40;
    public const string RightSoundPath = "audio/sfx/correct.ogg";
    public const string WrongSoundPath = "audio/sfx/wrong.ogg";
    public const string LevelFinishedSoundPath = "audio/sfx/level_finished.ogg";

    /// <summary>Pets in the row of each level.</summary>
    public static readonly int[] PetsPerLevel = [2, 3, 4];

    public static readonly Vector3 PetSpot = new(10.4f, -6.3f, 0f);

    public static IReadOnlyList<string> SoundPaths { get; } = [RightSoundPath, WrongSoundPath, LevelFinishedSoundPath];

    /// <summary>Every species at its middle stage can come on stage.</summary>
    public static ZibbyStageLook[] Templates() => [.. ZibbyLookCatalogue.All.Select(look => look.Stage(1))];

    public static void Build(Scene scene)
    {
        _ = scene;
        var content = Runtime.Current.Content;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        // The object is needed early as the parent of the levels; its controller component is
        // added once they stand below it.
        var controllerObject = new GameObject("Controller", root.Transform);
        // One array serves all the levels, which only read from it.
        var templates = Templates();
        for (var i = 0; i < PetsPerLevel.Length; i++) BuildLevel(root.Transform, controllerObject.Transform, i, templates);
        ZibbyCompanion.Create(root.Transform, PetSpot, 1.5f);
        var controller = controllerObject.AddComponent<ExpressionLookController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.transitionDuration = 1.2f;
            c.easeType = Ease.InOutCubic;
            c.rightSound = Clip(content, RightSoundPath);
            c.wrongSound = Clip(content, WrongSoundPath);
            c.levelFinishedSound = Clip(content, LevelFinishedSoundPath);
        });
        rootObject.gameController = controller;
    }

    private static void BuildLevel(Transform root, Transform controller, int index, ZibbyStageLook[] templates)
    {
        // Levels 0, 1 and 2 land at X 0, 40 and 80. Scenery and level hang from different parents,
        // so both take this same position; otherwise the pets would stand beside their stage.
        var position = new Vector3(index * LevelSpacing, 0f, 0f);
        var scenery = new GameObject("Scenery " + (index + 1), root);
        scenery.Transform.LocalPosition = position;
        ExpressionLookStage.Build(scenery.Transform, index);

        var levelObject = new GameObject("Level " + (index + 1), controller);
        levelObject.Transform.LocalPosition = position;
        var pets = new GameObject("Zibbies", levelObject.Transform);
        // Starts inactive; ClickZibbie switches it on under the tapped pet.
        var mark = new GameObject("Chosen Pet", levelObject.Transform, active: false).AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = ShapeKind.Ellipse;
            s.Size = new Vector2(3.6f, 0.9f);
            s.FillColor = Color.FromHex("#FFF1A8").WithAlpha(0.85f);
            s.SortingOrder = PetOrder - 1;
        });
        var tray = new GameObject("Tray", levelObject.Transform);
        tray.Transform.LocalPosition = ExpressionLookStage.TrayCentre;
        // Slots are created in the order of SlotX, and the level matches them to expressions by
        // child index, so this order decides which expression sits where.
        foreach (var x in ExpressionLookStage.SlotX) Piece(tray.Transform, x);
        var count = PetsPerLevel[index];
        var petSpot = new GameObject("Pet Spot", levelObject.Transform);
        // The same offset in each level: X 10.4 in the first, 50.4 in the second. The companion is
        // created at the first of these spots.
        petSpot.Transform.LocalPosition = PetSpot;
        var sparkles = CardParticles.PairSparkles(levelObject.Transform);
        levelObject.AddComponent<ExpressionLookLevel>(l =>
        {
            l.numLevelZibbies = count;
            l.ZibbiesPrefabs = templates;
            l.makeZibbie = Zibbie;
            l.ZibbiesArea = pets.Transform;
            l.EmotionsArea = tray.Transform;
            // The level lays its row leftwards from here, so starting at half the row's width
            // centres it. Four pets give 5 * 3 / 2 = 7.5 and stand at 7.5, 2.5, -2.5 and -7.5.
            l.firstZibbiePosition = new Vector3(ExpressionLookLevel.PetSpacing * (count - 1) / 2f, FeetHeight, 0f);
            l.selectionMark = mark.Transform;
            l.rightSparkles = sparkles;
            l.zibbyStartPosition = petSpot.Transform;
        });
    }

    /// <summary>A pet of the row: its figure first, its drop target second, a touch area over its whole body.</summary>
    public static ZibbieExpressionLook Zibbie(Transform parent, ZibbyStageLook look)
    {
        var pet = new GameObject(look.NameKey, parent);
        var figureObject = new GameObject("Expression", pet.Transform);
        var scale = look.ScaleFor(PetHeight);
        figureObject.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var figure = figureObject.AddComponent<SkeletonRenderer>(r =>
        {
            r.SortingOrder = PetOrder;
            r.Definition = look.Skeleton;
        });
        figureObject.AddComponent<SkeletonBlinker>(b =>
        {
            b.Skeleton = figure;
            // These are the animations ToggleEmotion plays while an expression is shown, so
            // blinking is left to the plain pose.
            b.SkipDuring = [.. ZibbyExpressions.All.Select(ZibbyExpressions.AnimationName)];
        });
        // ZibbieExpressionLook.Target reads GetChild(1), so no other child may be created between
        // the figure and this one.
        var target = new GameObject("Target", pet.Transform);
        target.Transform.LocalPosition = new Vector3(0f, PetHeight * 0.5f, 0f);
        target.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = TargetRadius;
            c.IsTrigger = true;
        });
        pet.AddComponent<BoxCollider2D>(c =>
        {
            // The box is 3.7 high around 1.65, so it reaches 0.2 past the feet and past the pet's
            // height. At 3.2 wide and 5 apart, neighbours keep a gap of 1.8 and one tap cannot hit
            // two pets.
            c.Size = new Vector2(3.2f, PetHeight + 0.4f);
            c.Offset = new Vector2(0f, PetHeight * 0.5f);
            c.IsTrigger = true;
        });
        return pet.AddComponent<ZibbieExpressionLook>(z =>
        {
            z.Expression = figure;
            z.look = look;
            z.emotionTypes = [.. Enum.GetValues<EmotionLookType>()];
            // Built from emotionTypes so that both arrays have the same length and order, because
            // the pet uses one index for both. The cast needs EmotionLookType and ZibbyExpression
            // to give a feeling the same number.
            z.emotionSprites = [.. z.emotionTypes.Select(t => ZibbyExpressions.AnimationName((ZibbyExpression)t))];
        });
    }

    private static void Piece(Transform tray, float x)
    {
        var slot = new GameObject("Slot", tray);
        slot.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        // Must be the slot's first child, since the level fetches it with GetChild(0). It stays
        // inactive until a pet is tapped, so the tray begins empty.
        var piece = new GameObject("Piece", slot.Transform, active: false);
        piece.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = ShapeKind.Ellipse;
            s.Size = new Vector2(ExpressionLookStage.SlotSize - 0.45f);
            s.FillColor = Color.White;
            s.OutlineColor = Color.FromHex("#C98B52");
            s.OutlineWidth = 0.08f;
            s.SortingOrder = PieceOrder;
        });
        var figure = new GameObject("Figure", piece.Transform).AddComponent<SkeletonRenderer>(r => r.SortingOrder = PieceOrder + 1);
        piece.AddComponent<CircleCollider2D>(c =>
        {
            // Two neighbouring pieces take up 2.4 of the 3.3 between slot centres, so their touch
            // areas do not overlap.
            c.Radius = PieceRadius;
            c.IsTrigger = true;
        });
        piece.AddComponent<EmotionLookDraggable>(d =>
        {
            d.figure = figure;
            d.figureHeight = 2.6f;
        });
    }

    /// <summary>
    /// A sound missing from the content becomes null, which the controller's nullable fields
    /// accept, so the scene is still built.
    /// </summary>
    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
