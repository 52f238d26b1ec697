using Zibbies.Engine;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.RotatingPuzzle;

/// <summary>
/// Plays the turning puzzle by itself for screenshots. Scripts: "start" waits for the first picture to come
/// close, "turn" stops while the first piece glides home, "mistake" leaves the first piece let go too far off
/// straight, "hint" waits for the hand, "finish" solves every picture and stops as the camera steps back.
/// Shortly after the script's last move the game's clock stops, so a screenshot taken later shows that moment.
/// </summary>
public sealed class RotatingPuzzleShowcasePlayer : Component
{
    /// <summary>Long enough for the zoom to the first picture to end.</summary>
    private const float SettleSeconds = 2.4f;

    public string script = "";
    private TransitionCurtain? curtain;
    private float readySince = -1f;
    private float nextMove;
    private bool done;
    private float freezeAt = float.MaxValue;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        var now = clock.Time;
        if (done || !GameReady(now) || now < nextMove) return;
        var game = LevelManager.Instance?.currentlyLoadedGame?.GameController as RotatingPuzzleController;
        if (game == null || game.levelIndex >= game.gameLevels.Length || game.CurrentLevel is not RotatingPuzzleLevel level) return;
        var piece = level.ActivePiece;
        if (piece == null) return;
        switch (script)
        {
            case "start":
                Freeze(now, 0f);
                break;
            case "turn":
                piece.TurnPictureTo(14f);
                piece.CheckTolerance();
                Freeze(now, 0.3f);
                break;
            case "mistake":
                piece.TurnPictureTo(40f);
                piece.CheckTolerance();
                Freeze(now, 0.5f);
                break;
            case "hint":
                done = true;
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 0.9f);
                break;
            case "finish":
                piece.TurnPictureTo(5f);
                piece.CheckTolerance();
                nextMove = now + 0.8f;
                var last = game.levelIndex == game.gameLevels.Length - 1 && level.currentPuzzleIndex >= level.rotatingPuzzles.Length;
                if (!last) break;
                // The picture stays on screen: the game never hands over to the rewards, whenever the shot is taken.
                game.canFinishGame = false;
                Freeze(now, 3f);
                break;
        }
    }

    private void Freeze(float now, float seconds)
    {
        done = true;
        freezeAt = now + seconds;
    }

    private bool GameReady(float now)
    {
        if (LevelManager.Instance?.currentlyLoadedGame == null) return false;
        if (curtain == null || curtain.IsDestroyed) curtain = GameObject.FindFirst<TransitionCurtain>();
        if (curtain is { Cover: > 0.01f }) return false;
        if (readySince < 0f) readySince = now;
        return now - readySince >= SettleSeconds;
    }
}
