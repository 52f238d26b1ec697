/*
 * Builds the whole object tree of the birds' game in one pass and wires its parts together. Build
 * makes the scenery, the falling petals, five levels and the pet, then adds the controller to the
 * object that already holds the levels and hands that controller to the root. A level leaves here
 * with only its two trees and two empty areas; SequenceLevel.ConfigureLevel fills the areas with
 * birds and outlines later. A tree picture or sound that the content library lacks is passed on as
 * null, and building carries on.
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
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.Sequence;

/// <summary>
/// The birds' scene: a meadow under the sky, a long branch across it, the pet on the grass, and one level per
/// pattern (its two trees, its row on the branch, its waiting birds), all in the same place.
/// </summary>
public static class SequenceScene
{
    /// <summary>
    /// Serves as the module's scene name and as the key for GetGameInfo, so a change here must be
    /// matched in the game catalogue.
    /// </summary>
    public const string Name = "Sequence";
    public const float BranchY = 1.6f;
    public const float PetScale = 1.6f;
    public const float TransitionSeconds = 1.5f;
    public const string TreePath = "pictures/objects/Tree.png";
    public const string CorrectSoundPath = "audio/sfx/correct.ogg";
    public const string WrongSoundPath = "audio/sfx/wrong.ogg";
    public const string SequenceSoundPath = "audio/sfx/level_finished.ogg";

    /// <summary>
    /// Petals carry this tag and the catcher is given the same one as obstaclesTag; the two must
    /// stay equal.
    /// </summary>
    public const string PetalTag = "Petal";
    public const int PetalCount = 14;

    public static readonly Vector3 PetSpot = new(-1f, -3.4f, 0f);
    /// <summary>
    /// Place of the first waiting bird. ConfigureLevel sets the others to its left, 2.1 apart, so
    /// three birds stand at x 6.6, 4.5 and 2.4.
    /// </summary>
    public static readonly Vector3 SpawnSpot = new(6.6f, -4.7f, 0f);

    public static IReadOnlyList<string> SoundPaths { get; } = [CorrectSoundPath, WrongSoundPath, SequenceSoundPath];

    public static void Build(Scene scene)
    {
        // The parameter is needed only to fit the Action<Scene> that SequenceModule exposes.
        _ = scene;
        var content = Runtime.Current.Content;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        var meadow = new GameObject("Meadow", root.Transform);
        SequenceArt.Build(meadow.Transform, BranchY);
        var foliage = new GameObject("Foliage", root.Transform);
        SequenceArt.Leaves(foliage.Transform);
        var foliageAnimator = foliage.AddComponent<FoliageAnimationController>();
        Petals(root.Transform);
        var tree = content.Exists(TreePath) ? content.Sprite(TreePath) : null;
        var controllerObject = new GameObject("Controller", root.Transform);
        // SequenceDifficulty.Levels caps its answer at MostLevels, so five levels cover any score:
        // a score of 9 still gives 5.
        for (var i = 0; i < SequenceDifficulty.MostLevels; i++) BuildLevel(controllerObject.Transform, i, tree);
        ZibbyCompanion.Create(root.Transform, PetSpot, PetScale);
        // Added after the levels and the foliage animator exist, because the callback hands that
        // animator over.
        var controller = controllerObject.AddComponent<SequenceController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.transitionDuration = TransitionSeconds;
            c.foliageAnimator = foliageAnimator;
            c.correctDropSound = Clip(content, CorrectSoundPath);
            c.wrongDropSound = Clip(content, WrongSoundPath);
            c.correctSequenceSound = Clip(content, SequenceSoundPath);
        });
        rootObject.gameController = controller;
    }

    private static void BuildLevel(Transform controller, int index, Sprite? tree)
    {
        var levelObject = new GameObject("Level " + (index + 1), controller);
        var at = levelObject.Transform;
        // Both trees start at the distance where LevelPassed sends them, x -30 and 30, so FadeIn
        // has them slide inwards to -10 and 10.
        var left = Tree(at, "Left Tree", -SequenceLevel.TreeGoneX, tree, -1f);
        var right = Tree(at, "Right Tree", SequenceLevel.TreeGoneX, tree, 1f);
        var row = new GameObject("Pattern", at);
        // ConfigureLevel replaces only X when it centres the row, so the height of 2.35 and the
        // depth set here last for the whole game.
        row.Transform.LocalPosition = new Vector3(0f, BranchY + 0.75f, -0.2f);
        var spawn = new GameObject("Waiting Birds", at);
        spawn.Transform.LocalPosition = SpawnSpot;
        levelObject.AddComponent<SequenceLevel>(l =>
        {
            l.AreaSequence = row.Transform;
            l.AreaSpawn = spawn.Transform;
            l.leftTree = left;
            l.rightTree = right;
        });
    }

    /// <summary>A tree whose trunk stands just outside the branch's row, so it frames the birds without hiding one.</summary>
    private static Transform Tree(Transform level, string name, float x, Sprite? picture, float side)
    {
        var tree = new GameObject(name, level);
        tree.Transform.LocalPosition = new Vector3(x, 0f, 0.5f);
        // Without a picture the tree is an empty object, yet its transform is still returned: the
        // slide of the right tree is what turns canShowTutorial on.
        if (picture != null)
        {
            var part = new GameObject("Crown", tree.Transform);
            part.Transform.LocalPosition = new Vector3(side * 2.2f, BranchY + 0.6f, 0f);
            var size = picture.WorldSize;
            // Scales the picture evenly until its longer side measures 9 units: a 3 by 4.5 picture
            // gets 9 / 4.5 = 2. The floor of 0.01 prevents a division by zero for a picture
            // without size.
            var scale = 9f / MathF.Max(0.01f, MathF.Max(size.X, size.Y));
            part.Transform.LocalScale = new Vector3(scale, scale, 1f);
            part.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = picture;
                r.SortingOrder = -20;
            });
        }
        return tree.Transform;
    }

    /// <summary>Blossom drifting down from the treetops all game long, caught below the meadow and let fall again.</summary>
    private static void Petals(Transform root)
    {
        var rain = new GameObject("Petals", root);
        var spawn = new GameObject("Petal Spawn", rain.Transform);
        spawn.Transform.LocalPosition = new Vector3(0f, 9f, 0f);
        var spawnBox = spawn.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(26f, 1f);
            // The collider is switched off because the box only describes an area for the
            // controller; it should not take part in collisions.
            c.Enabled = false;
        });
        var holder = new GameObject("Petal Obstacles", rain.Transform);
        var colours = new[] { Color.FromHex("#FFD6E8"), Color.FromHex("#FFFFFF"), Color.FromHex("#FFB8D6") };
        for (var i = 0; i < PetalCount; i++)
        {
            var petal = new GameObject("Petal", holder.Transform) { Tag = PetalTag };
            petal.AddComponent<Rigidbody2D>(b => b.BodyType = BodyType2D.Kinematic);
            petal.AddComponent<CircleCollider2D>(c =>
            {
                c.Radius = 0.2f;
                c.IsTrigger = true;
            });
            // The remainder cycles through the three colours, so 14 petals come out as 5, 5 and 4.
            // Order -30 is lower than the -20 of the tree crowns.
            SequenceArt.Shape(petal.Transform, "Petal Shape", Vector3.Zero, -30, ShapeKind.Ellipse, new Vector2(0.5f, 0.3f), colours[i % colours.Length]);
        }
        var catcher = new GameObject("Petal Catcher", rain.Transform);
        catcher.Transform.LocalPosition = new Vector3(0f, -10f, 0f);
        // The catcher is 40 wide against 26 for the spawn box above it, which leaves 7 units to
        // spare on either side.
        var catchBox = catcher.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(40f, 2f);
            c.IsTrigger = true;
        });
        // The controller needs both boxes and the petals' parent, and the death area below needs
        // the controller, which fixes the order of these steps.
        var controller = rain.AddComponent<FallingObstaclesController>(f =>
        {
            f.fallingObstaclesSpawnArea = spawnBox;
            f.fallingObjectsDeathArea = catchBox;
            f.obstaclesParent = holder.Transform;
            f.spawnFrequency = 1.2f;
            f.fallDuration = 9f;
        });
        catcher.AddComponent<FallingObstaclesDeathArea>(d =>
        {
            d.fallingObstaclesController = controller;
            d.obstaclesTag = PetalTag;
        });
    }

    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
