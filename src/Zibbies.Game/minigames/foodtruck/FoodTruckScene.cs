/*
 * Assembles the food-truck scene under one root and hands its pieces to ZibbyFoodTruckController.
 * The stops stand in a row as children of the controller's object, while the pieces and the pet
 * are children of the truck and travel with it. The spots for tray and bubbles are local to a
 * stop, those for pet and shelves local to the truck; they line up while the truck's origin lies
 * on the stop's origin, as it does at the first stop. Build ends by giving the controller to the
 * GameRootObject.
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

namespace Zibbies.Game.Minigames.FoodTruck;

/// <summary>
/// The food-truck scene: a street with six stops, the truck with nine shelf places and the pet standing beside
/// it, and at every stop a tray and three order bubbles (for one, two and three wanted pieces).
/// </summary>
public static class FoodTruckScene
{
    public const string Name = "FoodTruck";
    /// <summary>
    /// LevelCount in the controller caps a game at 6 stops, so the two numbers have to be kept in
    /// step.
    /// </summary>
    public const int Levels = 6;
    public const float LevelSpacing = 34f;
    public const string TrayTag = "FoodTruckTray";
    public const string PickUpSoundPath = "audio/sfx/pick_up.ogg";
    public const string CorrectSoundPath = "audio/sfx/correct.ogg";
    public const string WrongSoundPath = "audio/sfx/wrong.ogg";
    public const string OrderDoneSoundPath = "audio/sfx/level_finished.ogg";
    public const string EngineSoundPath = "audio/sfx/engine.ogg";
    public const string FinishedSoundPath = "audio/sfx/game_finished.ogg";

    public static IReadOnlyList<string> SoundPaths { get; } =
        [PickUpSoundPath, CorrectSoundPath, WrongSoundPath, OrderDoneSoundPath, EngineSoundPath, FinishedSoundPath];

    public static readonly Vector3 PetSpot = new(10.9f, -4.9f, 0f);
    public static readonly Vector2 TraySpot = new(7.9f, -2.6f);
    public static readonly Vector2 BubbleSpot = new(8.4f, 1.7f);

    /// <summary>The most pieces a truck can be stocked with, one per shelf place.</summary>
    public static int ShelfPlaces => FoodTruckArt.ShelfRows.Length * FoodTruckArt.ShelfColumns.Length;

    public static void Build(Scene scene)
    {
        _ = scene;
        var root = new GameObject(Name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        // Half a spacing of street lies beyond the first and the last stop: it runs from -17 to 5
        // * 34 + 17 = 187.
        FoodTruckStreet.Build(root.Transform, -17f, (Levels - 1) * LevelSpacing + 17f);
        var controllerObject = new GameObject("Controller", root.Transform);
        for (var i = 0; i < Levels; i++) BuildLevel(controllerObject.Transform, i);
        var truck = new GameObject("Truck", root.Transform);
        FoodTruckArt.Truck(truck.Transform);
        var pieces = new List<ZibbyFoodTruckDraggable>();
        foreach (var y in FoodTruckArt.ShelfRows)
        {
            foreach (var x in FoodTruckArt.ShelfColumns) pieces.Add(Piece(truck.Transform, new Vector3(x, y, 0f)));
        }
        ZibbyCompanion.Create(truck.Transform, PetSpot, 1.7f);
        var content = Runtime.Current.Content;
        var controller = controllerObject.AddComponent<ZibbyFoodTruckController>(c =>
        {
            c.gameInformation = ObjectDatabase.Instance.GetGameInfo(Name);
            c.zibbyFoodTruck = truck.Transform;
            c.draggables = [.. pieces];
            // The drive to the next stop lasts this long, and the counter opens after the same
            // time.
            c.transitionDuration = 1.6f;
            c.zibbyMovesToLevels = true;
            c.pickUpSound = Clip(content, PickUpSoundPath);
            c.correctSound = Clip(content, CorrectSoundPath);
            c.wrongSound = Clip(content, WrongSoundPath);
            c.orderDoneSound = Clip(content, OrderDoneSoundPath);
            c.engineSound = Clip(content, EngineSoundPath);
            c.gameFinishedSound = Clip(content, FinishedSoundPath);
        });
        rootObject.gameController = controller;
    }

    private static void BuildLevel(Transform controller, int index)
    {
        var levelObject = new GameObject("Level " + (index + 1), controller);
        levelObject.Transform.LocalPosition = new Vector3(index * LevelSpacing, 0f, 0f);
        var tray = FoodTruckArt.Tray(levelObject.Transform, TraySpot);
        // The pieces get the same constant as their releaseTag, so tray and pieces have to change
        // together.
        tray.GameObject.Tag = TrayTag;
        tray.GameObject.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = 1.6f;
            c.IsTrigger = true;
        });
        var groups = new FoodTruckOrderGroup[3];
        // The index is size - 1: groups[0] holds one picture, groups[2] three. The three bubbles
        // share one spot, so showing more than one at a time would draw them over each other.
        for (var size = 1; size <= 3; size++) groups[size - 1] = FoodTruckArt.OrderBubble(levelObject.Transform, BubbleSpot, size);
        foreach (var group in groups)
        {
            var bubble = group;
            bubble.GameObject.AddComponent<CircleCollider2D>(c => c.Radius = 1.3f);
            // FoodTruckOrderTap finds its level by searching upwards from the bubble, so the
            // bubble has to stay under levelObject.
            bubble.GameObject.AddComponent<FoodTruckOrderTap>();
        }
        levelObject.AddComponent<ZibbyFoodTruckLevel>(l =>
        {
            l.wantedFruitGroups = groups;
            l.tray = tray;
        });
    }

    private static ZibbyFoodTruckDraggable Piece(Transform truck, Vector3 shelf)
    {
        var piece = new GameObject("Piece", truck);
        piece.Transform.LocalPosition = shelf;
        // FitPicture sets the scale of the renderer's own transform. On a child object that leaves
        // the piece's scale, which Delivered shrinks to 0.7, and its collider alone.
        var picture = new GameObject("Picture", piece.Transform);
        picture.AddComponent<SpriteRenderer>(r => r.SortingOrder = FoodTruckArt.PieceOrder);
        // Shelf rows are 2.1 apart and two radii take 2.0, so neighbouring pieces on the shelves
        // do not overlap.
        piece.AddComponent<CircleCollider2D>(c => c.Radius = 1.0f);
        return piece.AddComponent<ZibbyFoodTruckDraggable>(d =>
        {
            d.shelfPosition = shelf;
            d.releaseTag = TrayTag;
        });
    }

    /// <summary>
    /// A missing file gives null, so the scene can still be built without that sound;
    /// FoodTruckContent checks the same paths.
    /// </summary>
    private static AudioClip? Clip(ContentLibrary content, string path) => content.Exists(path) ? content.Clip(path) : null;
}
