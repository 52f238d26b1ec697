/*
 * Builds the sorting scene in code and turns catalogue entries into the templates that are sorted.
 * Build makes the garden and the zone around it, then five levels under the controller's object,
 * then the pet, and last the controller, which it hands to the root object. BuildLevel leaves
 * baskets, heap trigger, spawn walls and touch blocker switched off until SortLevel.SetUp brings
 * them into play. Templates is called later, when SortController configures itself. Ground,
 * triggers and walls are laid out to fit the basket places, which are constants in SortLevel, so a
 * change to one needs a look at the others.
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

namespace Zibbies.Game.Minigames.Sort;

/// <summary>
/// The sorting garden's scene: the garden, its ground (a shallow dip that gathers the heap, slopes at both ends that
/// roll strays off to come back), the zone around it, the pet, and one level per heap, all in the same place.
/// </summary>
public static class SortScene
{
    public const string Name = "Sort";
    public const float GroundY = -5.2f;
    public const float PetScale = 1.7f;
    public const float BasketWidth = 6f;
    public const float BasketHeight = 2.6f;
    public const float TransitionSeconds = 3f;
    public const string TreePath = "pictures/objects/Tree.png";
    public const string FlowerPath = "pictures/objects/Flower.png";
    public const string AmbientSoundPath = "audio/sfx/ambient_garden.ogg";
    public const string PickUpSoundPath = "audio/sfx/pick_up.ogg";

    public static readonly Vector3 PetSpot = new(-1f, -3.6f, 0f);
    /// <summary>
    /// Serves both as the middle of the spawn area and as the point where strays return; its X is
    /// that of the lowest point of the dip.
    /// </summary>
    public static readonly Vector3 SpawnCentre = new(-0.5f, 3.6f, 0f);
    /// <summary>
    /// Objects spawn with their centres at least ObjectRadius (0.9) inside this box, which leaves
    /// 1.3 to either side of the middle and 0.6 up and down.
    /// </summary>
    public static readonly Vector2 SpawnSize = new(4.4f, 3f);
    public static readonly Vector3 BasketHintOffset = new(0f, 1.2f, 0f);

    /// <summary>The things that can be sorted: round-ish pictures of the catalogue, each easy to tell apart.</summary>
    public static IReadOnlyList<string> SortObjectNames { get; } =
        ["Apple", "Orange", "Lemon", "Strawberry", "Tomato", "Watermelon", "Ball", "Cookie", "Doughnut", "Egg", "Flower", "Star", "Heart", "Present"];

    public static IReadOnlyList<string> SoundPaths { get; } = [AmbientSoundPath, PickUpSoundPath];

    public static void Build(Scene scene)
    {
        _ = scene;
        var content = Runtime.Current.Content;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        var garden = new GameObject("Garden", root.Transform);
        GardenArt.Build(garden.Transform, GroundY, Picture(content, TreePath), Picture(content, FlowerPath));
        var foliage = new GameObject("Foliage", root.Transform);
        GardenArt.Leaves(foliage.Transform);
        var foliageAnimator = foliage.AddComponent<SortFoliageAnimationController>();
        Ground(root.Transform);
        var spawnPoint = new GameObject("Return Point", root.Transform);
        spawnPoint.Transform.LocalPosition = SpawnCentre;
        var zone = new GameObject("Garden Zone", root.Transform);
        zone.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        // Reaches from -14 to 14 across and from -8 to 14 in height. The slopes of the ground run
        // on to 14.5, past its edge, so a stray rolling down them is carried out of the zone,
        // which SortDeathZone answers by moving it back.
        zone.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(28f, 22f);
            c.IsTrigger = true;
        });
        zone.AddComponent<SortDeathZone>(z => z.spawnArea = spawnPoint.Transform);

        var controllerObject = new GameObject("Controller", root.Transform);
        // The greatest number of levels is built whatever the difficulty; the controller's
        // maxLevelNumber, set in AdjustDifficulty, may be lower.
        for (var i = 0; i < SortDifficulty.MostLevels; i++) BuildLevel(controllerObject.Transform, i);
        ZibbyCompanion.Create(root.Transform, PetSpot, PetScale);
        var ambient = controllerObject.AddComponent<AudioSource>();
        var controller = controllerObject.AddComponent<SortController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.transitionDuration = TransitionSeconds;
            c.foliageAnimator = foliageAnimator;
            c.audioSource = ambient;
            c.ambientSound = Clip(content, AmbientSoundPath);
            c.objectPickUpSound = Clip(content, PickUpSoundPath);
        });
        rootObject.gameController = controller;
    }

    /// <summary>
    /// Plants are searched before other objects, and a name without an entry or a picture is left
    /// out, so the list can be shorter than SortObjectNames; SortController logs an error when
    /// fewer than two remain.
    /// </summary>
    public static List<SortTemplate> Templates(ObjectDatabase database)
    {
        var templates = new List<SortTemplate>();
        foreach (var name in SortObjectNames)
        {
            // By id, not by the name shown: the shown name depends on the language.
            var item = (DatabaseItem?)database.plantsDatabase.Find(p => p.ObjectID == name) ?? database.objectsDatabase.Find(o => o.ObjectID == name);
            if (item?.Sprite != null) templates.Add(new SortTemplate(name, item.Sprite));
        }
        return templates;
    }

    /// <summary>
    /// Flat under the baskets, a dip between them so the heap gathers in the middle, and slopes at both ends that
    /// roll anything dropped outside the baskets off the garden.
    /// </summary>
    private static void Ground(Transform root)
    {
        var ground = new GameObject("Ground", root);
        ground.AddComponent<EdgeCollider2D>(e =>
        {
            // The flats run from -10.2 to -3.9 and from 2.9 to 9.2, just wider than the baskets
            // that stop at -7 and 6 (6 wide at the floor, so -10 to -4 and 3 to 9). Moving a
            // basket's place in SortLevel means moving these points too.
            e.Points =
            [
                new Vector2(-14.5f, GroundY - 2.2f), new Vector2(-10.2f, GroundY), new Vector2(-3.9f, GroundY),
                new Vector2(-0.5f, GroundY - 0.5f), new Vector2(2.9f, GroundY), new Vector2(9.2f, GroundY), new Vector2(14.5f, GroundY - 2.2f),
            ];
            e.Friction = 0.8f;
        });
    }

    private static void BuildLevel(Transform controller, int index)
    {
        var levelObject = new GameObject("Level " + (index + 1), controller);
        var at = levelObject.Transform;
        var stacks = new GameObject("Stacks", at);
        var left = Basket(stacks.Transform, "Left Basket", SortLevel.BasketOutLeftX, Color.FromHex("#C98B4B"));
        var right = Basket(stacks.Transform, "Right Basket", SortLevel.BasketOutRightX, Color.FromHex("#B97A3E"));
        var middle = new GameObject("Heap", stacks.Transform);
        // Covers -3.9 to 2.9, the dip between the flats, and from GroundY up to 8, above the spawn
        // area. With the baskets in place, the left trigger ends at -4.1 and the right one begins
        // at 3.1, so the three areas do not overlap.
        middle.Transform.LocalPosition = new Vector3(-0.5f, 1.4f, 0f);
        middle.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(6.8f, 13.2f);
            c.IsTrigger = true;
        });
        var heap = middle.AddComponent<SortStack>();
        stacks.SetActive(false);

        var spawn = new GameObject("Spawn Area", at);
        spawn.Transform.LocalPosition = SpawnCentre;
        var box = spawn.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = SpawnSize;
            // Only its bounds matter: the walls below hold the falling heap.
            c.Enabled = false;
        });
        var walls = new List<Collider2D>();
        foreach (var side in new[] { -1f, 1f })
        {
            var wall = new GameObject("Spawn Wall", spawn.Transform);
            walls.Add(wall.AddComponent<EdgeCollider2D>(e =>
            {
                // Half the spawn width plus 0.05 gives 2.25. The outermost object centre, at 1.3,
                // plus the radius of 0.9 reaches 2.2, so objects do not start inside a wall.
                var x = side * (SpawnSize.X / 2f + 0.05f);
                // Points are relative to the spawn area, so taking off SpawnCentre.Y puts the foot
                // at GroundY: -5.2 less 3.6 is -8.8. The top is 3 above the centre.
                e.Points = [new Vector2(x, GroundY - SpawnCentre.Y), new Vector2(x, 3f)];
                e.Enabled = false;
            }));
        }
        // On while the heap falls and while the baskets slide in or out; SortLevel switches it off
        // for the sorting itself.
        var blocker = new GameObject("Touch Blocker", at);
        blocker.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(30f, 20f);
            c.IsTrigger = true;
        });
        blocker.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = ShapeKind.Rectangle;
            s.Size = Vector2.Zero;
            s.FillColor = new Color(0f, 0f, 0f, 0f);
            s.SortingOrder = 500;
        });
        blocker.SetActive(false);
        var leftObjects = new GameObject("Left Objects", at);
        var rightObjects = new GameObject("Right Objects", at);
        levelObject.AddComponent<SortLevel>(l =>
        {
            l.leftObjectsParent = leftObjects.Transform;
            l.rightObjectsParent = rightObjects.Transform;
            l.leftStack = left;
            l.middleStack = heap;
            l.rightStack = right;
            l.raycastBlocker = blocker;
            l.spawnArea = box;
            l.spawnWalls = [.. walls];
            l.stacksHolder = stacks;
        });
    }

    /// <summary>A woven basket on the ground: solid walls that hold what falls in, and a trigger over it that counts it.</summary>
    private static SortStack Basket(Transform parent, string name, float x, Color wicker)
    {
        var basket = new GameObject(name, parent);
        basket.Transform.LocalPosition = new Vector3(x, GroundY, 0f);
        var half = BasketWidth / 2f;
        var walls = new GameObject("Walls", basket.Transform);
        walls.AddComponent<EdgeCollider2D>(e =>
        {
            // An open line without a lid: 6 wide at the floor and 6.4 at the rim, so the sides
            // lean outwards.
            e.Points = [new Vector2(-half - 0.2f, BasketHeight), new Vector2(-half, 0f), new Vector2(half, 0f), new Vector2(half + 0.2f, BasketHeight)];
            e.Friction = 0.8f;
        });
        basket.AddComponent<BoxCollider2D>(c =>
        {
            // The trigger stands from the floor to 4.6, which is 2 above the rim, so objects piled
            // higher than the walls still lie in it.
            c.Size = new Vector2(BasketWidth - 0.2f, 4.6f);
            c.Offset = new Vector2(0f, 2.3f);
            c.IsTrigger = true;
        });
        var dark = Color.Lerp(wicker, Color.FromHex("#5A3518"), 0.45f);
        // Sorting orders put the objects (30) between the back (10) with its ribs (11) and the
        // front (45) with its weave (46), so they look as if they lie inside.
        var back = GardenArt.Shape(basket.Transform, "Basket Back", new Vector3(0f, BasketHeight / 2f, 0.2f), 10, ShapeKind.Polygon, Vector2.One, dark);
        back.Points = [new Vector2(-half, -BasketHeight / 2f), new Vector2(-half - 0.2f, BasketHeight / 2f), new Vector2(half + 0.2f, BasketHeight / 2f), new Vector2(half, -BasketHeight / 2f)];
        var front = GardenArt.Shape(basket.Transform, "Basket Front", new Vector3(0f, 0.25f, -1f), 45, ShapeKind.RoundedRectangle, new Vector2(BasketWidth + 0.1f, 0.5f), wicker, 0.2f);
        _ = front;
        for (var i = 0; i < 2; i++)
        {
            GardenArt.Shape(basket.Transform, "Weave", new Vector3(0f, 0.15f + i * 0.2f, -1.01f), 46, ShapeKind.Rectangle, new Vector2(BasketWidth - 0.1f, 0.08f), dark);
        }
        // Starts at -2.5 and steps by 0.6 while below 3, which gives ten ribs, the last at 2.9.
        for (var wx = -half + 0.5f; wx < half; wx += 0.6f)
        {
            GardenArt.Shape(basket.Transform, "Weave Rib", new Vector3(wx, BasketHeight / 2f, 0.19f), 11, ShapeKind.Rectangle, new Vector2(0.12f, BasketHeight - 0.1f), wicker);
        }
        GardenArt.Shape(basket.Transform, "Side", new Vector3(-half - 0.1f, BasketHeight / 2f, -1f), 45, ShapeKind.RoundedRectangle, new Vector2(0.35f, BasketHeight + 0.1f), wicker, 0.15f);
        GardenArt.Shape(basket.Transform, "Side", new Vector3(half + 0.1f, BasketHeight / 2f, -1f), 45, ShapeKind.RoundedRectangle, new Vector2(0.35f, BasketHeight + 0.1f), wicker, 0.15f);
        GardenArt.Shape(basket.Transform, "Shadow", new Vector3(0f, -0.1f, 0.3f), 5, ShapeKind.Ellipse, new Vector2(BasketWidth + 1f, 0.6f), new Color(0.2f, 0.15f, 0.05f, 0.3f));
        return basket.AddComponent<SortStack>();
    }

    /// <summary>
    /// A missing file gives null here without a report; SortContent is where the absence of the
    /// scene's pictures and sounds is checked.
    /// </summary>
    private static Sprite? Picture(ContentLibrary content, string path) => content.Exists(path) ? content.Sprite(path) : null;

    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
