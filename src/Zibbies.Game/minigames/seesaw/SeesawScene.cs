/*
 * Builds the whole scene in code: the park, five levels under the controller's object, the pet,
 * then the controller with its sounds and plant kind. BuildLevel makes the parts of one seesaw
 * first and then joins them, since the level needs its pans and the pans need their level. Build
 * wires the sign taps last, because each tap calls the controller and reads a level. What lies on
 * the pans is not decided here; SeesawLevel fills the slots from the controller's config.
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
using Zibbies.Game.Menus.World;
using Zibbies.Game.Menus.World.Art;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.Seesaw;

/// <summary>
/// The seesaw scene: five seesaws along a park, each with a red stand, a wooden beam, two pans of six slots and a
/// sign showing what lies on the pans; the pet starts beside the first and runs from one to the next.
/// </summary>
public static class SeesawScene
{
    public const string Name = "Seesaw";
    /// <summary>
    /// SeesawController.LevelCount is capped at 5, so this covers the longest game. Raising the cap
    /// there needs more seesaws here, and SeesawContent then asks for as many different plants.
    /// </summary>
    public const int Levels = 5;
    public const float LevelSpacing = 30f;
    public const float PanReach = 8.2f;
    /// <summary>
    /// The slots use 40 to 45, in front of the pan parts (up to 16) and behind the carried item
    /// (200).
    /// </summary>
    public const int ItemOrder = 40;
    public const string PickUpSoundPath = "audio/sfx/pick_up.ogg";
    public const string DropSoundPath = "audio/sfx/drop.ogg";
    public const string AdjustSoundPath = "audio/sfx/bump.ogg";
    public const string FinishedSoundPath = "audio/sfx/game_finished.ogg";
    public const string SignSoundPath = "audio/sfx/bonk.ogg";

    /// <summary>
    /// SeesawContent checks just these paths, so a new sound has to be added here as well as loaded
    /// in Build.
    /// </summary>
    public static IReadOnlyList<string> SoundPaths { get; } = [PickUpSoundPath, DropSoundPath, AdjustSoundPath, FinishedSoundPath, SignSoundPath];

    public static readonly Vector3 PetSpot = new(-11.6f, -5.5f, 0f);
    public static readonly Vector3 BeamPivot = new(0f, -2.85f, 0f);

    /// <summary>The item slots of a pan, bottom row first, so more items make a taller pile.</summary>
    public static readonly Vector2[] Slots =
        [new(-1.35f, 0.75f), new(0f, 0.75f), new(1.35f, 0.75f), new(-0.68f, 1.95f), new(0.68f, 1.95f), new(0f, 3.15f)];

    public static void Build(Scene scene)
    {
        _ = scene;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        SeesawPark.Build(root.Transform, Levels, LevelSpacing);
        var controllerObject = new GameObject("Controller", root.Transform);
        var levels = new List<SeesawLevel>();
        for (var i = 0; i < Levels; i++) levels.Add(BuildLevel(controllerObject.Transform, i));
        ZibbyCompanion.Create(root.Transform, PetSpot, 1.7f);
        var content = Runtime.Current.Content;
        var controller = controllerObject.AddComponent<SeesawController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.transitionDuration = 1.2f;
            // Drawn once per build, so all the seesaws of one game hold the same kind. It must be
            // set before ConfigureController runs, which gathers the pictures by it.
            c.plantType = GameRandom.Shared.Chance(0.5f) ? PlantType.Fruit : PlantType.Vegetable;
            c.grassSwayMaterial = new GrassSwayMaterial();
            c.pickUpSound = Clip(content, PickUpSoundPath);
            c.dropSound = Clip(content, DropSoundPath);
            c.seesawAdjustSound = Clip(content, AdjustSoundPath);
            c.gameFinishedSound = Clip(content, FinishedSoundPath);
            c.signSound = Clip(content, SignSoundPath);
        });
        rootObject.gameController = controller;
        foreach (var level in levels)
        {
            // The picture's parent is the board group, which leaves out the post: a tap sways the
            // board and its picture while the post stands still.
            if (level.signPicture?.Transform.Parent is not { } board) continue;
            var seesaw = level;
            board.GameObject.AddComponent<CircleCollider2D>(c => c.Radius = 1.6f);
            // The sprite is read at the moment of the tap, not here, because StartWith gives the
            // level its picture only when the level is configured.
            board.GameObject.AddComponent<SceneryShaker>(s => s.OnTap.Wire(() => controller.ShakeSign(board, seesaw.draggableSprite)));
        }
    }

    private static SeesawLevel BuildLevel(Transform controller, int index)
    {
        var levelObject = new GameObject("Level " + (index + 1), controller);
        levelObject.Transform.LocalPosition = new Vector3(index * LevelSpacing, 0f, 0f);
        var t = levelObject.Transform;
        var sign = Sign(t);
        Stand(t);
        // Planks and pans are children of this group, so turning it about the pivot tilts them
        // together with the items in the slots. The stand belongs to the level and stays upright.
        var beam = Paint.Group(t, "Beam", BeamPivot.XY()).Transform;
        Paint.Box(beam, "Plank Edge", new Vector2(0f, -0.08f), new Vector2(18.9f, 0.55f), Paint.Hex("#8C5126"), 10, 0.22f);
        Paint.Box(beam, "Plank", Vector2.Zero, new Vector2(18.6f, 0.45f), Paint.Hex("#C98345"), 11, 0.2f);
        Paint.Box(beam, "Plank Shine", new Vector2(0f, 0.12f), new Vector2(17.8f, 0.08f), Paint.Hex("#E0A166"), 12, 0.04f);
        Paint.Ellipse(beam, "Bolt", Vector2.Zero, new Vector2(0.42f), Paint.Hex("#6B6F7A"), 13).Inked(0.04f, 0.7f);
        var left = Pan(beam, StackSide.Left);
        var right = Pan(beam, StackSide.Right);
        var carried = Carried(t);
        var start = new GameObject("Pet Spot", t);
        start.Transform.LocalPosition = PetSpot;
        var end = new GameObject("Pet End", t);
        // One spacing further on is the next level's own pet spot: the first level ends at -11.6 +
        // 30 = 18.4, and the second starts at 30 - 11.6 = 18.4. The pet therefore already stands
        // in place when the next level begins.
        end.Transform.LocalPosition = PetSpot + new Vector3(LevelSpacing, 0f, 0f);
        var level = levelObject.AddComponent<SeesawLevel>(l =>
        {
            l.leftStack = left;
            l.rightStack = right;
            l.seesawDraggable = carried;
            l.seesawPivot = beam;
            l.zibbyStartPosition = start.Transform;
            l.zibbyEndPoint = end.Transform;
            l.signPicture = sign;
        });
        left.seesawLevel = level;
        right.seesawLevel = level;
        carried.seesawStacks = [left, right];
        return level;
    }

    private static void Stand(Transform level)
    {
        Paint.Ellipse(level, "Stand Shadow", new Vector2(0f, -6.3f), new Vector2(4f, 0.5f), new Color(0.1f, 0.25f, 0.05f, 0.25f), 5);
        Paint.Polygon(level, "Stand", Vector2.Zero, [new(-1.5f, -6.3f), new(1.5f, -6.3f), new(0.35f, -2.9f), new(-0.35f, -2.9f)], Paint.Hex("#E4574B"), 6).Inked(0.07f, 0.7f);
        Paint.Polygon(level, "Stand Shade", Vector2.Zero, [new(0.3f, -6.25f), new(1.42f, -6.25f), new(0.32f, -2.95f), new(0.1f, -2.95f)], Paint.Hex("#C8443A"), 7);
    }

    private static SeesawStack Pan(Transform beam, StackSide side)
    {
        var pan = Paint.Group(beam, side + " Pan", new Vector2(side == StackSide.Left ? -PanReach : PanReach, 0.3f)).Transform;
        Paint.Box(pan, "Post", new Vector2(0f, -0.05f), new Vector2(0.35f, 0.5f), Paint.Hex("#8C5126"), 14);
        var bowl = new Vector2[14];
        for (var i = 0; i < bowl.Length; i++)
        {
            // The angle runs from π to 2π, the lower half of an ellipse, so the outline goes from
            // (-2.45, 0.2) down to about y = -0.54 and up to (2.45, 0.2). Dividing by Length - 1
            // puts the last point on the right rim, and the float cast prevents integer division.
            var a = MathF.PI * (1f + (float)i / (bowl.Length - 1));
            bowl[i] = new Vector2(MathF.Cos(a) * 2.45f, 0.2f + MathF.Sin(a) * 0.75f);
        }
        Paint.Polygon(pan, "Bowl", Vector2.Zero, bowl, Paint.Hex("#5DB7E8"), 15).Inked(0.07f, 0.65f);
        Paint.Box(pan, "Rim", new Vector2(0f, 0.2f), new Vector2(5.1f, 0.26f), Paint.Hex("#3A93C9"), 16, 0.13f);
        Paint.Ellipse(pan, "Shine", new Vector2(-1.2f, -0.15f), new Vector2(0.9f, 0.2f), Paint.Hex("#A9DDF6"), 16);
        var slots = new List<SpriteRenderer>();
        // Six slots are enough: a level holds at most 6 items in total, and the child may carry
        // them all to one side, as from (5, 1) to (6, 0).
        for (var i = 0; i < SeesawScene.Slots.Length; i++)
        {
            var slot = new GameObject("Slot " + (i + 1), pan);
            slot.Transform.LocalPosition = new Vector3(Slots[i], 0f);
            // Upper rows in front, so a pile reads as a pile.
            slots.Add(slot.AddComponent<SpriteRenderer>(r => r.SortingOrder = ItemOrder + i));
        }
        var drop = new GameObject("Drop Area", pan);
        drop.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        // Centred 1.5 above the pan's origin, the circle contains the centres of all six slots;
        // the top one, at 3.15, is 1.65 away. ActivateDraggable refuses a pick while this collider
        // is disabled.
        var area = drop.AddComponent<CircleCollider2D>(c => c.Radius = 2.5f);
        return pan.GameObject.AddComponent<SeesawStack>(s =>
        {
            s.stackSide = side;
            s.slots = slots;
            s.dropArea = area;
        });
    }

    private static SpriteRenderer Sign(Transform level)
    {
        Paint.Box(level, "Sign Post", new Vector2(0f, -1.2f), new Vector2(0.32f, 6.4f), Paint.Hex("#8C5126"), 1);
        var board = Paint.Group(level, "Sign", new Vector2(0f, 3.3f)).Transform;
        Paint.Box(board, "Board Edge", new Vector2(0f, -0.06f), new Vector2(3.1f, 2.5f), Paint.Hex("#8C5126"), 2, 0.3f);
        Paint.Box(board, "Board", Vector2.Zero, new Vector2(2.9f, 2.3f), Paint.Hex("#E8B77A"), 3, 0.26f);
        var picture = new GameObject("Sign Picture", board);
        return picture.AddComponent<SpriteRenderer>(r => r.SortingOrder = 4);
    }

    private static SeesawDraggable Carried(Transform level)
    {
        var item = new GameObject("Carried Item", level);
        var picture = new GameObject("Visual", item.Transform);
        var visual = picture.AddComponent<SpriteRenderer>(r =>
        {
            // Drawn over everything else on the seesaw, and hidden until an item is picked up.
            r.SortingOrder = 200;
            r.Visible = false;
        });
        return item.AddComponent<SeesawDraggable>(d => d.visual = visual);
    }

    /// <summary>
    /// A missing file gives null instead of a failed load, so the scene still builds and the clip
    /// field stays empty.
    /// </summary>
    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
