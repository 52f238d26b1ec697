using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// Plays a race by itself for screenshots, pressing answer buttons as a finger would. Scripts: "start" waits for
/// the first task, "mistake" presses a wrong number, "hint" waits for the hint hand, "step" answers right once and
/// stops as the pet runs, "finish" answers right until the last race is won and stops under its confetti.
/// Shortly after the script's last move the game's clock stops, so a screenshot taken later shows that moment.
/// </summary>
public sealed class RaceShowcasePlayer : Component
{
    public string script = "";
    private TransitionCurtain? curtain;
    private float freezeAt = float.MaxValue;
    private float nextPress;
    private bool done;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        var now = clock.Time;
        if (done || now < nextPress || !GameReady(out var game)) return;
        var task = game.raceTask;
        if (task is not { IsWaitingForAnswer: true } || task.CorrectButton is not { } right) return;
        switch (script)
        {
            case "start":
                Freeze(now, 0.8f);
                break;
            case "mistake":
                Press(WrongButton(task) ?? right);
                Freeze(now, 0.9f);
                break;
            case "hint":
                done = true;
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 0.9f);
                break;
            case "step":
                Press(right);
                Freeze(now, RaceTask.FeedbackSeconds + RaceController.MoveSeconds * 0.6f);
                break;
            case "finish":
                var lastRace = game.levelIndex == game.gameLevels.Length - 1;
                var lastAnswer = game.CurrentRace is { } race && race.playerAnswers == race.Needed - 1;
                Press(right);
                nextPress = now + 1f;
                if (lastRace && lastAnswer) Freeze(now, RaceTask.FeedbackSeconds + RaceController.MoveSeconds + 0.9f);
                break;
        }
    }

    private void Freeze(float now, float seconds)
    {
        done = true;
        freezeAt = now + seconds;
    }

    private static RaceAnswerButton? WrongButton(RaceTask task)
    {
        foreach (var button in task.buttons)
        {
            if (button.Number != task.correctAnswer) return button;
        }
        return null;
    }

    private bool GameReady(out RaceController game)
    {
        game = null!;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not RaceController race) return false;
        game = race;
        if (curtain == null || curtain.IsDestroyed) curtain = GameObject.FindFirst<TransitionCurtain>();
        return curtain is not { Cover: > 0.01f };
    }

    private static void Press(RaceAnswerButton button)
    {
        var finger = new PointerEventData();
        button.OnPointerDown(finger);
        button.OnPointerUp(finger);
    }
}
