using Zibbies.Engine;
using Zibbies.Game.Minigames.ExpressionLook;
using Zibbies.Tests.Game.Minigames.Emotions;

namespace Zibbies.Tests.Game.Minigames.ExpressionLook;

/// <summary>A child's moves in the expressions game, made with a finger on screen positions.</summary>
internal static class ExpressionRow
{
    public static ExpressionLookLevel Level(ExpressionLookController game) => (ExpressionLookLevel)game.CurrentLevel;

    /// <summary>Waits until the expressions have gone and the pets can be tapped.</summary>
    public static void WaitForTheRow(FacesGameRun run, ExpressionLookLevel level) =>
        run.RunUntil(() => level.Zibbies.Count > 0 && level.Zibbies.All(z => z.isInteractable || z.IsSolved), "the pets never waited for their expressions");

    public static void TapPet(FacesGameRun run, ZibbieExpressionLook pet) => run.Host.TapWorld(pet.Target.Position.XY());

    /// <summary>Drags the tray's piece of <paramref name="type"/> onto <paramref name="onto"/> and lets the judging end.</summary>
    public static EmotionLookDraggable DragPiece(FacesGameRun run, ExpressionLookLevel level, EmotionLookType type, ZibbieExpressionLook onto)
    {
        var piece = level.Piece(type) ?? throw new InvalidOperationException($"the tray shows no {type}");
        run.Host.DragWorld(piece.Transform.Position.XY(), onto.Target.Position.XY(), 16);
        return piece;
    }

    public static void GiveBack(FacesGameRun run, ExpressionLookLevel level, ZibbieExpressionLook pet)
    {
        TapPet(run, pet);
        Assert.Same(pet, level.TrayPet);
        DragPiece(run, level, pet.currentEmotion, pet);
        run.Host.RunSeconds(level.waitEmotionCorrect + 0.1f);
    }

    public static EmotionLookType AWrongOne(ZibbieExpressionLook pet) => Enum.GetValues<EmotionLookType>().First(t => !pet.IsSameEmotion(t));

    /// <summary>Gives every pet of every row its expression back; returns the length of each row.</summary>
    public static List<int> PlayToTheEnd(FacesGameRun run, ExpressionLookController game)
    {
        var rows = new List<int>();
        while (run.Finished.Count == 0)
        {
            var level = Level(game);
            var last = game.levelIndex == game.gameLevels.Length - 1;
            WaitForTheRow(run, level);
            rows.Add(level.Zibbies.Count);
            foreach (var pet in level.Zibbies.ToList()) GiveBack(run, level, pet);
            if (last) run.RunUntil(() => run.Finished.Count > 0, "the game never finished");
        }
        return rows;
    }
}
