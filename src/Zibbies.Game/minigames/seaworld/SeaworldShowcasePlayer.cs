using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.Seaworld;

/// <summary>
/// Plays the underwater game by itself for screenshots, pressing names as a finger would (through their press
/// handler). Scripts: "start" waits for the names, "mistake" taps a wrong name, "hint" waits for the hint hand,
/// "right" taps the right name and stops as the animal shows, "finish" answers every level and stops on the
/// celebration. Then the game's clock stops, so a later screenshot shows that moment.
/// </summary>
public sealed class SeaworldShowcasePlayer : Component
{
    public string script = "";
    private float nextMove;
    private float freezeAt = float.MaxValue;
    private bool done;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        if (done || clock.Time < nextMove) return;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not SeaworldController game) return;
        if (game.levelIndex >= game.gameLevels.Length || game.CurrentLevel is not SeaworldLevel level) return;
        if (GameObject.FindFirst<TransitionCurtain>() is { Cover: > 0.01f }) return;
        if (!level.answers.Any(a => a.IsTappable)) return;
        var now = clock.Time;
        switch (script)
        {
            case "start":
                Freeze(now, 0.3f);
                break;
            case "hint":
                done = true;
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 1.1f);
                break;
            case "mistake":
                Press(level.answers.First(a => !level.CorrectAnswer(a.answerIndex)));
                Freeze(now, 0.5f);
                break;
            case "right":
                Press(level.answers.First(a => level.CorrectAnswer(a.answerIndex)));
                Freeze(now, 1.2f);
                break;
            default:
                var last = game.levelIndex == game.gameLevels.Length - 1;
                Press(level.answers.First(a => level.CorrectAnswer(a.answerIndex)));
                nextMove = now + 1f;
                if (last)
                {
                    Freeze(now, 2.9f);
                    // The celebration's wait runs on its own clock: keep the game from leaving for the reward screens.
                    game.canFinishGame = false;
                }
                break;
        }
    }

    private void Freeze(float now, float seconds)
    {
        done = true;
        freezeAt = now + seconds;
    }

    private static void Press(SeaworldAnswer answer)
    {
        var finger = new PointerEventData();
        answer.OnPointerDown(finger);
        answer.OnPointerUp(finger);
    }
}
