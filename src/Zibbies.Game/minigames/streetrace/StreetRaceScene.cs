/*
 * Gives the shared race scene builder what is special to the street race: its controller and level
 * types, the street painter and the board. Board paints the sum board and has Group lay out a tray
 * of picture slots on each side of the plus sign. It then adds a StreetRaceTask holding both
 * groups, which fills and places the things anew for each sum.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Game.Menus.World.Art;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.StreetRace;

/// <summary>The street race's scene: a sunny town street with two lanes, the sum board above it.</summary>
public static class StreetRaceScene
{
    public const string Name = "StreetRace";

    /// <summary>The things counted on the board; one kind is drawn per task.</summary>
    public static readonly string[] PicturePaths =
    [
        "pictures/plants/Apple.png", "pictures/plants/Strawberry.png", "pictures/objects/Ball.png",
        "pictures/objects/Balloon.png", "pictures/objects/Car.png", "pictures/objects/Cookie.png",
    ];

    public static void Build(Scene scene)
    {
        _ = scene;
        RaceScene.Build<StreetRaceController, StreetRaceLevel>(Name, StreetArt.Draw, Board, Color.FromHex("#5C8FE0"));
    }

    private static RaceTask Board(GameObject board)
    {
        var size = RaceLayout.BoardSize;
        var order = RaceLayout.BoardOrder;
        Paint.Box(board.Transform, "Shadow", new Vector2(0.2f, -0.3f), size, Color.FromHex("#1C2B4A").WithAlpha(0.25f), order, 0.7f);
        Paint.Box(board.Transform, "Frame", Vector2.Zero, size, Color.FromHex("#5C8FE0"), order + 1, 0.7f).Inked(0.08f);
        Paint.Box(board.Transform, "Sheet", Vector2.Zero, size - new Vector2(0.5f, 0.5f), Color.FromHex("#FFFDF4"), order + 2, 0.5f);
        // The trays' inner edges always lie 0.9 from the middle, leaving 1.8 for the plus sign. On
        // a board 12 wide the centres are at 3.1 either side and the trays 4.4 wide, so each runs
        // from 0.9 to 5.3.
        var trayX = size.X / 4f + 0.1f;
        var traySize = new Vector2(size.X / 2f - 1.6f, size.Y - 0.9f);
        var left = Group(board.Transform, "Left Things", new Vector2(-trayX, 0f), traySize);
        var right = Group(board.Transform, "Right Things", new Vector2(trayX, 0f), traySize);
        var plus = Paint.Text(board.Transform, "Operation", "+", new Vector2(0f, 0.1f), 2.6f, Color.FromHex("#E0602A"), order + 6, new Vector2(2f, 2.6f));
        var content = Runtime.Current.Content;
        // Pictures that are missing are dropped, so the array has no nulls but may be empty; the
        // task then shows no picture.
        var pictures = PicturePaths.Select(p => content.Exists(p) ? content.Sprite(p) : null).Where(s => s != null).ToArray();
        return board.AddComponent<StreetRaceTask>(t =>
        {
            t.leftValueParent = left;
            t.rightValueParent = right;
            t.operation = plus;
            t.pictures = pictures;
        });
    }

    /// <summary>A soft tray with room for seven things; the things are its children.</summary>
    private static Transform Group(Transform board, string name, Vector2 centre, Vector2 size)
    {
        // The tray is a child of the board and not of the group, because the task treats the
        // group's children as the things to count.
        Paint.Box(board, name + " Tray", centre, size, Color.FromHex("#E6F0FF"), RaceLayout.BoardOrder + 3, 0.45f);
        var group = Paint.Group(board, name, centre);
        // Seven slots are enough: the largest sum is 8 and each side has at least 1. They get no
        // position here, since the task sets it from CountedThings.Places.
        for (var i = 0; i < CountedThings.Most; i++)
        {
            var thing = new GameObject("Thing " + (i + 1), group.Transform);
            thing.AddComponent<SpriteRenderer>(r =>
            {
                // Stretching to a fixed size makes all pictures equally large on the board,
                // whatever their own dimensions.
                r.DrawMode = SpriteDrawMode.Stretched;
                r.Size = new Vector2(CountedThings.PictureSize);
                r.SortingOrder = RaceLayout.BoardOrder + 5;
            });
        }
        return group.Transform;
    }
}
