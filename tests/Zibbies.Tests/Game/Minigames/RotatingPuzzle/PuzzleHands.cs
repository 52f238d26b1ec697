using System.Numerics;
using Zibbies.Game.Minigames.RotatingPuzzle;
using Piece = Zibbies.Game.Minigames.RotatingPuzzle.RotatingPuzzle;

namespace Zibbies.Tests.Game.Minigames.RotatingPuzzle;

/// <summary>A child's finger on the turning puzzle: pieces turned by dragging round their centres.</summary>
internal static class PuzzleHands
{
    /// <summary>How far from a piece's centre the finger goes down.</summary>
    public const float Reach = 0.16f;

    /// <summary>The picture's signed turn off its solved turn, in degrees (-180 to 180).</summary>
    public static float PictureAngle(Piece piece)
    {
        var relative = Quaternion.Inverse(piece.WantedRotation) * piece.CurrentRotation;
        return Wrap(2f * MathF.Atan2(relative.Z, relative.W) * 180f / MathF.PI);
    }

    public static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        if (d > 180f) d -= 360f;
        if (d <= -180f) d += 360f;
        return d;
    }

    /// <summary>Puts a finger on the piece at <paramref name="startDegrees"/> round its centre and drags it round until the picture lies <paramref name="degreesFromHome"/> off; lifts it when asked.</summary>
    public static void TurnTo(PlayRun run, Piece piece, float degreesFromHome, float startDegrees = 0f, bool lift = true)
    {
        var turn = Wrap(degreesFromHome - PictureAngle(piece));
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(turn) / 8f));
        var centre = piece.Transform.Position;
        var path = Enumerable.Range(1, steps).Select(i => At(centre, startDegrees + turn * i / steps)).ToList();
        run.Stroke(At(centre, startDegrees), path, framesPerPoint: 2, lift);
    }

    public static Vector3 At(Vector3 centre, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector3(centre.X + Reach * MathF.Cos(radians), centre.Y + Reach * MathF.Sin(radians), 0f);
    }

    /// <summary>The level in play, once its camera and zoom have settled and a piece waits to be turned.</summary>
    public static RotatingPuzzleLevel SettledLevel(PlayRun run, RotatingPuzzleController game)
    {
        run.RunUntil(() => game.CurrentLevel is RotatingPuzzleLevel { ActivePiece: not null }, "no piece became active");
        run.Host.RunSeconds(RotatingPuzzleController.ZoomSeconds + 0.2f);
        return (RotatingPuzzleLevel)game.CurrentLevel;
    }

    /// <summary>Turns every piece of every level nearly straight with the finger until the game finishes.</summary>
    public static List<int> SolveAll(PlayRun run, RotatingPuzzleController game)
    {
        var pieces = new List<int>();
        while (game.levelIndex < game.gameLevels.Length)
        {
            var index = game.levelIndex;
            var level = SettledLevel(run, game);
            pieces.Add(level.rotatingPuzzles.Length);
            foreach (var piece in level.rotatingPuzzles)
            {
                run.RunUntil(() => level.ActivePiece == piece, $"{piece.Name} never became active");
                TurnTo(run, piece, 5f);
                run.RunUntil(() => piece.IsDone, $"{piece.Name} did not glide home");
            }
            run.RunUntil(() => game.levelIndex != index, "the level did not pass");
        }
        run.RunUntil(() => run.Finished.Count > 0, "the game did not finish");
        return pieces;
    }
}
