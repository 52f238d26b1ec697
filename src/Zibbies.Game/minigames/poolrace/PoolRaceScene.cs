/*
 * Builds the pool race by giving the shared RaceScene.Build its controller and level types, the
 * pool art, a colour and the Board callback. Board paints the board in layers, puts two hands on
 * it and returns the PoolRaceTask that later shows one or both of them.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Game.Menus.World.Art;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.PoolRace;

/// <summary>The pool race's scene: a bright swimming hall with two lanes, the board of hands above the water.</summary>
public static class PoolRaceScene
{
    public const string Name = "PoolRace";
    public const float HandScale = 0.88f;
    public const float HandsApart = 3.4f;

    public static void Build(Scene scene)
    {
        _ = scene;
        RaceScene.Build<PoolRaceController, PoolRaceLevel>(Name, PoolArt.Draw, Board, Color.FromHex("#2BB3C0"));
    }

    private static RaceTask Board(GameObject board)
    {
        var size = RaceLayout.BoardSize;
        var order = RaceLayout.BoardOrder;
        Paint.Box(board.Transform, "Shadow", new Vector2(0.2f, -0.3f), size, Color.FromHex("#0E3A4A").WithAlpha(0.25f), order, 0.7f);
        Paint.Box(board.Transform, "Frame", Vector2.Zero, size, Color.FromHex("#2BB3C0"), order + 1, 0.7f).Inked(0.08f);
        // The sheet is half a unit smaller than the frame in both directions and one order above
        // it, so a rim of the frame stays in view.
        Paint.Box(board.Transform, "Sheet", Vector2.Zero, size - new Vector2(0.5f, 0.5f), Color.FromHex("#FFFDF4"), order + 2, 0.5f);
        Paint.Box(board.Transform, "Tray", Vector2.Zero, size - new Vector2(1.3f, 0.9f), Color.FromHex("#E3F7F9"), order + 3, 0.45f);
        var handsY = -0.25f;
        var first = HandFingers.Build(board.Transform, "First Hand", new Vector2(-HandsApart, handsY), HandScale, order + 5);
        var second = HandFingers.Build(board.Transform, "Second Hand", new Vector2(HandsApart, handsY), HandScale, order + 5);
        return board.AddComponent<PoolRaceTask>(t =>
        {
            t.firstHand = first;
            t.secondHand = second;
            // A single hand stands at 0; when both are needed the task moves the first to -3.4,
            // the mirror of the second hand's 3.4.
            t.aloneX = 0f;
            t.besideX = -HandsApart;
        });
    }
}
