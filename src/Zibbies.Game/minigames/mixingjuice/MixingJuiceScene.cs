/*
 * Builds the juice game's object tree in code: scenery, belt, bowl, floor, spawn point, levels,
 * pet, picture card and controller. Build creates the parts in order and hands them to each other
 * through the AddComponent callbacks, so the levels all share one bowl, one belt and one spawn
 * point. FruitPictures, CreateBottle and CreateFruit are factories that Build does not call; they
 * make the pieces that come and go. The layout constants tie pictures, colliders and spots
 * together, so moving one shifts what is derived from it.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.MixingJuice;

/// <summary>
/// The juice factory's scene: the wall, the belt along the top with the juicer bowl at its end, the shelf of bottles
/// below, the pet beside the bowl, and one level per round.
/// </summary>
public static class MixingJuiceScene
{
    /// <summary>
    /// Also the key Build uses to fetch the game information, so the scene and its catalogue entry
    /// must keep the same name.
    /// </summary>
    public const string Name = "MixingJuice";
    public const float BeltLeft = -12.5f;
    public const float BeltRight = 7f;
    public const float BeltTop = 2.2f;
    public const float ShelfTop = -4.2f;
    public const float FruitRadius = 0.75f;
    public const float FruitPictureSize = 1.7f;
    public const float BottleScale = 4f;
    public const float BottleIconSize = 1.5f;
    public const float BottleRadius = 1.4f;
    public const float PetScale = 1.5f;
    public const int BottleOrder = 20;
    public const int FruitOrder = 60;
    public const string FruitCreatedSoundPath = "audio/sfx/pop_1.ogg";
    public const string JuicerSoundPath = "audio/sfx/juicer.ogg";
    public const string PickUpSoundPath = "audio/sfx/pick_up.ogg";
    public const string WrongDropSoundPath = "audio/sfx/wrong.ogg";
    public const string MachineSoundPath = "audio/sfx/pump.ogg";

    /// <summary>
    /// Lies 0.9 right of BeltLeft, more than FruitRadius, so a new fruit comes down wholly on the
    /// belt. Its lower edge starts at 3.4 - 0.75 = 2.65, which leaves a fall of 0.45 to BeltTop.
    /// </summary>
    public static readonly Vector3 SpawnSpot = new(-11.6f, 3.4f, 0f);
    public static readonly Vector3 BowlSpot = new(9.2f, 0f, 0f);
    public static readonly Vector3 PetSpot = new(11.6f, -5.4f, 0f);
    /// <summary>
    /// One x for each bottle place of a level. They are 3.8 apart; at unit scale two mouths of
    /// radius 1.4 use 2.8 of that, so neighbouring mouths stay 1 apart and a drop cannot touch both
    /// centres.
    /// </summary>
    public static readonly float[] BottlePlaces = [-10.4f, -6.6f, -2.8f, 1f];

    /// <summary>The fruits that can be squeezed, each with the colour of its juice.</summary>
    public static IReadOnlyList<(string Id, Color Juice)> Fruits { get; } =
    [
        ("Apple", Color.FromHex("#F2C94C")), ("Orange", Color.FromHex("#FF9F1C")), ("Lemon", Color.FromHex("#F7E35A")),
        ("Strawberry", Color.FromHex("#E8344E")), ("Cherry", Color.FromHex("#B3122E")), ("Grapes", Color.FromHex("#7B3FA0")),
        ("Watermelon", Color.FromHex("#F25C6E")), ("Pineapple", Color.FromHex("#F9C846")), ("Kiwi", Color.FromHex("#8DC63F")),
        ("Blueberry", Color.FromHex("#4B5BAE")),
    ];

    /// <summary>
    /// Holds the same paths that Build loads into the controller; a new sound has to be added in
    /// both places.
    /// </summary>
    public static IReadOnlyList<string> SoundPaths { get; } = [FruitCreatedSoundPath, JuicerSoundPath, PickUpSoundPath, WrongDropSoundPath, MachineSoundPath];

    public static void Build(Scene scene)
    {
        // The parameter is there because the module hands Build out as an Action<Scene>; the
        // objects are made without it.
        _ = scene;
        var content = Runtime.Current.Content;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        var art = new GameObject("Factory", root.Transform);
        FactoryArt.Wall(art.Transform);
        var cleats = FactoryArt.Belt(art.Transform, BeltLeft, BeltRight, BeltTop);
        FactoryArt.Shelf(art.Transform, ShelfTop);
        var bowlPicture = FactoryArt.Bowl(art.Transform, BowlSpot);

        var beltObject = new GameObject("Belt", root.Transform);
        // The centre is (-12.5 + 7) / 2 = -2.75. With a height of 0.4, a box centred 0.2 below
        // BeltTop has its upper edge exactly at BeltTop, where the fruits ride.
        beltObject.Transform.LocalPosition = new Vector3((BeltLeft + BeltRight) / 2f, BeltTop - 0.2f, 0f);
        beltObject.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(BeltRight - BeltLeft, 0.4f);
            c.Friction = 0.6f;
        });
        // Gets the same bounds as the drawn belt and the cleats that the drawing returned, so
        // movement and picture agree.
        var belt = beltObject.AddComponent<MixingJuiceBelt>(b =>
        {
            b.left = BeltLeft;
            b.right = BeltRight;
            b.top = BeltTop;
            b.cleats = cleats;
        });
        var floor = new GameObject("Floor", root.Transform);
        // Runs below the shelf and wider than the belt, so a body that falls past everything else
        // comes to rest here.
        floor.AddComponent<EdgeCollider2D>(e => e.Points = [new Vector2(-16f, -7f), new Vector2(16f, -7f)]);

        var bowl = Bowl(root.Transform, bowlPicture);
        var spawn = new GameObject("Spawn Point", root.Transform);
        spawn.Transform.LocalPosition = SpawnSpot;

        var controllerObject = new GameObject("Controller", root.Transform);
        // Every level is made up front as a child of the controller's object, before the
        // controller component is added below.
        for (var i = 0; i < MixingJuiceDifficulty.MostLevels; i++) BuildLevel(controllerObject.Transform, i, bowl, belt, spawn.Transform);
        ZibbyCompanion.Create(root.Transform, PetSpot, PetScale);
        var card = ShowObjectCanvasSetup.Create(root.Transform);
        var controller = controllerObject.AddComponent<MixingJuiceController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.showObjectCanvas = card;
            c.fruitCreatedSound = Clip(content, FruitCreatedSoundPath);
            c.juicerSound = Clip(content, JuicerSoundPath);
            c.pickupSound = Clip(content, PickUpSoundPath);
            c.wrongDropSound = Clip(content, WrongDropSoundPath);
            c.machineSound = Clip(content, MachineSoundPath);
        });
        rootObject.gameController = controller;
    }

    /// <summary>
    /// The two arrays run in parallel: colour i is the juice of sprite i. A fruit without an entry
    /// or sprite is left out of both, so an index here need not match Fruits. Without a Lemon
    /// picture, for example, Strawberry moves from index 3 to 2 in both arrays.
    /// </summary>
    public static (Sprite[] Sprites, Color[] Colors) FruitPictures(ObjectDatabase database)
    {
        var sprites = new List<Sprite>();
        var colors = new List<Color>();
        foreach (var (id, juice) in Fruits)
        {
            // By id, not by the name shown: the shown name depends on the language.
            var item = database.plantsDatabase.Find(p => p.ObjectID == id);
            if (item?.Sprite == null) continue;
            sprites.Add(item.Sprite);
            colors.Add(juice);
        }
        return ([.. sprites], [.. colors]);
    }

    private static MixingJuiceBowl Bowl(Transform root, Transform picture)
    {
        var bowlObject = new GameObject("Juicer Bowl", root);
        // The trigger hangs from the root, not from the picture, so animating the picture leaves
        // the catching area in place. It is 4.2 wide around x 9.2, so its left edge at 7.1 begins
        // just past the end of the belt at 7.
        bowlObject.Transform.LocalPosition = BowlSpot + new Vector3(0f, -0.6f, 0f);
        bowlObject.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(4.2f, 1.4f);
            // As a trigger it reports a fruit that enters instead of pushing it away.
            c.IsTrigger = true;
        });
        var insertion = new GameObject("Insertion Point", root);
        // Sits at y 1.6, which is 1.5 above the trigger's upper edge at 0.1.
        insertion.Transform.LocalPosition = BowlSpot + new Vector3(0f, 1.6f, 0f);
        return bowlObject.AddComponent<MixingJuiceBowl>(b =>
        {
            b.insertionPoint = insertion.Transform;
            b.bowlSpriteTransform = picture;
        });
    }

    /// <summary>
    /// Makes only the empty frame of a round: bare places for bottles and an empty parent for
    /// fruits. Bowl, belt and spawn point are passed in, because all rounds use the same ones.
    /// </summary>
    private static void BuildLevel(Transform controller, int index, MixingJuiceBowl bowl, MixingJuiceBelt belt, Transform spawn)
    {
        var levelObject = new GameObject("Level " + (index + 1), controller);
        var places = new GameObject("Bottle Places", levelObject.Transform);
        foreach (var x in BottlePlaces)
        {
            var place = new GameObject("Bottle Place", places.Transform);
            // Works out at -4.2 + 1.9 = -2.3. The bottle's shadow lies 1.9 below its origin, so it
            // falls on ShelfTop and the bottle appears to stand there.
            place.Transform.LocalPosition = new Vector3(x, ShelfTop + 1.9f, 0f);
        }
        var fruits = new GameObject("Fruits", levelObject.Transform);
        levelObject.AddComponent<MixingJuiceLevel>(l =>
        {
            l.bowl = bowl;
            l.belt = belt;
            l.spawnPoint = spawn;
            l.bottleSpawnPointsParent = places.Transform;
            l.fruitsParent = fruits.Transform;
        });
    }

    /// <summary>A glass bottle: juice behind the glass that rises from the shelf, a silhouette label, a round mouth that takes drops.</summary>
    public static MixingJuiceBottle CreateBottle(Transform place)
    {
        var bottle = new GameObject("Bottle", place);
        var glass = Color.FromHex("#DDF3FA");
        // The sorting orders stack the bottle from back to front: shadow 18, glass 19, juice 20,
        // shine and label 22, cap and icon 23. All stay below FruitOrder, so a carried fruit is
        // drawn over the bottle.
        FactoryArt.Shape(bottle.Transform, "Shadow", new Vector3(0f, -1.9f, 0.3f), BottleOrder - 2, ShapeKind.Ellipse, new Vector2(2.8f, 0.5f), new Color(0.3f, 0.2f, 0.1f, 0.3f));
        FactoryArt.Shape(bottle.Transform, "Glass", new Vector3(0f, -0.5f, 0.2f), BottleOrder - 1, ShapeKind.RoundedRectangle, new Vector2(2.6f, 2.9f), glass, 0.5f);
        FactoryArt.Shape(bottle.Transform, "Neck", new Vector3(0f, 1.3f, 0.2f), BottleOrder - 1, ShapeKind.RoundedRectangle, new Vector2(1.1f, 1f), glass, 0.2f);
        FactoryArt.Shape(bottle.Transform, "Cap", new Vector3(0f, 1.85f, 0.1f), BottleOrder + 3, ShapeKind.RoundedRectangle, new Vector2(1.3f, 0.35f), Color.FromHex("#E4572E"), 0.12f);
        var fluids = new GameObject("Juice", bottle.Transform);
        // Has its own parent, so the juice can move without the glass. Half of its height is 1.45,
        // which puts its top edge at that parent's origin.
        var juice = FactoryArt.Shape(fluids.Transform, "Juice Body", new Vector3(0f, -1.45f, 0.15f), BottleOrder, ShapeKind.RoundedRectangle, new Vector2(2.3f, 2.9f), Color.White, 0.4f);
        FactoryArt.Shape(bottle.Transform, "Shine", new Vector3(-0.85f, -0.3f, 0.05f), BottleOrder + 2, ShapeKind.RoundedRectangle, new Vector2(0.22f, 2f), new Color(1f, 1f, 1f, 0.55f), 0.1f);
        var label = FactoryArt.Shape(bottle.Transform, "Label", new Vector3(0f, -0.4f, 0.04f), BottleOrder + 2, ShapeKind.Ellipse, new Vector2(1.9f, 1.9f), new Color(1f, 0.99f, 0.94f, 0.92f));
        _ = label;
        var iconObject = new GameObject("Icon", bottle.Transform);
        iconObject.Transform.LocalPosition = new Vector3(0f, -0.4f, 0.03f);
        // No sprite is set here; the renderer is handed to the bottle component as its icon.
        var icon = iconObject.AddComponent<SpriteRenderer>(r => r.SortingOrder = BottleOrder + 3);
        var mouth = bottle.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = BottleRadius;
            c.IsTrigger = true;
        });
        return bottle.AddComponent<MixingJuiceBottle>(b =>
        {
            b.fluidsParentTransform = fluids.Transform;
            b.fluidSpriteRenderers = [juice];
            b.icon = icon;
            b.circleCollider2D = mouth;
        });
    }

    /// <summary>A fruit as it drops onto the belt: a round body, and its picture growing in.</summary>
    public static MixingJuiceFruit CreateFruit(Transform parent, Vector3 at, Sprite picture)
    {
        var fruit = new GameObject(picture.Name, parent) { Tag = MixingJuiceBowl.FruitTag };
        // Sets the world position, so the parent's place does not matter, and flattens z to keep
        // fruits in one plane.
        fruit.Transform.Position = at with { Z = 0f };
        fruit.AddComponent<Rigidbody2D>(b =>
        {
            b.Mass = 1f;
            b.AngularDamping = 2f;
            // Keeps the picture upright while the fruit falls and rides.
            b.FreezeRotation = true;
        });
        fruit.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = FruitRadius;
            c.Friction = 0.6f;
        });
        var image = new GameObject("Picture", fruit.Transform);
        var size = picture.WorldSize;
        // Fits the longer side to FruitPictureSize and keeps the proportions: a picture of 3.4 by
        // 2 gets 1.7 / 3.4 = 0.5 and is shown 1.7 by 1. The floor of 0.01 prevents a division by
        // zero for a picture without size.
        var scale = FruitPictureSize / MathF.Max(0.01f, MathF.Max(size.X, size.Y));
        // Only the picture starts at nothing; the collider on the parent has its full radius from
        // the first moment.
        image.Transform.LocalScale = Vector3.Zero;
        image.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = picture;
            r.SortingOrder = FruitOrder;
        });
        var component = fruit.AddComponent<MixingJuiceFruit>();
        // Comes after the component is added, because the tween is attached to it.
        image.Transform.TweenScale(new Vector3(scale, scale, 1f), 1f).Ease(Ease.OutSine).AttachTo(component);
        return component;
    }

    /// <summary>
    /// A missing file gives null instead of stopping the build, so whatever plays these clips must
    /// accept null.
    /// </summary>
    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
