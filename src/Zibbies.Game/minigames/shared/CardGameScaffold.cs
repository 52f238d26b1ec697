using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Menus.Selection;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// What both card games' scenes share: the root the level manager looks for, the playroom with one table per
/// level, the level objects holding one card layout per difficulty (all switched off until a level picks
/// one), the pet beside the first table and the progress bar.
/// </summary>
public static class CardGameScaffold
{
    public const float LevelSpacing = 30f;

    /// <summary>The pet stands about as tall as a card row beside the table.</summary>
    public const float PetScale = 2.2f;

    /// <summary>Builds everything but the controller's own component, which the game adds to <see cref="CardGameParts.ControllerObject"/>.</summary>
    public static CardGameParts Build<TLevel>(string name, int[][][] layouts, CardTableStyle style, Func<CardSlot, GameObject> makeCard)
        where TLevel : GameLevel, new()
    {
        var root = new GameObject(name + " Root");
        var rootObject = root.AddComponent<GameRootObject>();
        var room = new GameObject("Room", root.Transform);
        CardTableRoom.BuildFloor(room.Transform, layouts.Length, LevelSpacing);
        var controllerObject = new GameObject("Controller", root.Transform);
        var trees = new List<Transform>();
        for (var level = 0; level < layouts.Length; level++)
        {
            var levelPosition = new Vector3(level * LevelSpacing, 0f, 0f);
            trees.Add(CardTableRoom.BuildTable(room.Transform, levelPosition, style.Cloth, style.Stitch, style.Tree));
            BuildLevel<TLevel>(controllerObject.Transform, level, levelPosition, layouts[level], makeCard);
        }
        ZibbyCompanion.Create(root.Transform, CardTableRoom.PetSpot, PetScale);
        return new CardGameParts(root, rootObject, controllerObject, trees);
    }

    private static void BuildLevel<TLevel>(Transform controller, int level, Vector3 position, int[][] byDifficulty, Func<CardSlot, GameObject> makeCard)
        where TLevel : GameLevel, new()
    {
        var levelObject = new GameObject("Level " + (level + 1), controller);
        levelObject.Transform.LocalPosition = position;
        for (var difficulty = 0; difficulty < byDifficulty.Length; difficulty++)
        {
            // The layouts must be the level's first children, in difficulty order: the level picks one by index.
            var layout = new GameObject("Difficulty " + difficulty, levelObject.Transform, active: false);
            layout.Transform.LocalPosition = CardTableRoom.TableCentre;
            var rows = byDifficulty[difficulty];
            var scale = CardGrid.Scale(rows, CardTableRoom.CardArea.X, CardTableRoom.CardArea.Y);
            var positions = CardGrid.Positions(rows, scale);
            for (var i = 0; i < positions.Count; i++)
            {
                makeCard(new CardSlot(layout.Transform, "Card " + (i + 1), new Vector3(positions[i], 0f), scale));
            }
        }
        var petSpot = new GameObject("Pet Spot", levelObject.Transform);
        petSpot.Transform.LocalPosition = CardTableRoom.PetSpot;
        levelObject.AddComponent<TLevel>(l => l.zibbyStartPosition = petSpot.Transform);
    }
}
