using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Minigames.Emotions;

namespace Zibbies.Tests.Game.Minigames.Emotions;

/// <summary>A child's moves in the feelings game, made with a finger on screen positions.</summary>
internal static class FeelingsPlay
{
    public static EmotionsLevel Level(EmotionsController game) => (EmotionsLevel)game.CurrentLevel;

    /// <summary>Waits for an icon of the wanted kind well in sight, then presses it.</summary>
    public static Emotion WaitForIcon(FacesGameRun run, EmotionsLevel level, bool right)
    {
        Emotion? icon = null;
        run.RunUntil(() => (icon = Pick(level, right)) != null, $"no {(right ? "right" : "wrong")} icon came into sight");
        return icon!;
    }

    private static Emotion? Pick(EmotionsLevel level, bool right)
    {
        if (!level.CanGrab) return null;
        if (right) return level.RightIconInSight();
        foreach (var icon in level.FlyingEmotions())
        {
            if (icon.emotionLabel != level.zibbieEmotion && MathF.Abs(icon.Transform.Position.Y - level.CameraFocusPosition.Y) < 4.5f) return icon;
        }
        return null;
    }

    /// <summary>Presses an icon where it is now, drags the finger to <paramref name="to"/> and lifts it.</summary>
    public static void Drag(FacesGameRun run, Emotion icon, Vector3 to)
    {
        var host = run.Host;
        var from = host.WorldToScreen(icon.Transform.Position);
        var target = host.WorldToScreen(to);
        host.Press(from);
        host.Step();
        for (var i = 1; i <= 12; i++)
        {
            host.MoveTo(Vector2.Lerp(from, target, i / 12f));
            host.Step();
        }
        host.Release();
        host.Step(2);
    }

    /// <summary>Puts an icon of <paramref name="label"/> in the air beside the picture, as the level would.</summary>
    public static Emotion PlaceIcon(EmotionsLevel level, EmotionsLabel label, float x)
    {
        var icon = level.emotionPrefab!(level.spawnRoot!);
        icon.InitializeEmotion(level.sprites[(int)label], label, 0.5f, level.flyingOrientation, level);
        icon.Transform.Position = level.zibbieObject!.Transform.Position + new Vector3(x, -1f, 0f);
        return icon;
    }

    public static void DropOnPicture(FacesGameRun run, EmotionsLevel level, bool right) =>
        Drag(run, WaitForIcon(run, level, right), level.zibbieObject!.Transform.Position);

    /// <summary>Plays right icons onto every picture until the game finishes; returns the feelings of the pictures.</summary>
    public static List<EmotionsLabel> PlayToTheEnd(FacesGameRun run, EmotionsController game)
    {
        var pictures = new List<EmotionsLabel>();
        while (run.Finished.Count == 0)
        {
            var level = Level(game);
            var index = game.levelIndex;
            pictures.Add(level.zibbieEmotion);
            while (game.levelIndex == index && run.Finished.Count == 0)
            {
                DropOnPicture(run, level, right: true);
                run.Host.RunSeconds(EmotionsLevel.FillSeconds + 0.1f);
                if (index == game.gameLevels.Length - 1 && !level.isSpawning) run.RunUntil(() => run.Finished.Count > 0, "the game never finished");
            }
            if (run.Finished.Count == 0) run.Host.RunSeconds(game.transitionDuration + 0.2f);
        }
        return pictures;
    }
}
