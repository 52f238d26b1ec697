/*
 * Builds the whole object tree of the bird feeding game in code and wires the parts to each other.
 * Build makes the root and the meadow art, then BuildLevel once per possible level, then the pet,
 * and last the controller, which gets the sounds and the sway. BuildLevel asks one helper per prop
 * and stores what they return in a CountingLevel, which picks the birds and runs the play. The
 * helpers and CountingLevel share an unwritten contract: child order, the shadow's name and which
 * objects start inactive. The constants are positions local to a level, so one layout serves each
 * meadow.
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

namespace Zibbies.Game.Minigames.CountingFeeding;

/// <summary>
/// The bird feeding game's scene: a meadow per level, thirty units apart, each with its number sign, bucket,
/// feeding spot, bird places and the points the birds fly off to; the pet beside the first bucket.
/// </summary>
public static class CountingScene
{
    /// <summary>
    /// Besides naming the scene for CountingFeedingModule, this is the key Build looks up in
    /// ObjectDatabase, so a rename has to be made in both places.
    /// </summary>
    public const string Name = "CountingFeeding";
    /// <summary>
    /// MeadowArt and BuildLevel both get this spacing, which keeps scenery and levels aligned:
    /// level index 2 stands at x = 60.
    /// </summary>
    public const float LevelSpacing = 30f;
    public const float PetScale = 2f;

    public const string BirdPath = "pictures/animals/Bird.png";
    public const string BucketPath = "pictures/objects/Bucket.png";
    public const string TreePath = "pictures/objects/Tree.png";
    public const string PickUpSoundPath = "audio/sfx/pick_up.ogg";
    public const string WrongDropSoundPath = "audio/sfx/wrong.ogg";
    public const string CorrectDropSoundPath = "audio/sfx/drop.ogg";
    public const string BirdsFlyingSoundPath = "audio/sfx/birds_flying.ogg";

    /// <summary>
    /// CountingContent checks only the paths listed here. A picture loaded in Build but left out
    /// would turn into null when its file is missing, with no report.
    /// </summary>
    public static IReadOnlyList<string> PicturePaths { get; } = [BirdPath, BucketPath, TreePath];

    public static IReadOnlyList<string> SoundPaths { get; } = [PickUpSoundPath, WrongDropSoundPath, CorrectDropSoundPath, BirdsFlyingSoundPath];

    public static readonly Vector3 PetSpot = new(-10.6f, -4.4f, 0f);
    public static readonly Vector3 BucketSpot = new(-6.6f, -4.6f, 0f);
    public static readonly Vector3 FeedingSpot = new(-1.6f, -4.9f, 0f);
    public static readonly Vector3 SignSpot = new(-7.6f, 3.4f, 0f);
    public const float FeedingSpotRadius = 1.5f;
    /// <summary>
    /// World length of the longer side of a bird, whatever the size of its picture; the shadow is
    /// measured from it too.
    /// </summary>
    public const float BirdSize = 2.1f;
    /// <summary>
    /// CountingLevel finds the shadow by this name to show it at the start and hide it on take-off;
    /// under another name the lookup finds nothing and the shadow would fly along.
    /// </summary>
    public const string BirdShadowName = "Shadow";

    /// <summary>Where the birds can sit: two staggered rows on the meadow, as many as the most birds a level asks for.</summary>
    public static readonly Vector3[] BirdPlaces =
    [
        new(-2.6f, 1.4f, 0f), new(1.3f, 1.6f, 0f), new(5.2f, 1.4f, 0f), new(9.1f, 1.6f, 0f),
        new(-0.6f, -2.0f, 0f), new(3.3f, -1.8f, 0f), new(7.2f, -2.0f, 0f), new(11.1f, -1.8f, 0f),
    ];

    /// <summary>The seed pile lies in front of its bird, where the bird hops to eat.</summary>
    public static readonly Vector3 SeedPileOffset = new(1.3f, -0.75f, 0f);

    /// <summary>
    /// Local to a level. CountingLevel picks one at random for each bird and replaces its Z with
    /// the bird's own, so only X and Y matter here.
    /// </summary>
    public static readonly Vector3[] FlyawayPoints =
    [
        new(-15f, 10f, 0f), new(-6f, 11f, 0f), new(4f, 11f, 0f), new(13f, 10.5f, 0f), new(17f, 6f, 0f),
    ];

    public static void Build(Scene scene)
    {
        // The parameter is there to fit the Action<Scene> that CountingFeedingModule hands out;
        // the objects below are created without it.
        _ = scene;
        var content = Runtime.Current.Content;
        var bird = Picture(content, BirdPath);
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        var room = new GameObject("Meadow", root.Transform);
        var sway = room.AddComponent<GrassSway>();
        MeadowArt.Build(room.Transform, CountingBirds.MostLevels, LevelSpacing, sway, Picture(content, TreePath));
        var controllerObject = new GameObject("Controller", root.Transform);
        var levels = new GameObject("Levels", controllerObject.Transform);
        // All the levels are built whatever the child's age; the controller later limits how many
        // are played. CountingLevel reads its difficulty from its sibling index, so nothing else
        // may be put under "Levels" ahead of them or between them.
        for (var level = 0; level < CountingBirds.MostLevels; level++)
        {
            BuildLevel(levels.Transform, level, bird, Picture(content, BucketPath));
        }
        // The first level has offset 0, so this is the same place as its "Pet Spot". The pet does
        // not run to the first meadow, so the two must stay equal.
        ZibbyCompanion.Create(root.Transform, PetSpot, PetScale);
        var controller = controllerObject.AddComponent<CountingController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.transitionDuration = 1.2f;
            c.easeType = Ease.InOutCubic;
            c.grassSwayMaterial = sway;
            c.seedPickUp = Clip(content, PickUpSoundPath);
            c.seedWrongDrop = Clip(content, WrongDropSoundPath);
            c.seedCorrectDrop = Clip(content, CorrectDropSoundPath);
            c.birdsFlyingSound = Clip(content, BirdsFlyingSoundPath);
        });
        rootObject.gameController = controller;
    }

    private static void BuildLevel(Transform parent, int index, Sprite? bird, Sprite? bucketPicture)
    {
        var levelObject = new GameObject("Level " + (index + 1), parent);
        // Index 0 gives x = 0, index 4 gives x = 120; everything below is placed relative to this.
        levelObject.Transform.LocalPosition = new Vector3(index * LevelSpacing, 0f, 0f);
        var at = levelObject.Transform;
        var (text, _) = NumberSign(at);
        var (spot, spotShapes) = FeedingPlace(at);
        var bucket = Bucket(at, bucketPicture);
        var seed = Seed(at, bucket.Transform);
        // CountingLevel never asks for more birds than this array holds, but a number cut down
        // that way would be easier than intended, so BirdPlaces should keep up with
        // CountingBirds.MostBirds, now 8.
        var places = new GameObject[BirdPlaces.Length];
        for (var i = 0; i < places.Length; i++) places[i] = BirdPlace(at, i, bird);
        var flyaway = new GameObject("Fly-away Points", at);
        // CountingLevel takes each child of this object as a possible flight target, so only real
        // targets belong under it.
        foreach (var point in FlyawayPoints)
        {
            var p = new GameObject("Point", flyaway.Transform);
            p.Transform.LocalPosition = point;
        }
        var petSpot = new GameObject("Pet Spot", at);
        petSpot.Transform.LocalPosition = PetSpot;
        levelObject.AddComponent<CountingLevel>(l =>
        {
            // The controller sends the pet to this transform when a later meadow begins.
            l.zibbyStartPosition = petSpot.Transform;
            l.countingText = text;
            l.foodArea = spot;
            // The drop test adds the seed's radius to this one: with a seed radius of 0.5, a seed
            // counts when its centre is less than 2 units from the spot's.
            l.foodAreaRadius = FeedingSpotRadius;
            l.foodAreaSprites = spotShapes;
            l.foodBucket = bucket;
            l.foodDraggable = seed;
            // Final scale of a seed pile before a bird, which grows from zero; the dragged seed is
            // not affected.
            l.foodMaxScale = 1.4f;
            l.birdFlyawayPointsParent = flyaway.Transform;
            l.eatingObjects = places;
            // Sets the pace of the ending as well: a hop takes 0.6 seconds, the flight three times
            // that, 1.8, and the wait before the next bird is between 0.6 and 1.8.
            l.foodAnimationDuration = 0.6f;
        });
    }

    /// <summary>A wooden sign on a post with the number of birds to feed, large enough to read across the room.</summary>
    private static (TextRenderer Text, GameObject Sign) NumberSign(Transform level)
    {
        var sign = new GameObject("Number Sign", level);
        sign.Transform.LocalPosition = SignSpot;
        MeadowArt.Shape(sign.Transform, "Post", new Vector3(0f, -2.3f, 0.1f), -30, ShapeKind.RoundedRectangle, new Vector2(0.45f, 3.2f), Color.FromHex("#8C5126"), 0.15f);
        MeadowArt.Shape(sign.Transform, "Board Edge", new Vector3(0f, -0.1f, 0.05f), -29, ShapeKind.RoundedRectangle, new Vector2(3.7f, 3.1f), Color.FromHex("#8C5126"), 0.5f);
        MeadowArt.Shape(sign.Transform, "Board", new Vector3(0f, 0f, 0.04f), -28, ShapeKind.RoundedRectangle, new Vector2(3.4f, 2.8f), Color.FromHex("#F3D9A4"), 0.4f);
        var textObject = new GameObject("Number", sign.Transform);
        textObject.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
        // The text stays unset here; CountingLevel writes the number once it has drawn it. Its
        // sorting order is one above the board's, or the board would cover it.
        var text = textObject.AddComponent<TextRenderer>(t =>
        {
            t.FontSize = 2.4f;
            t.BoxSize = new Vector2(3.2f, 2.6f);
            t.Alignment = TextAlign.Center;
            t.Color = Color.FromHex("#5A3212");
            t.SortingOrder = -27;
        });
        return (text, sign);
    }

    /// <summary>A patch of bare earth in the grass where seeds are put down; its circle is the drop target.</summary>
    private static (GameObject Spot, ShapeRenderer[] Shapes) FeedingPlace(Transform level)
    {
        var spot = new GameObject("Feeding Spot", level);
        spot.Transform.LocalPosition = FeedingSpot;
        var rim = MeadowArt.Shape(spot.Transform, "Rim", new Vector3(0f, 0f, 0.05f), -40, ShapeKind.Ellipse, new Vector2(FeedingSpotRadius * 2.3f, FeedingSpotRadius * 1.5f), Color.FromHex("#A9743F"));
        var earth = MeadowArt.Shape(spot.Transform, "Earth", new Vector3(0f, 0.05f, 0.04f), -39, ShapeKind.Ellipse, new Vector2(FeedingSpotRadius * 2.05f, FeedingSpotRadius * 1.25f), Color.FromHex("#C9935A"));
        var mark = MeadowArt.Shape(spot.Transform, "Mark", new Vector3(0f, 0.05f, 0.03f), -38, ShapeKind.Ellipse, new Vector2(FeedingSpotRadius * 1.1f, FeedingSpotRadius * 0.6f), Color.FromHex("#B98349"));
        // CountingLevel fades these shapes out when the meadow is passed and makes them opaque
        // again on setup; a shape left out of the array would stay visible.
        return (spot, [rim, earth, mark]);
    }

    private static FoodBucket Bucket(Transform level, Sprite? picture)
    {
        var bucket = new GameObject("Bucket", level);
        bucket.Transform.LocalPosition = BucketSpot;
        MeadowArt.Shape(bucket.Transform, "Shadow", new Vector3(0.1f, -1.15f, 0.05f), -36, ShapeKind.Ellipse, new Vector2(2.6f, 0.6f), new Color(0.2f, 0.35f, 0.1f, 0.35f));
        if (picture != null)
        {
            var art = new GameObject("Bucket Picture", bucket.Transform);
            var renderer = art.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = picture;
                r.SortingOrder = -34;
            });
            var size = picture.WorldSize;
            // Fits the longer side to 2.6 units and keeps the proportions: a picture of 5.2 by 4
            // gets scale 0.5. The floor of 0.01 prevents a division by zero.
            var scale = 2.6f / MathF.Max(0.01f, MathF.Max(size.X, size.Y));
            renderer.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
        // Seeds heaped in the bucket say what it holds.
        for (var i = 0; i < 7; i++)
        {
            MeadowArt.Shape(bucket.Transform, "Seed", new Vector3(-0.6f + i * 0.2f, 0.85f + (i % 2) * 0.12f, 0.02f), -33, ShapeKind.Ellipse, new Vector2(0.32f, 0.22f), SeedColour(i));
        }
        // The collider sits on the bucket itself, not on the picture, so its radius is not scaled
        // and it exists even without a picture.
        bucket.AddComponent<CircleCollider2D>(c => c.Radius = 1.5f);
        return bucket.AddComponent<FoodBucket>();
    }

    private static Color SeedColour(int i) => i % 3 == 0 ? Color.FromHex("#E8B04A") : i % 3 == 1 ? Color.FromHex("#D39432") : Color.FromHex("#F2CA6B");

    /// <summary>The dragged seed: a little handful of grain, drawn over everything else.</summary>
    private static FoodDraggable Seed(Transform level, Transform bucket)
    {
        // Starts hidden; CountingLevel makes it appear when the bucket is pressed.
        var seed = new GameObject("Seed", level, active: false);
        seed.Transform.LocalPosition = BucketSpot with { Z = -1f };
        var shapes = new List<ShapeRenderer>
        {
            MeadowArt.Shape(seed.Transform, "Shadow", new Vector3(0.08f, -0.12f, 0.01f), 40, ShapeKind.Ellipse, new Vector2(1.05f, 0.7f), new Color(0.25f, 0.15f, 0.05f, 0.35f)),
        };
        for (var i = 0; i < 5; i++)
        {
            // Five grains, 72 degrees apart, on a flattened ring; their sorting orders alternate
            // between 41 and 42, above the shadow at 40.
            var angle = i * MathF.Tau / 5f;
            shapes.Add(MeadowArt.Shape(seed.Transform, "Grain", new Vector3(MathF.Cos(angle) * 0.22f, MathF.Sin(angle) * 0.16f, 0f), 41 + i % 2, ShapeKind.Ellipse, new Vector2(0.42f, 0.3f), SeedColour(i)));
        }
        return seed.AddComponent<FoodDraggable>(f =>
        {
            f.foodBucketTransform = bucket;
            f.tinted = [.. shapes];
            f.radius = 0.5f;
        });
    }

    /// <summary>A bird place: child 0 its seed pile, child 1 its bird.</summary>
    private static GameObject BirdPlace(Transform level, int index, Sprite? picture)
    {
        // Inactive until CountingLevel draws this place for the round, so unused places stay
        // empty.
        var place = new GameObject("Bird Place " + (index + 1), level, active: false);
        place.Transform.LocalPosition = BirdPlaces[index];
        // Indices from 4 on are the lower, nearer row and draw over the upper one. Each place uses
        // three orders, shadow, grain and bird: -20 to -18 above, -10 to -8 below.
        var order = index >= 4 ? -10 : -20;
        // The pile must be created before the bird, because CountingLevel fetches them by child
        // index; swapped, it would shrink the bird and fly the pile away.
        var pile = new GameObject("Seed Pile", place.Transform);
        pile.Transform.LocalPosition = SeedPileOffset;
        for (var i = 0; i < 6; i++)
        {
            // Two rows of three: i = 4 gives x = 0 and y = 0.2, the middle of the upper row.
            var x = -0.45f + (i % 3) * 0.45f;
            var y = i < 3 ? 0f : 0.2f;
            MeadowArt.Shape(pile.Transform, "Grain", new Vector3(x, y, 0f), order + 1, ShapeKind.Ellipse, new Vector2(0.38f, 0.26f), SeedColour(i));
        }
        var bird = new GameObject("Bird", place.Transform);
        MeadowArt.Shape(bird.Transform, BirdShadowName, new Vector3(0f, -BirdSize * 0.47f, 0.02f), order, ShapeKind.Ellipse, new Vector2(BirdSize * 0.7f, 0.35f), new Color(0.2f, 0.35f, 0.1f, 0.3f));
        // Hop, flight and wing beats move and scale "Bird", while the bob and the picture's
        // fitting scale belong to this child. On one object, the wing beats would overwrite the
        // fitting scale.
        var figure = new GameObject("Figure", bird.Transform);
        var renderer = figure.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = picture;
            r.SortingOrder = order + 2;
        });
        if (picture != null)
        {
            var size = picture.WorldSize;
            var scale = BirdSize / MathF.Max(0.01f, MathF.Max(size.X, size.Y));
            figure.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
        figure.AddComponent<BirdAnimation>(a =>
        {
            a.spriteRenderer = renderer;
            // With a single picture the frame never changes, but the animation still bobs the bird
            // and turns it the way it flies.
            a.sprites = picture == null ? [] : [picture];
        });
        return place;
    }

    /// <summary>
    /// A missing file gives null instead of failing, so the scene still builds; callers must cope
    /// with null, and CountingContent reports the gap.
    /// </summary>
    private static Sprite? Picture(ContentLibrary content, string path) => content.Exists(path) ? content.Sprite(path) : null;

    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
