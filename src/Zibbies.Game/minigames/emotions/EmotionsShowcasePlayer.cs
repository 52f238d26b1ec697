using Zibbies.Engine;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.Emotions;

/// <summary>
/// Plays the feelings game by itself for screenshots, handing icons to the badge as a press would and letting
/// go of it over the picture. Scripts: "start" waits for a sky full of icons, "right" drops one icon of the
/// picture's feeling, "mistake" one of another feeling, "hint" waits for the hint hand, "finish" fills every
/// picture. Shortly after the script's last move the game's clock stops on that moment.
/// </summary>
public sealed class EmotionsShowcasePlayer : Component
{
    public string script = "";
    private TransitionCurtain? curtain;
    private float freezeAt = float.MaxValue;
    private float nextMove;
    private bool done;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        var now = clock.Time;
        if (done || now < nextMove || !GameReady(out var game)) return;
        if (game.levelIndex >= game.gameLevels.Length || game.CurrentLevel is not EmotionsLevel level || !level.CanGrab) return;
        switch (script)
        {
            case "start":
                Freeze(now, 7f);
                break;
            case "hint":
                done = true;
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 0.9f);
                break;
            case "right" when Drop(level, right: true):
                Freeze(now, 0.8f);
                break;
            case "mistake" when Drop(level, right: false):
                Freeze(now, 0.2f);
                break;
            case "finish" when Drop(level, right: true):
                nextMove = now + EmotionsLevel.FillSeconds + 0.2f;
                if (game.levelIndex == game.gameLevels.Length - 1 && level.emotionsCollected + 1 >= level.emotionsToWin) Freeze(now, EmotionsLevel.FillSeconds + 2.4f);
                break;
        }
    }

    private void Freeze(float now, float seconds)
    {
        done = true;
        freezeAt = now + seconds;
    }

    /// <summary>Takes an icon of the wanted kind that is in sight and lets go of it over the picture.</summary>
    private static bool Drop(EmotionsLevel level, bool right)
    {
        if (level.emotionDraggable == null || level.zibbieObject == null || level.emotionDraggable.IsFading) return false;
        Emotion? chosen = right ? level.RightIconInSight() : null;
        if (!right)
        {
            foreach (var icon in level.FlyingEmotions())
            {
                if (icon.emotionLabel != level.zibbieEmotion && MathF.Abs(icon.Transform.Position.Y - level.CameraFocusPosition.Y) < 5f) chosen = icon;
            }
        }
        if (chosen == null) return false;
        level.HandleEmotionClick(chosen);
        GameObject.Destroy(chosen.GameObject);
        // With no finger on the screen the badge lets go at once, right where it is put.
        level.emotionDraggable.Transform.Position = level.zibbieObject.Transform.Position with { Z = level.emotionDraggable.Transform.Position.Z };
        return true;
    }

    private bool GameReady(out EmotionsController game)
    {
        game = null!;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not EmotionsController controller) return false;
        game = controller;
        if (curtain == null || curtain.IsDestroyed) curtain = GameObject.FindFirst<TransitionCurtain>();
        return curtain is not { Cover: > 0.01f };
    }
}
