/*
 * Builds the shapes game's objects and connects its buttons to the one TwoDThreeDLevel that holds
 * every task. Build creates the level first, since the solids and button actions refer to it, then
 * fills it with a hidden target and a hidden solid of the child's for each shape. The controller
 * comes last and goes to the root. Button order carries meaning: a button's place in its row is
 * also the index by which a shape or paint is found, so the arrays here and the children they
 * produce must stay in step.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Colours;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Menus.World.Art;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.Shapes;

/// <summary>
/// The shapes game's scene: the starry ground with the parked spaceship, and rising over it the target on its
/// platform, the child's solid on its own, the shape buttons, the colour buttons and the minus button.
/// </summary>
public static class ShapesScene
{
    public const string Name = "Shapes";
    public const float SolidScale = 1.2f;
    public static readonly Vector3 TargetSpot = new(-4.6f, 1.3f, 0f);
    public static readonly Vector3 ChosenSpot = new(4.4f, 1.3f, 0f);
    public static readonly Vector3 PetSpot = new(-11f, -3.2f, 0f);
    public const float ButtonRowY = -5.2f;
    public const float PetScale = 1.8f;

    public const string GameStartSoundPath = "audio/sfx/whoosh_1.ogg";
    public const string NewTaskSoundPath = "audio/sfx/new_task.ogg";
    public const string FillUpSoundPath = "audio/sfx/fill_up.ogg";
    public const string FillDownSoundPath = "audio/sfx/fill_down.ogg";
    public const string CorrectSoundPath = "audio/sfx/correct.ogg";
    public const string GameOverSoundPath = "audio/sfx/launch.ogg";

    /// <summary>
    /// ShapesContent checks exactly this list, so a sound loaded in Build but left out here would
    /// go unchecked.
    /// </summary>
    public static IReadOnlyList<string> SoundPaths { get; } = [GameStartSoundPath, NewTaskSoundPath, FillUpSoundPath, FillDownSoundPath, CorrectSoundPath, GameOverSoundPath];

    /// <summary>The paints of the colour buttons, in button order; their names are spoken when pressed.</summary>
    public static readonly ColorName[] Paints = [ColorName.Red, ColorName.Blue, ColorName.Yellow, ColorName.Green];

    /// <summary>
    /// ShapesShowcasePlayer presses the shape button whose child index is the numeric value of the
    /// target's shape, so this order has to follow the values of TwoDThreeDShape.
    /// </summary>
    public static readonly TwoDThreeDShape[] Solids = [TwoDThreeDShape.Cube, TwoDThreeDShape.Cuboid, TwoDThreeDShape.Pyramid, TwoDThreeDShape.Sphere];

    public static void Build(Scene scene)
    {
        _ = scene;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        var door = SpaceScenery.Build(root.Transform);
        var controllerObject = new GameObject("Controller", root.Transform);
        var levelObject = new GameObject("Level", controllerObject.Transform);
        var level = levelObject.AddComponent<TwoDThreeDLevel>();
        var database = ObjectDatabase.Instance.colorDatabase;
        level.colorNames = Paints;
        // Keeps the order of Paints, so one index means the same paint in colorNames, in colors
        // and among the colour buttons.
        level.colors = [.. Paints.Select(database.GetColor)];

        Platform(levelObject.Transform, TargetSpot, Paint.Hex("#FFD166"));
        Platform(levelObject.Transform, ChosenSpot, Paint.Hex("#8FE3CF"));
        // x -0.1 is the midpoint between the solids at -4.6 and 4.4.
        EqualsSign(levelObject.Transform, new Vector3(-0.1f, 1.3f, 0f));

        var targets = new GameObject("Targets", levelObject.Transform).Transform;
        var chosen = new GameObject("Chosen", levelObject.Transform).Transform;
        level.taskParent = targets;
        level.interactiveTasksParent = chosen;
        var shapeButtons = new GameObject("Shape Buttons", levelObject.Transform).Transform;
        var colourButtons = new GameObject("Colour Buttons", levelObject.Transform).Transform;
        level.shapesButtonsParent = shapeButtons;
        level.colorsButtonsParent = colourButtons;
        for (var i = 0; i < Solids.Length; i++)
        {
            var target = SolidArt.Solid(targets, "Target " + Solids[i], Solids[i], TargetSpot, SolidScale, level);
            // Target and chosen solids share a spot per side, four on each, so they start hidden
            // and are shown one at a time by the game.
            target.GameObject.SetActive(false);
            level.tasks.Add(target);
            var mine = SolidArt.Solid(chosen, "Chosen " + Solids[i], Solids[i], ChosenSpot, SolidScale, level);
            mine.GameObject.SetActive(false);
            // The action captures mine, which is declared inside the loop, so each button keeps
            // its own solid. Only targets go into level.tasks; the child's solid reaches the level
            // through this call. The buttons stand at x -10.4, -8.1, -5.8 and -3.5.
            var button = SolidArt.Button(shapeButtons, Solids[i] + " Button", new Vector3(-10.4f + i * 2.3f, ButtonRowY, 0f), Paint.Hex("#EDE7F6"), () => level.SetNewInteractiveTask(mine));
            SolidArt.Icon(button.Transform, Solids[i], 0.42f, Paint.Hex("#9575CD"));
        }
        for (var i = 0; i < Paints.Length; i++)
        {
            // A for loop has a single i that its lambdas share; without this copy each button
            // would pass 4, one past the last paint.
            var index = i;
            SolidArt.Button(colourButtons, Paints[i] + " Button", new Vector3(1.2f + i * 2.3f, ButtonRowY, 0f), level.colors[i], () => level.IncreaseFillAmount(index));
        }
        // Must stay a direct child of the level under this name, because ShapesShowcasePlayer
        // looks it up with Transform.Find. With four paints it lands at 1.2 + 9.2 + 0.3 = 10.7,
        // set slightly apart from the last colour at 8.1.
        var minus = SolidArt.Button(levelObject.Transform, "Minus Button", new Vector3(1.2f + Paints.Length * 2.3f + 0.3f, ButtonRowY, 0f), Paint.Hex("#90A4AE"), level.DecreaseFillAmount);
        SolidArt.MinusMark(minus.Transform);
        level.birthdayConfetti = CardParticles.TableConfetti(levelObject.Transform);
        level.birthdayConfetti.Transform.LocalPosition = new Vector3(0f, 8f, 0f);

        ZibbyCompanion.Create(root.Transform, PetSpot, PetScale);
        var content = Runtime.Current.Content;
        // The level object is already a child of this one when the component is added, and the
        // callback passes on the ship's door made at the start.
        var controller = controllerObject.AddComponent<TwoDThreeDController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.cameraMovesToLevels = false;
            c.spaceshipAnimator = door;
            c.gameStartClip = Clip(content, GameStartSoundPath);
            c.newTaskBounceInClip = Clip(content, NewTaskSoundPath);
            c.increasingFillClip = Clip(content, FillUpSoundPath);
            c.decreasingFillClip = Clip(content, FillDownSoundPath);
            c.correctShapeAndFillClip = Clip(content, CorrectSoundPath);
            c.gameOverClip = Clip(content, GameOverSoundPath);
        });
        rootObject.gameController = controller;
    }

    private static void Platform(Transform level, Vector3 at, Color rim)
    {
        // For a solid at y 1.3 the platform centre is at -0.75. The solid's shadow, 1.55 down at
        // scale 1.2, falls at about -0.56, on the platform's top.
        var y = at.Y - 2.05f;
        // Orders 2 to 4 stack side, rim and top, and stay below the solid's shadow at 9.
        Paint.Ellipse(level, "Platform Side", new Vector2(at.X, y - 0.2f), new Vector2(5.4f, 1.5f), Paint.Darker(rim, 0.75f), 2);
        Paint.Ellipse(level, "Platform", new Vector2(at.X, y), new Vector2(5.4f, 1.4f), rim, 3).Inked(0.05f, 0.7f);
        Paint.Ellipse(level, "Platform Top", new Vector2(at.X, y + 0.05f), new Vector2(4.4f, 1f), Paint.Lighter(rim, 0.35f), 4);
    }

    private static void EqualsSign(Transform level, Vector3 at)
    {
        // The bars sit 0.3 above and below the centre and are 0.3 thick, which leaves a gap of 0.3
        // between them.
        Paint.Box(level, "Equals", new Vector2(at.X, at.Y + 0.3f), new Vector2(1.2f, 0.3f), Color.White, 5, 0.12f).Inked(0.05f, 0.6f);
        Paint.Box(level, "Equals", new Vector2(at.X, at.Y - 0.3f), new Vector2(1.2f, 0.3f), Color.White, 5, 0.12f).Inked(0.05f, 0.6f);
    }

    /// <summary>
    /// A missing file gives null, so the controller's field stays empty and the scene is still
    /// built.
    /// </summary>
    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
