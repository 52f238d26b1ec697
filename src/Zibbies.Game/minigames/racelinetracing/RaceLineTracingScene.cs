/*
 * Builds the number race's scene: track and banner first, then the pages, the two pets and last
 * the controller that ties them together. Each page holds two spots for the numbers and its own
 * list of digits, and the level asks the controller for copies of them heat by heat. The finished
 * controller is handed to the root object, through which the game is reached.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Game.Tracing;

namespace Zibbies.Game.Minigames.RaceLineTracing;

/// <summary>The race's scene: the track, three pages, both pets on their lanes, the finish banner and the confetti.</summary>
public static class RaceLineTracingScene
{
    /// <summary>
    /// Build also looks up the game's information by this name, so it has to agree with the
    /// catalogue.
    /// </summary>
    public const string Name = "RaceLineTracing";
    public const string PlayerPenPath = "pictures/objects/Pencil.png";
    public const string EnemyPenPath = "pictures/objects/Crayon.png";
    public const string DigitSet = "digits";
    public const int Pages = 3;
    public const int FigureOrder = 20;
    public const float PetScale = 1.5f;

    public static void Build(Scene scene)
    {
        _ = scene;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        RaceLineTracingTrack.Build(root.Transform);
        var banner = RaceLineTracingTrack.Banner(root.Transform);
        var controllerObject = new GameObject("Controller", root.Transform);
        var content = Runtime.Current.Content;
        var figures = TraceFigureLibrary.Read(content);
        var digits = figures.Sets.TryGetValue(DigitSet, out var set) ? set : [];
        var levels = new GameObject("Levels", controllerObject.Transform);
        for (var i = 0; i < Pages; i++)
        {
            var level = new GameObject("Page " + (i + 1), levels.Transform);
            var player = Spot(level.Transform, "Child Number", RaceLineTracingTrack.PlayerBoardCentre);
            var enemy = Spot(level.Transform, "Opponent Number", RaceLineTracingTrack.EnemyBoardCentre);
            level.AddComponent<RaceLineTracingLevel>(l =>
            {
                // The spread gives every page a list of its own, because SceneSetup removes each
                // number it plays. With one shared list, three pages of six heats would need
                // eighteen digits.
                l.tasks = [.. digits];
                l.playerTaskPosition = player;
                l.enemyTaskPosition = enemy;
            });
        }
        // Both pets are made alike; what tells them apart is the controller field each goes into.
        // ConfigureController takes playerZibby as the child's pet and gives the opponent a random
        // one.
        var playerPet = ZibbyCompanion.Create(root.Transform, RaceLineTracingController.PlayerStart, PetScale);
        var enemyPet = ZibbyCompanion.Create(root.Transform, RaceLineTracingController.EnemyStart, PetScale);
        enemyPet.GameObject.Name = "Opponent";
        var controller = controllerObject.AddComponent<RaceLineTracingController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.playerZibby = playerPet;
            c.enemy = enemyPet;
            c.finishLineTransform = banner;
            c.birthdayConfetti = CardParticles.TableConfetti(root.Transform);
            // Passing the figures on spares CreateCopy a second read, as it loads the library only
            // when this is null.
            c.figures = figures;
            // A missing pen picture leaves null here instead of stopping the build; the content
            // check is what reports it.
            c.playerPen = content.Exists(PlayerPenPath) ? content.Sprite(PlayerPenPath) : null;
            c.enemyPen = content.Exists(EnemyPenPath) ? content.Sprite(EnemyPenPath) : null;
            // All pages are run on the one track: only the pets and the numbers move.
            c.cameraMovesToLevels = false;
        });
        controller.birthdayConfetti!.Transform.LocalPosition = new Vector3(0f, 8f, 0f);
        rootObject.gameController = controller;
    }

    private static Transform Spot(Transform level, string name, Vector2 at)
    {
        var spot = new GameObject(name, level);
        // InitializeTask zeroes a copy's local position under its spot, so moving the spot moves
        // all the numbers shown there.
        spot.Transform.LocalPosition = new Vector3(at, -0.1f);
        return spot.Transform;
    }
}
