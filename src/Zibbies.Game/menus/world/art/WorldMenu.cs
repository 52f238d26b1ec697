/*
 * Assembles the main menu under a single root object and returns its MenuManager. Each depth of
 * the scenery gets its own parallax layer, and the art builders then fill those layers. Rooms, map
 * points, plants and the pet share the meadow layer, so they shift together and stay aligned. The
 * button canvas hangs from the root instead of the world, which leaves it outside the parallax
 * layers.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Menus.World.Art.Rooms;
using Zibbies.Game.Menus.World.Overlay;
using Zibbies.Game.Menus.World.Pet;

namespace Zibbies.Game.Menus.World.Art;

/// <summary>
/// Builds the main menu: the illustrated world (sky, hills, meadow with its rooms, the windmill, the zeppelin,
/// the map points and the pet), in layers that lean with the device or the mouse, and the menu's buttons.
/// </summary>
public static class WorldMenu
{
    /// <summary>World width the reference screen shows; the pet's track spans it.</summary>
    public const float VisibleWidth = 26f;

    public static MenuManager Build(ObjectDatabase catalogue)
    {
        // A second menu gives way to the first one (its manager would destroy it anyway).
        var existing = MenuManager.Instance;
        // A live menu is returned as it is and the catalogue is then not read; an instance already
        // marked destroyed falls through to a new build.
        if (existing != null && !existing.IsDestroyed) return existing;
        var root = new GameObject("Main Menu");
        // The manager has to exist before the scenery, because its grassSwayMaterial is handed to
        // the plants below.
        var menu = root.AddComponent<MenuManager>();

        var world = Paint.Group(root.Transform, "World", Vector2.Zero).Transform;
        SkyArt.Build(Layer(world, "Sky", 0.2f));
        HillsArt.BuildFar(Layer(world, "Far Hills", 0.45f));
        ZeppelinArt.Build(Layer(world, "Sky Traffic", 0.35f), new Vector2(5.5f, 5.0f));
        var hills = Layer(world, "Near Hills", 0.7f);
        HillsArt.BuildMid(hills);
        // The foot follows the skyline formula: MidHills(-9.7) is about 2.04, so the mill stands
        // at about 1.94, sunk 0.1 into the hill.
        WindmillArt.Build(hills, new Vector2(-9.7f, WorldCurve.MidHills(-9.7f) - 0.1f), 0.8f);

        var meadow = Layer(world, "Meadow", 1f);
        MeadowArt.Build(meadow);
        BuildRooms(meadow);
        BuildMapPoints(meadow, catalogue);
        WorldScenery.BuildMeadow(meadow, menu.grassSwayMaterial);
        MenuPetBuilder.Build(meadow, new Vector2(-5.2f, -5.45f), VisibleWidth);
        WorldScenery.BuildForeground(Layer(world, "Foreground", 1.4f), menu.grassSwayMaterial);

        MenuCanvasBuilder.Build(root.Transform, menu);
        return menu;
    }

    /// <summary>
    /// The shift grows with nearness, from 0.2 for the sky to 1.4 for the foreground, and that
    /// difference gives the depth.
    /// </summary>
    private static Transform Layer(Transform world, string name, float shift)
    {
        var layer = Paint.Group(world, name, Vector2.Zero);
        layer.AddComponent<GyroParallax>(g => g.shiftModifier = shift);
        return layer.Transform;
    }

    /// <summary>
    /// The number before each Draw method is the room's base sorting order. The lower row starts at
    /// 300, above the upper row's 200 to 280, so nearer rooms cover farther ones. Playroom has only
    /// 20 orders before Garage begins, so added detail there can run into the next band.
    /// </summary>
    private static void BuildRooms(Transform meadow)
    {
        RoomArt.Build(meadow, "Art Studio", GameCategory.Art, new Vector2(-6.3f, 0.5f), 0.95f, 200, ArtStudioArt.Draw);
        RoomArt.Build(meadow, "Counting House", GameCategory.Math, new Vector2(3.2f, 0.5f), 0.95f, 240, CountingHouseArt.Draw);
        RoomArt.Build(meadow, "Playroom", GameCategory.Playroom, new Vector2(10.5f, 0.4f), 0.95f, 280, PlayroomArt.Draw);
        RoomArt.Build(meadow, "Garage", GameCategory.Driving, new Vector2(-10.2f, -2.85f), 1.1f, 300, GarageArt.Draw);
        RoomArt.Build(meadow, "Letter School", GameCategory.Letters, new Vector2(-2.6f, -2.95f), 1.1f, 340, SchoolArt.Draw);
        RoomArt.Build(meadow, "Puzzle Tower", GameCategory.LogicAndMemory, new Vector2(6.9f, -2.85f), 1.1f, 380, PuzzleTowerArt.Draw);
    }

    private static void BuildMapPoints(Transform meadow, ObjectDatabase catalogue)
    {
        (string Game, float X, float Y, string Colour)[] points =
        [
            ("StreetRace", -7.85f, -0.95f, "#5C8FE0"), ("Drawing", -5.05f, -1.25f, "#FF6F91"), ("Seaworld", -0.1f, -1.7f, "#6EC6FF"),
            ("AnimalCounting", 4.7f, -1.55f, "#43B94F"), ("Memory", 9.4f, -1.35f, "#C77DFF"), ("PoolRace", 3.75f, -3.75f, "#FFB13D"),
        ];
        foreach (var (game, x, y, colour) in points)
        {
            // A game the catalogue returns null for gets no map point, and the rest are still
            // built.
            var info = catalogue.GetGameInfo(game);
            if (info != null) MapPointArt.Build(meadow, new Vector2(x, y), info, Paint.Hex(colour));
        }
    }
}
