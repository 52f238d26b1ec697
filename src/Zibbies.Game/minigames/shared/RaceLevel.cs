using Zibbies.Engine.Timing;
using Zibbies.Game.Audio;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Touch;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// One race: every right answer moves the child's pet one step, every wrong one the rival; the first to reach the
/// race's length of answers wins, and the race ends with the finish line, the confetti and the walk back.
/// </summary>
public abstract class RaceLevel : GameLevel
{
    public const int HintPollMilliseconds = 400;

    public RaceController? raceController;
    public RaceTask? raceTask;
    public int playerAnswers;
    public int enemyAnswers;
    public int currentTaskNumber;

    /// <summary>Answers one racer needs; the controller's difficulty.</summary>
    public int Needed => raceController?.difficulty ?? RaceDifficulty.Short;

    /// <summary>One of the racers has all the answers it needs.</summary>
    public bool IsLastTaskFinished() => playerAnswers >= Needed || enemyAnswers >= Needed;

    public bool IsWon => playerAnswers >= Needed;

    public override void ConfigureLevel()
    {
        raceController = progressionGameController as RaceController;
        raceTask = raceController?.raceTask;
        playerAnswers = 0;
        enemyAnswers = 0;
        currentTaskNumber = 0;
        Clickable.EnableAllInteractable();
        SceneSetup();
    }

    /// <summary>Asks the next task of this race.</summary>
    public void SceneSetup()
    {
        if (raceTask == null) return;
        currentTaskNumber++;
        AskTask(raceTask);
    }

    protected virtual void AskTask(RaceTask task) => task.Ask(this);

    public void CorrectAnswer()
    {
        playerAnswers++;
        if (!IsLastTaskFinished())
        {
            raceController?.MoveZibby(true, SceneSetup);
            return;
        }
        // The win's own reward is the cheer; the race's star comes with the finish line, as for a lost race.
        AudioManager.Instance?.PlayMotivationalClipShort(1f);
        raceController?.MoveZibby(true, () => raceController?.ReturnZibbiesToStart(LevelPassed));
    }

    public void WrongAnswer()
    {
        enemyAnswers++;
        if (!IsLastTaskFinished())
        {
            raceController?.MoveZibby(false, SceneSetup);
            return;
        }
        AudioManager.Instance?.PlayMistakeClip(1f);
        raceController?.MoveZibby(false, () => raceController?.ReturnZibbiesToStart(LevelPassed));
    }

    /// <summary>A tap on the button with the right number, once the board waits for an answer.</summary>
    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        while (!token.IsCancellationRequested && !IsDestroyed)
        {
            if (raceTask is { IsWaitingForAnswer: true } task && Clickable.AreAllInteractable && task.CorrectButton is { } button)
            {
                return new TutorialInstruction(button.Transform.Position, 1f);
            }
            try
            {
                await GameTasks.Delay(HintPollMilliseconds, token);
            }
            catch (OperationCanceledException)
            {
                break;
            }
        }
        return default;
    }
}
