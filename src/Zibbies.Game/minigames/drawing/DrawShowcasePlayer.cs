using Zibbies.Engine;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.Drawing;

/// <summary>
/// Plays the colouring book by itself for screenshots. Scripts: "start" waits for the first page's tubes,
/// "match" colours one picture, "mistake" stops while a line to the wrong picture shrinks back, "hint" waits
/// for the hand, "turn" stops while the book turns to the second page, "finish" colours every page and stops
/// in the last page's confetti. Shortly after the script's last move the game's clock stops.
/// </summary>
public sealed class DrawShowcasePlayer : Component
{
    public string script = "";
    private TransitionCurtain? curtain;
    private float nextMove;
    private bool done;
    private float freezeAt = float.MaxValue;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        var now = clock.Time;
        if (done || !GameReady() || now < nextMove) return;
        var game = LevelManager.Instance?.currentlyLoadedGame?.GameController as DrawController;
        if (game == null || game.levelIndex >= game.gameLevels.Length || game.CurrentLevel is not DrawLevel page) return;
        if (!page.IsReady || !page.IsInteractable || page.CurrentColoringObjectColor != null) return;
        var tube = Array.Find(page.coloringColors, t => t.isClickable);
        if (tube?.otherColoringObject == null) return;
        var right = tube.otherColoringObject.Transform.Position.XY();
        switch (script)
        {
            case "start":
                Freeze(now, 0.3f);
                break;
            case "match":
                page.DrawScripted(tube, right);
                Freeze(now, 0.6f);
                break;
            case "mistake":
                var wrong = Array.Find(page.coloringObjects, o => o != tube.otherColoringObject);
                if (wrong != null) page.DrawScripted(tube, wrong.Transform.Position.XY());
                Freeze(now, 0.35f);
                break;
            case "hint":
                done = true;
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 0.9f);
                break;
            case "turn" or "finish":
                page.DrawScripted(tube, right);
                nextMove = now + 0.7f;
                if (!page.IsWon) break;
                if (script == "turn") Freeze(now, 2.95f);
                else if (game.levelIndex == game.gameLevels.Length - 1)
                {
                    // The page stays on screen: the game never hands over to the rewards, whenever the shot is taken.
                    game.canFinishGame = false;
                    Freeze(now, 1.9f);
                }
                break;
        }
    }

    private void Freeze(float now, float seconds)
    {
        done = true;
        freezeAt = now + seconds;
    }

    private bool GameReady()
    {
        if (LevelManager.Instance?.currentlyLoadedGame == null) return false;
        if (curtain == null || curtain.IsDestroyed) curtain = GameObject.FindFirst<TransitionCurtain>();
        return curtain is not { Cover: > 0.01f };
    }
}
