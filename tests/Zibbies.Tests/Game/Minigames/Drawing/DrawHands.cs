using System.Numerics;
using Zibbies.Game.Minigames.Drawing;
using Zibbies.Tests.Game.Minigames.RotatingPuzzle;

namespace Zibbies.Tests.Game.Minigames.Drawing;

/// <summary>A child's finger on the colouring book: lines drawn from a tube across the pages.</summary>
internal static class DrawHands
{
    /// <summary>The page in play once its tubes can be pressed.</summary>
    public static DrawLevel ReadyPage(PlayRun run, DrawController game)
    {
        run.RunUntil(() => game.levelIndex < game.gameLevels.Length && game.CurrentLevel is DrawLevel { IsReady: true, IsInteractable: true, CurrentColoringObjectColor: null } page
            && page.coloringColors.Any(t => t.isClickable), "the page never became ready");
        return (DrawLevel)game.CurrentLevel;
    }

    /// <summary>Presses the tube and draws a gentle curve to <paramref name="end"/>, lifting the finger there when asked.</summary>
    public static void Draw(PlayRun run, ColoringObject tube, Vector3 end, bool lift = true)
    {
        var start = tube.Transform.Position;
        var path = Enumerable.Range(1, 16).Select(i =>
        {
            var t = i / 16f;
            return Vector3.Lerp(start, end, t) + new Vector3(0f, MathF.Sin(t * MathF.PI) * 0.6f, 0f);
        });
        run.Stroke(start, path, framesPerPoint: 2, lift);
    }

    public static void Match(PlayRun run, DrawLevel page, ColoringObject tube)
    {
        Draw(run, tube, tube.otherColoringObject!.Transform.Position);
        run.RunUntil(() => tube.otherColoringObject!.IsMatched, $"the {tube.colorId} line did not colour its picture");
    }

    /// <summary>Colours every picture of every page, one line each, until the game finishes; the pages played.</summary>
    public static int ColourEverything(PlayRun run, DrawController game)
    {
        var pages = 0;
        while (game.levelIndex < game.gameLevels.Length)
        {
            var index = game.levelIndex;
            var page = ReadyPage(run, game);
            pages++;
            foreach (var tube in page.coloringColors)
            {
                run.RunUntil(() => tube.isClickable && page.IsInteractable, $"the {tube.colorId} tube never became pressable");
                Match(run, page, tube);
            }
            run.RunUntil(() => game.levelIndex != index, "the page did not pass");
        }
        run.RunUntil(() => run.Finished.Count > 0, "the game did not finish");
        return pages;
    }
}
