/*
 * Builds the counting game's object tree in code. Build makes the root, meadow, animal groups,
 * digit parent, empty levels and pet, then adds the controller, which receives the groups, the
 * digit parent, the sprites and the playable tasks. Groups lays out one hidden group per number
 * and calls Place for each animal in it. The levels start without content: each takes its task
 * from the controller when it is configured.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Tracing;

namespace Zibbies.Game.Minigames.AnimalCounting;

/// <summary>The counting game's scene: the meadow, nine animal groups, the slate for the digit, four levels and the pet.</summary>
public static class AnimalCountingScene
{
    public const string Name = "AnimalCounting";
    public const string PenPath = "pictures/objects/Pencil.png";
    public const int AnimalOrder = 0;
    public const int FigureOrder = 20;
    public const float PetScale = 2f;
    public static readonly Vector3 PetSpot = new(-10.7f, -4.4f, 0f);

    public static void Build(Scene scene)
    {
        // The parameter is there to fit the module's Action<Scene>; nothing below reads it.
        _ = scene;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        AnimalCountingMeadow.Build(root.Transform);
        var controllerObject = new GameObject("Controller", root.Transform);
        var groups = Groups(controllerObject.Transform);
        var taskParent = new GameObject("Task", controllerObject.Transform);
        // The shift of 0.4 lines the digit up with the slate's base and cap lines, which carry the
        // same shift. The small negative depth keeps it off the slate's plane.
        taskParent.Transform.LocalPosition = new Vector3(AnimalCountingMeadow.SlateCentre + new Vector2(0f, 0.4f), -0.1f);
        // Holds nothing but levels, in order: a level with sibling index 0 delays its spoken
        // number, so another child placed first would take that delay away from the first level.
        var levels = new GameObject("Levels", controllerObject.Transform);
        for (var i = 0; i < AnimalCountingController.MostLevels; i++)
        {
            var level = new GameObject("Level " + (i + 1), levels.Transform);
            level.AddComponent<AnimalCountingLevel>();
        }
        ZibbyCompanion.Create(root.Transform, PetSpot, PetScale);
        var content = Runtime.Current.Content;
        // Added after the groups, the digit parent and the levels, since the setup hands over
        // references to objects that must already exist.
        var controller = controllerObject.AddComponent<AnimalCountingController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.animalPositionsParent = groups;
            c.taskParentTransform = taskParent.Transform;
            c.allAnimalSprites = ObjectDatabase.Instance.GetAllAnimalSprites();
            c.tasks = AnimalCountingTaskList.Playable(content);
            // Null when the picture is missing, so a lost file does not stop the scene from being
            // built.
            c.penPicture = content.Exists(PenPath) ? content.Sprite(PenPath) : null;
            // Levels share one spot: the animals and the slate stay, only what is on them changes.
            c.cameraMovesToLevels = false;
        });
        rootObject.gameController = controller;
    }

    /// <summary>
    /// Makes the groups for 1 to Count in rising order, so the group for number n is child n - 1.
    /// Places are relative to the area's centre, and each group starts inactive so its animals stay
    /// hidden until it is switched on.
    /// </summary>
    private static Transform Groups(Transform parent)
    {
        var positions = new GameObject("Animal Positions", parent);
        positions.Transform.LocalPosition = new Vector3(AnimalCountingGroups.AreaCentre, 0f);
        for (var number = 1; number <= AnimalCountingGroups.Count; number++)
        {
            var group = new GameObject("Group " + number, positions.Transform, active: false);
            var size = AnimalCountingGroups.PlaceSize(number);
            var places = AnimalCountingGroups.Places(number);
            for (var i = 0; i < places.Count; i++) Place(group.Transform, i, places[i], size);
        }
        return positions.Transform;
    }

    private static void Place(Transform group, int index, Vector2 at, float size)
    {
        var place = new GameObject("Animal " + (index + 1), group);
        // Each further animal gets a depth 0.01 lower, so no two in a group share one: the fifth
        // lies at -0.04.
        place.Transform.LocalPosition = new Vector3(at, -0.01f * index);
        // The square collider carries the size of the place, which PlaceSize gives for the whole
        // group.
        var resizer = new GameObject("Resizer", place.Transform).AddComponent<BoxCollider2D>(b => b.Size = new Vector2(size));
        var shadow = new GameObject("Shadow", place.Transform).AddComponent<SpriteRenderer>(r =>
        {
            r.Color = new Color(0.16f, 0.3f, 0.1f, 0.35f);
            r.SortingOrder = AnimalOrder;
        });
        // One order above the shadow, so an animal's picture covers shadows in its group, its
        // neighbours' included.
        var animal = new GameObject("Picture", place.Transform).AddComponent<SpriteRenderer>(r => r.SortingOrder = AnimalOrder + 1);
        place.AddComponent<AnimalCountingAnimalDisplay>(d =>
        {
            d.resizer = resizer;
            d.animalSprite = animal;
            d.animalShadowSprite = shadow;
            d.popInCurve = PopIn;
        });
    }

    /// <summary>Up past full size and a little bounce back, as if the animal hopped into place.</summary>
    public static float PopIn(float t) => EaseCurves.Evaluate(Ease.OutBack, t);
}
