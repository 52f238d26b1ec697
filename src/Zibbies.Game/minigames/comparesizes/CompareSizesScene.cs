/*
 * Builds the whole object tree of the game in code under one root: backdrop, women, levels, pet
 * and controller. Build makes the baskets and the level objects first, then adds the controller
 * component and hands it the baskets and sound clips, and last gives that controller to the root
 * object. The levels are children of the controller's object and hold their own spawn points and
 * three switched-off animals, which CompareSizesLevel deals out later. The sound paths here also
 * feed the content check.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Game;

namespace Zibbies.Game.Minigames.CompareSizes;

/// <summary>
/// The compare-sizes scene: the village green, three women (small, medium and big basket, in that order, which
/// is also the order drops are judged in), five levels of three animals with their landing spots, and the pet
/// watching from the left.
/// </summary>
public static class CompareSizesScene
{
    public const string Name = "CompareSizes";
    /// <summary>
    /// Equals the upper limit of CompareSizesController.LevelCount, so the longest game has a level
    /// object for each round; raise both together, along with the animals in the catalogue.
    /// </summary>
    public const int Levels = 5;
    /// <summary>
    /// Above the women's parts: the highest draw base is 60 and the highest part offset 13, which
    /// makes 73.
    /// </summary>
    public const int AnimalOrder = 100;
    public const string StartSoundPath = "audio/sfx/new_task.ogg";
    public const string CorrectSoundPath = "audio/sfx/correct.ogg";
    public const string WrongSoundPath = "audio/sfx/wrong.ogg";
    public const string GameOverSoundPath = "audio/sfx/game_finished.ogg";
    public const string PickUpSoundPath = "audio/sfx/pick_up.ogg";
    public const string LevelDoneSoundPath = "audio/sfx/level_finished.ogg";
    public const string WalkSoundPath = "audio/sfx/whoosh_1.ogg";

    /// <summary>
    /// CompareSizesContent checks exactly this list, so a new sound path must be added here too or
    /// its absence goes unreported.
    /// </summary>
    public static IReadOnlyList<string> SoundPaths { get; } =
        [StartSoundPath, CorrectSoundPath, WrongSoundPath, GameOverSoundPath, PickUpSoundPath, LevelDoneSoundPath, WalkSoundPath];

    public static readonly Vector3 PetSpot = new(-11.6f, -5.6f, 0f);

    /// <summary>Where the animals land: high enough that the biggest stays clear of the baskets and the progress bar.</summary>
    public static readonly Vector2[] SpawnSpots =
        [new(-10f, 2.2f), new(-5.8f, 2.6f), new(-1.6f, 2.2f), new(2.6f, 2.6f), new(6.6f, 2.2f), new(10.3f, 2.4f)];

    public static void Build(Scene scene)
    {
        _ = scene;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        CompareSizesBackdrop.Build(root.Transform);
        var women = new GameObject("Women", root.Transform);
        women.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        var baskets = new CompareSizeBasket[3];
        // The index serves as both place and size, so the small basket starts at -7.5, the medium
        // at 0 and the big at 7.5. Places are shuffled later, but the array order stays. The draw
        // bases come out as 0, 30 and 60, wide enough apart for part offsets up to 13.
        for (var i = 0; i < 3; i++)
        {
            var x = CompareSizesController.Places[i];
            baskets[i] = CompareSizesWomanArt.Build(women.Transform, (CompareSize)i, new Vector3(x, CompareSizesController.BasketHeight, 0f));
            baskets[i].SetDrawBase(CompareSizesController.DrawBaseAt(x));
        }
        var controllerObject = new GameObject("Controller", root.Transform);
        for (var level = 0; level < Levels; level++) BuildLevel(controllerObject.Transform, level);
        ZibbyCompanion.Create(root.Transform, PetSpot, 1.7f);
        var content = Runtime.Current.Content;
        var controller = controllerObject.AddComponent<CompareSizesController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.compareBoxes = baskets;
            c.womenParent = women.Transform;
            c.cameraMovesToLevels = false;
            c.gameStartClip = Clip(content, StartSoundPath);
            c.correctDropClip = Clip(content, CorrectSoundPath);
            c.wrongDropClip = Clip(content, WrongSoundPath);
            c.gameOverClip = Clip(content, GameOverSoundPath);
            c.pickUpClip = Clip(content, PickUpSoundPath);
            c.levelDoneClip = Clip(content, LevelDoneSoundPath);
            c.walkClip = Clip(content, WalkSoundPath);
        });
        rootObject.gameController = controller;
    }

    private static void BuildLevel(Transform controller, int index)
    {
        // The object name counts from 1 while the index counts from 0.
        var levelObject = new GameObject("Level " + (index + 1), controller);
        var spots = new List<Transform>();
        foreach (var spot in SpawnSpots)
        {
            var point = new GameObject("Spawn Point", levelObject.Transform);
            point.Transform.LocalPosition = new Vector3(spot, 0f);
            spots.Add(point.Transform);
        }
        var animals = new List<CompareSizeDraggable>();
        // Three animals match the three sizes ConfigureLevel deals and the three drops that
        // complete a level; with fewer, the level could not be completed.
        for (var i = 0; i < 3; i++) animals.Add(Animal(levelObject.Transform));
        levelObject.AddComponent<CompareSizesLevel>(l =>
        {
            l.spawnPoints = spots;
            l.animals = animals;
        });
    }

    private static CompareSizeDraggable Animal(Transform level)
    {
        // Starts inactive and out of sight at the fall height, with its collider off;
        // ConfigureLevel activates the object and then calls Initialize with its size, picture and
        // landing point.
        var animal = new GameObject("Animal", level, active: false);
        animal.Transform.LocalPosition = new Vector3(0f, CompareSizeDraggable.FallFromHeight, 0f);
        var picture = new GameObject("Visual", animal.Transform);
        var visual = picture.AddComponent<SpriteRenderer>(r => r.SortingOrder = AnimalOrder);
        animal.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = 1.1f;
            c.Enabled = false;
        });
        return animal.AddComponent<CompareSizeDraggable>(d => d.visual = visual);
    }

    /// <summary>
    /// A missing file gives null instead of an attempt to load it, so the scene can still be built
    /// without that sound.
    /// </summary>
    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
