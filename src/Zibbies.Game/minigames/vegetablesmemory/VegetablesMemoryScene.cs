/*
 * Builds the object tree of the game in code and wires its components together; it runs no play
 * itself. Build makes the root, the farm backdrop and a controller object, hangs one level under
 * the controller for every possible field, and only then adds the controller component. BuildLevel
 * makes the parts first and the level component last, because that component is handed the
 * finished cloud, places, vegetables, farmer and confetti. What is dealt to those parts is decided
 * later, in VegetablesMemoryLevel.ConfigureLevel, which hides the spots and places a smaller field
 * does not need. Positions within a level are local, so moving the level object moves the whole
 * field.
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
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.VegetablesMemory;

/// <summary>
/// The farmer's vegetables game's scene: a field per level, thirty units apart, each with the farmer, his thought
/// cloud with nine places, nine vegetable spots in the soil and the confetti of a finished field.
/// </summary>
public static class VegetablesMemoryScene
{
    /// <summary>
    /// Doubles as the scene name given out by VegetablesMemoryModule and as the key for the game's
    /// entry in the object database, so changing it affects both.
    /// </summary>
    public const string Name = "VegetablesMemory";
    /// <summary>
    /// Shared by the backdrop and the levels, which keeps each field in front of its own stretch of
    /// farm: the five levels stand at x 0, 30, 60, 90 and 120.
    /// </summary>
    public const float LevelSpacing = 30f;
    public const string TreePath = "pictures/objects/Tree.png";
    public const string PresentationSoundPath = "audio/sfx/new_task.ogg";
    public const string FarmerSoundPath = "audio/sfx/bubble.ogg";
    public const string PositiveSoundPath = "audio/sfx/correct.ogg";
    public const string NegativeSoundPath = "audio/sfx/wrong.ogg";

    /// <summary>
    /// Repeats the paths that Build turns into clips, so a sound added there belongs in this list
    /// as well.
    /// </summary>
    public static IReadOnlyList<string> SoundPaths { get; } = [PresentationSoundPath, FarmerSoundPath, PositiveSoundPath, NegativeSoundPath];

    /// <summary>
    /// Local to the level. The outline, the cloud and the holder of the places are all put here, so
    /// they move together when it changes.
    /// </summary>
    public static readonly Vector3 CloudCentre = new(-3.4f, 1.0f, 0f);
    /// <summary>
    /// Must stay larger than TileBox or neighbouring places would overlap; now 1.5 units lie
    /// between columns and 0.35 between rows.
    /// </summary>
    public static readonly Vector2 TileSpacing = new(3.4f, 2.15f);
    public static readonly Vector2 TileBox = new(1.9f, 1.8f);
    public static readonly Vector3 FarmerSpot = new(9.2f, 0.2f, 0f);
    public static readonly Vector3 FarmerFaceOffset = new(0f, 2.2f, 0f);
    /// <summary>
    /// Length of the longer side of the happy face once Farmer has scaled it.
    /// </summary>
    public const float FarmerFaceSize = 3.4f;
    public const float VegetableRowY = -5.4f;
    /// <summary>
    /// The nine spots run from x -11 to -11 + 8 × 2.2 = 6.6, so the middle of the row is at -2.2
    /// and not at the level's centre; this leaves the right side to the farmer at 9.2.
    /// </summary>
    public const float VegetableStartX = -11f;
    public const float VegetableSpacing = 2.2f;
    /// <summary>
    /// Narrower than VegetableSpacing, which leaves 0.4 units between the boxes of neighbouring
    /// vegetables.
    /// </summary>
    public static readonly Vector2 VegetableBox = new(1.8f, 1.8f);

    public static void Build(Scene scene)
    {
        // The parameter is there to match the Action<Scene> that the module hands out; the objects
        // below are created without it.
        _ = scene;
        var content = Runtime.Current.Content;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        var farm = new GameObject("Farm", root.Transform);
        // The backdrop covers the largest number of levels, since no player profile is read here;
        // without a tree picture it is given null.
        FarmArt.Build(farm.Transform, VegetablesDifficulty.MostLevels, LevelSpacing, content.Exists(TreePath) ? content.Sprite(TreePath) : null);
        var controllerObject = new GameObject("Controller", root.Transform);
        // The levels become children of the controller object before its component is added, so
        // they are already there when the component arrives.
        for (var level = 0; level < VegetablesDifficulty.MostLevels; level++) BuildLevel(root.Transform, controllerObject.Transform, level);
        var controller = controllerObject.AddComponent<VegetableMemoryController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.transitionDuration = 1.2f;
            c.easeType = Ease.InOutCubic;
            c.presentationClip = Clip(content, PresentationSoundPath);
            c.farmerClip = Clip(content, FarmerSoundPath);
            c.positiveClip = Clip(content, PositiveSoundPath);
            c.negativeClip = Clip(content, NegativeSoundPath);
        });
        // The root component was added before the controller existed, so the link between them can
        // only be made here.
        rootObject.gameController = controller;
    }

    /// <summary>
    /// Index counts from zero while the object's name counts from one: index 2 gives "Level 3" at x
    /// 60.
    /// </summary>
    private static void BuildLevel(Transform root, Transform controller, int index)
    {
        var levelObject = new GameObject("Level " + (index + 1), controller);
        levelObject.Transform.LocalPosition = new Vector3(index * LevelSpacing, 0f, 0f);
        var at = levelObject.Transform;
        var (cloud, holder) = Cloud(at);
        var vegetables = new GameObject("Vegetables", at);
        // The loop counter sets the order of creation and CentreOut the place in the row.
        // ConfigureLevel deals plants from the front of the list it collects from this holder, so
        // with three plants, taken in creation order, spots 4, 3 and 5 are used, at x -2.2, -4.4
        // and 0. CentreOut needs an entry for each of MostVegetables.
        for (var i = 0; i < VegetablesDifficulty.MostVegetables; i++) Vegetable(vegetables.Transform, i, CentreOut[i]);
        var farmer = Farmer(at, cloud);
        var confetti = CardParticles.TableConfetti(at);
        // Four units above the middle of the cloud. ConfigureLevel shrinks the confetti to nothing
        // and switches it off until the field is finished.
        confetti.Transform.LocalPosition = CloudCentre + new Vector3(0f, 4f, -2f);
        // Only the holders are set here; the level's lists of vegetables and tasks are gathered
        // from them in ConfigureLevel.
        levelObject.AddComponent<VegetablesMemoryLevel>(l =>
        {
            l.vegetablesHolder = vegetables.Transform;
            l.farmerController = farmer;
            l.birthdayConfetti = confetti;
            l.cloudTaskHolder = holder;
            l.cloudVisual = cloud;
            // The hint to tap the farmer points at his face. Farmer fills in this renderer before
            // returning, so it is not null here.
            l.farmerClickTransform = farmer.farmerFaceRenderer!.Transform;
        });
        _ = root;
    }

    /// <summary>
    /// The thought cloud: a pale outline that always hangs in the sky (so the child knows where to put things),
    /// the cloud itself that the farmer opens and closes, and the nine places on it.
    /// </summary>
    private static (GameObject Cloud, Transform Holder) Cloud(Transform level)
    {
        // Hangs under the level and not under the cloud, so switching the cloud off leaves the
        // outline in the sky.
        var ghost = new GameObject("Cloud Outline", level);
        ghost.Transform.LocalPosition = CloudCentre;
        // One shape, so the see-through outline shows no seams where puffs would overlap.
        FarmArt.Shape(ghost.Transform, "Outline", new Vector3(0f, 0.2f, 0.05f), -60, ShapeKind.Ellipse, new Vector2(14.6f, 8.2f), new Color(1f, 1f, 1f, 0.3f));
        var cloud = new GameObject("Thought Cloud", level);
        cloud.Transform.LocalPosition = CloudCentre;
        // The order lies between the outline at -60 and the pictures of the places at -45, so an
        // open cloud covers the first and carries the second.
        Puffs(cloud.Transform, Color.FromHex("#FFFFFF"), -50);
        FarmArt.Shape(cloud.Transform, "Bubble", new Vector3(8.5f, -0.3f, 0f), -50, ShapeKind.Ellipse, new Vector2(0.9f, 0.9f), Color.FromHex("#FFFFFF"));
        FarmArt.Shape(cloud.Transform, "Bubble", new Vector3(9.6f, 0.3f, 0f), -50, ShapeKind.Ellipse, new Vector2(0.55f, 0.55f), Color.FromHex("#FFFFFF"));
        // A sibling of the cloud, not its child: closing the cloud must not switch off the places,
        // because a vegetable already put home has to stay visible. CloudDeactivated hides the
        // other tiles one by one.
        var holder = new GameObject("Cloud Places", level);
        holder.Transform.LocalPosition = CloudCentre;
        for (var row = 0; row < 3; row++)
        {
            // Places run left to right and top to bottom round the holder's centre: row 0, column
            // 0 is at (-3.4, 2.15) and row 2, column 2 at (3.4, -2.15). There must be at least
            // MostVegetables of them, or a full field would have plants without a place.
            for (var column = 0; column < 3; column++) Tile(holder.Transform, new Vector3((column - 1) * TileSpacing.X, (1 - row) * TileSpacing.Y, -0.1f));
        }
        return (cloud, holder.Transform);
    }

    private static void Puffs(Transform parent, Color colour, int order)
    {
        // X and Y hold a puff's centre, Z and W its size. The first is the body of the cloud and
        // the rest overlap its rim; one opaque colour for all hides the joins.
        ReadOnlySpan<Vector4> puffs =
        [
            new(0f, 0f, 12.4f, 6.9f), new(-4.4f, 2.1f, 4.6f, 3.4f), new(0f, 2.6f, 5.6f, 3.0f), new(4.4f, 2.1f, 4.6f, 3.4f),
            new(-5.9f, -0.4f, 3.6f, 4.2f), new(5.9f, -0.4f, 3.6f, 4.2f), new(-2.6f, -3.0f, 5f, 2.6f), new(2.6f, -3.0f, 5f, 2.6f),
        ];
        foreach (var p in puffs) FarmArt.Shape(parent, "Puff", new Vector3(p.X, p.Y, 0.05f), order, ShapeKind.Ellipse, new Vector2(p.Z, p.W), colour);
    }

    private static void Tile(Transform holder, Vector3 at)
    {
        var tile = new GameObject("Place", holder) { Tag = TaskTile.ReleaseTag };
        tile.Transform.LocalPosition = at;
        var box = tile.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = TileBox;
            // Only its box matters (drops are measured to its centre); presses go through to what lies behind.
            c.Enabled = false;
        });
        var picture = new GameObject("Picture", tile.Transform);
        var renderer = picture.AddComponent<SpriteRenderer>(r => r.SortingOrder = -45);
        // Added last because it needs both the box and the renderer. The picture itself comes from
        // ConfigureLevel, through InitializeTaskTile.
        tile.AddComponent<TaskTile>(t =>
        {
            t.taskResizer = box;
            t.tileRenderer = renderer;
        });
    }

    /// <summary>The vegetables are dealt in this order of spots, from the middle out, so a small field is not lopsided.</summary>
    private static readonly int[] CentreOut = [4, 3, 5, 2, 6, 1, 7, 0, 8];

    /// <summary>
    /// The index only numbers the names; spotIndex decides the place, so the first vegetable, with
    /// spot 4, lies at x -11 + 4 × 2.2 = -2.2. Hole and vegetable are siblings, so the hole stays
    /// behind when the vegetable is carried off.
    /// </summary>
    private static void Vegetable(Transform holder, int index, int spotIndex)
    {
        var spot = new GameObject("Spot " + (index + 1), holder);
        spot.Transform.LocalPosition = new Vector3(VegetableStartX + spotIndex * VegetableSpacing, VegetableRowY, 0f);
        FarmArt.Shape(spot.Transform, "Hole", new Vector3(0f, -0.75f, 0.1f), -80, ShapeKind.Ellipse, new Vector2(1.9f, 0.6f), Color.FromHex("#553420"));
        var vegetable = new GameObject("Vegetable " + (index + 1), holder);
        // Copies the world position, so the spot must be placed first; this also brings in the
        // level's own offset.
        vegetable.Transform.Position = spot.Transform.Position with { Z = -0.5f };
        vegetable.AddComponent<BoxCollider2D>(c => c.Size = VegetableBox);
        var picture = new GameObject("Picture", vegetable.Transform);
        // Far above the orders of the cloud and the farmer, so a carried vegetable passes in front
        // of them.
        var renderer = picture.AddComponent<SpriteRenderer>(r => r.SortingOrder = 30);
        var resizer = new GameObject("Picture Box", vegetable.Transform);
        // Serves as the vegetable's resizer box only. It is disabled so that the box on the
        // vegetable itself is the one that takes presses.
        var box = resizer.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = VegetableBox;
            c.Enabled = false;
        });
        vegetable.AddComponent<VegetableDraggable>(v =>
        {
            v.vegetableRenderer = renderer;
            v.vegetableResizer = box;
            // ConfigureLevel also uses this link to hide the hole of a vegetable that is not
            // dealt.
            v.spawnLocation = spot.Transform;
        });
    }

    /// <summary>The farmer: his face from the catalogue above a body of shirt and dungarees; a tap anywhere on him counts.</summary>
    private static FarmerController Farmer(Transform level, GameObject cloud)
    {
        var farmer = new GameObject("Farmer", level);
        farmer.Transform.LocalPosition = FarmerSpot;
        var denim = Color.FromHex("#3D6FB6");
        var shirt = Color.FromHex("#E5533D");
        var skin = Color.FromHex("#F6C27A");
        // The body is layered by sorting order from the shadow at -70 to the pocket and buttons at
        // -62, with the face at -60 on top; a new part needs an order that fits between its
        // neighbours. Positions are relative to FarmerSpot.
        FarmArt.Shape(farmer.Transform, "Shadow", new Vector3(0f, -5.2f, 0.1f), -70, ShapeKind.Ellipse, new Vector2(3.8f, 0.7f), new Color(0.2f, 0.12f, 0.05f, 0.35f));
        FarmArt.Shape(farmer.Transform, "Leg", new Vector3(-0.55f, -4.1f, 0.05f), -66, ShapeKind.RoundedRectangle, new Vector2(0.9f, 2.2f), denim, 0.2f);
        FarmArt.Shape(farmer.Transform, "Leg", new Vector3(0.55f, -4.1f, 0.05f), -66, ShapeKind.RoundedRectangle, new Vector2(0.9f, 2.2f), denim, 0.2f);
        FarmArt.Shape(farmer.Transform, "Boot", new Vector3(-0.65f, -5.1f, 0.04f), -65, ShapeKind.RoundedRectangle, new Vector2(1.2f, 0.55f), Color.FromHex("#5A3A22"), 0.25f);
        FarmArt.Shape(farmer.Transform, "Boot", new Vector3(0.65f, -5.1f, 0.04f), -65, ShapeKind.RoundedRectangle, new Vector2(1.2f, 0.55f), Color.FromHex("#5A3A22"), 0.25f);
        FarmArt.Shape(farmer.Transform, "Arm", new Vector3(-1.75f, -1.5f, 0.05f), -66, ShapeKind.RoundedRectangle, new Vector2(0.75f, 2.6f), shirt, 0.35f);
        FarmArt.Shape(farmer.Transform, "Arm", new Vector3(1.75f, -1.5f, 0.05f), -66, ShapeKind.RoundedRectangle, new Vector2(0.75f, 2.6f), shirt, 0.35f);
        FarmArt.Shape(farmer.Transform, "Hand", new Vector3(-1.75f, -2.9f, 0.04f), -65, ShapeKind.Ellipse, new Vector2(0.7f, 0.7f), skin);
        FarmArt.Shape(farmer.Transform, "Hand", new Vector3(1.75f, -2.9f, 0.04f), -65, ShapeKind.Ellipse, new Vector2(0.7f, 0.7f), skin);
        FarmArt.Shape(farmer.Transform, "Shirt", new Vector3(0f, -1.2f, 0.03f), -64, ShapeKind.RoundedRectangle, new Vector2(3.1f, 2.8f), shirt, 0.6f);
        FarmArt.Shape(farmer.Transform, "Dungarees", new Vector3(0f, -2.3f, 0.02f), -63, ShapeKind.RoundedRectangle, new Vector2(2.5f, 2.6f), denim, 0.4f);
        FarmArt.Shape(farmer.Transform, "Bib", new Vector3(0f, -1.0f, 0.02f), -63, ShapeKind.RoundedRectangle, new Vector2(1.6f, 1.2f), denim, 0.2f);
        FarmArt.Shape(farmer.Transform, "Pocket", new Vector3(0f, -1.1f, 0.01f), -62, ShapeKind.RoundedRectangle, new Vector2(0.8f, 0.55f), Color.FromHex("#5586CC"), 0.1f);
        FarmArt.Shape(farmer.Transform, "Button", new Vector3(-0.6f, -0.55f, 0.01f), -62, ShapeKind.Ellipse, new Vector2(0.22f, 0.22f), Color.FromHex("#F4D35E"));
        FarmArt.Shape(farmer.Transform, "Button", new Vector3(0.6f, -0.55f, 0.01f), -62, ShapeKind.Ellipse, new Vector2(0.22f, 0.22f), Color.FromHex("#F4D35E"));
        // A separate object, so that scaling the picture leaves the body and the press box as they
        // are.
        var face = new GameObject("Face", farmer.Transform);
        face.Transform.LocalPosition = FarmerFaceOffset;
        var renderer = face.AddComponent<SpriteRenderer>(r => r.SortingOrder = -60);
        // Only the happy face is measured, and no sprite is assigned here. If the catalogue has
        // none, the scale is left alone.
        var happy = ObjectDatabase.Instance.GetFarmerSpriteFromMood(FarmerFace.Happy);
        if (happy != null)
        {
            var size = happy.WorldSize;
            // Fits the longer side to FarmerFaceSize and keeps the proportions: a 2 by 4 sprite
            // gets 3.4 / 4 = 0.85 and becomes 1.7 by 3.4. The floor of 0.01 prevents a division by
            // zero.
            var scale = FarmerFaceSize / MathF.Max(0.01f, MathF.Max(size.X, size.Y));
            face.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
        // One box for the whole figure, shifted down because the body hangs below the farmer's
        // origin: it reaches from y -5.5, under the boots, to 3.1, on the face.
        farmer.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(4.2f, 8.6f);
            c.Offset = new Vector2(0f, -1.2f);
        });
        // The farmer gets the same cloud object that the level holds as cloudVisual, so both work
        // on one cloud. His level, controller and database are filled in by ConfigureLevel.
        return farmer.AddComponent<FarmerController>(f =>
        {
            f.farmerFaceRenderer = renderer;
            f.cloudTask = cloud;
        });
    }

    /// <summary>
    /// Checks before loading, so a missing sound file gives a null clip and the scene is still
    /// built.
    /// </summary>
    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
