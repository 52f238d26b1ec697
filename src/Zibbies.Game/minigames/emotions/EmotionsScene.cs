/*
 * Builds the whole object tree of the feelings game in code and wires its components together.
 * Build makes the root and an empty controller object, lets BuildLevel add one level per row of
 * Levels, then adds the companion and finally the controller component. Each level is split in
 * two: its scenery hangs under the root, its playing parts under the controller, both at the same
 * offset so that picture and frame line up. Positions inside a level are local to that offset.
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

namespace Zibbies.Game.Minigames.Emotions;

/// <summary>The feelings game's scene: three painting corners side by side, each with its picture, its icons' line and its badge.</summary>
public static class EmotionsScene
{
    /// <summary>
    /// Also the key for the game's catalogue entry and the prefix of the spoken-name keys in
    /// EmotionsVoice, so renaming it affects those lookups too.
    /// </summary>
    public const string Name = "Emotions";
    /// <summary>
    /// Must stay twice EmotionsRoom.HalfWidth, or neighbouring rooms gap or overlap.
    /// </summary>
    public const float LevelSpacing = 40f;
    public const float PictureRadius = 3.2f;
    public const float PictureHeight = 6.2f;
    public const float SpawnHeight = 9.6f;
    /// <summary>
    /// Icons are drawn over the picture (0) and the veil (5), and the badge over the icons, so the
    /// dragged badge is not hidden by those still flying.
    /// </summary>
    public const int IconOrder = 30;
    public const int BadgeOrder = 40;
    public const string RightSoundPath = "audio/sfx/correct.ogg";
    public const string WrongSoundPath = "audio/sfx/wrong.ogg";
    public const string LevelFinishedSoundPath = "audio/sfx/level_finished.ogg";

    public static readonly Vector3 PicturePosition = new(0f, 0.9f, 0f);
    /// <summary>
    /// Local to a level. The companion is created here once, for the first level, and every level
    /// also gets a marker at the same local spot.
    /// </summary>
    public static readonly Vector3 PetSpot = new(-11.6f, -6.1f, 0f);

    public static IReadOnlyList<string> SoundPaths { get; } = [RightSoundPath, WrongSoundPath, LevelFinishedSoundPath];

    /// <summary>Per level: right drops needed, the picture's first alpha, which way the icons go and their speeds.</summary>
    public static readonly (int ToWin, float Alpha, FlyingOrientation Way, float SpeedMin, float SpeedMax)[] Levels =
    [
        (3, 0.25f, FlyingOrientation.Up, 1.1f, 1.7f),
        (3, 0.25f, FlyingOrientation.Down, 1.2f, 1.9f),
        (4, 0.2f, FlyingOrientation.Up, 1.3f, 2.1f),
    ];

    public static void Build(Scene scene)
    {
        _ = scene;
        var content = Runtime.Current.Content;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        var controllerObject = new GameObject("Controller", root.Transform);
        // The number of levels follows from the table, so another row adds another level 40
        // further right: 0, 40, 80 and so on.
        for (var i = 0; i < Levels.Length; i++) BuildLevel(root.Transform, controllerObject.Transform, i);
        ZibbyCompanion.Create(root.Transform, PetSpot, 1.7f);
        var controller = controllerObject.AddComponent<EmotionsController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.transitionDuration = 1.2f;
            c.easeType = Ease.InOutCubic;
            c.rightSound = Clip(content, RightSoundPath);
            c.wrongSound = Clip(content, WrongSoundPath);
            c.levelFinishedSound = Clip(content, LevelFinishedSoundPath);
        });
        // The link can only be made last, because the controller component is added after the
        // levels and the companion.
        rootObject.gameController = controller;
    }

    private static void BuildLevel(Transform root, Transform controller, int index)
    {
        var position = new Vector3(index * LevelSpacing, 0f, 0f);
        var scenery = new GameObject("Scenery " + (index + 1), root);
        scenery.Transform.LocalPosition = position;
        EmotionsRoom.Build(scenery.Transform, index, EmotionsRoom.FramePosition);

        var levelObject = new GameObject("Level " + (index + 1), controller);
        levelObject.Transform.LocalPosition = position;
        var picture = new GameObject("Picture", levelObject.Transform);
        picture.Transform.LocalPosition = PicturePosition;
        picture.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = PictureRadius;
            c.IsTrigger = true;
        });
        var figure = new GameObject("Pet Picture", picture.Transform);
        var petPicture = figure.AddComponent<SkeletonRenderer>(r => r.SortingOrder = 0);
        // A canvas-coloured sheet over the pet's picture: order 5 puts it above the figure and
        // below the icons. It is 6.2 by 7, slightly smaller than the canvas, so its edge stays
        // inside.
        var veil = new GameObject("Veil", picture.Transform).AddComponent<ShapeRenderer>(v =>
        {
            v.Kind = ShapeKind.RoundedRectangle;
            v.Size = EmotionsRoom.FrameSize - new Vector2(1.2f, 1.2f);
            v.CornerRadius = 0.2f;
            v.FillColor = EmotionsRoom.CanvasColour;
            v.SortingOrder = 5;
        });
        // The veil is a child of the picture, which sits 0.3 above the frame's centre. Subtracting
        // gives (0, -0.3, 0) and centres the veil on the frame instead.
        veil.Transform.LocalPosition = EmotionsRoom.FramePosition - PicturePosition;
        var settings = Levels[index];
        var spawnRoot = new GameObject("Icons", levelObject.Transform);
        // Icons start on the side they fly away from: rising ones at -9.6, falling ones at 9.6.
        spawnRoot.Transform.LocalPosition = new Vector3(0f, settings.Way == FlyingOrientation.Up ? -SpawnHeight : SpawnHeight, -0.1f);
        // Starts inactive, so no badge shows when the scene opens.
        var badgeObject = new GameObject("Badge", levelObject.Transform, active: false);
        var badgePicture = badgeObject.AddComponent<SkeletonRenderer>(r =>
        {
            r.StartingAnimation = ZibbyExpressionIcons.Idle;
            r.SortingOrder = BadgeOrder;
        });
        badgeObject.Transform.LocalScale = new Vector3(Emotion.IconSize * 1.15f, Emotion.IconSize * 1.15f, 1f);
        badgeObject.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = Emotion.IconRadius;
            c.IsTrigger = true;
        });
        var badge = badgeObject.AddComponent<EmotionDraggable>(d => d.picture = badgePicture);
        var petSpot = new GameObject("Pet Spot", levelObject.Transform);
        petSpot.Transform.LocalPosition = PetSpot;
        var sparkles = CardParticles.PairSparkles(levelObject.Transform);
        levelObject.AddComponent<EmotionsLevel>(l =>
        {
            l.zibbieObject = picture;
            l.zibbieSpriteRenderer = petPicture;
            l.emotionDraggable = badge;
            // A factory takes the place of a stored prefab: each call builds a new icon under the
            // given parent.
            l.emotionPrefab = parent => Emotion.Create(parent, IconOrder);
            l.spawnRoot = spawnRoot.Transform;
            l.emotionsToWin = settings.ToWin;
            l.startTransparency = settings.Alpha;
            l.flyingOrientation = settings.Way;
            l.flyingSpeedMin = settings.SpeedMin;
            l.flyingSpeedMax = settings.SpeedMax;
            l.zibbyStartPosition = petSpot.Transform;
            l.rightSparkles = sparkles;
            l.veil = veil;
            l.pictureHeight = PictureHeight;
        });
        // Badge and level refer to each other. The level takes the badge while it is set up, so
        // the way back can only be filled in once the level exists.
        badge.emotionsLevel = levelObject.GetComponent<EmotionsLevel>();
    }

    /// <summary>
    /// A missing sound file gives null instead of a load attempt, so the scene can still be built
    /// without it.
    /// </summary>
    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
