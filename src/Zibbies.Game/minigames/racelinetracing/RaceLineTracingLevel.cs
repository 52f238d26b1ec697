using Zibbies.Engine;
using Zibbies.Engine.Timing;
using Zibbies.Game.Audio;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.RaceLineTracing;

/// <summary>
/// One page of the race: <c>difficulty</c> heats, each a fresh number traced by the child above while the
/// opponent's copy fills itself below. Every heat moves its winner's pet a step; the page ends at the finish.
/// </summary>
public sealed class RaceLineTracingLevel : GameLevel
{
    public const int HintPollMilliseconds = 200;

    public List<string> tasks = [];
    public RaceLineTracingController? raceLineTracingController;
    public Transform? playerTaskPosition;
    public Transform? enemyTaskPosition;
    public float enemyTaskDuration = 7f;
    public int currentTaskNumber;
    public RaceLineTracingTask? playerTask;
    public RaceLineTracingTask? enemyTask;

    public override void ConfigureLevel()
    {
        raceLineTracingController = progressionGameController as RaceLineTracingController;
        if (raceLineTracingController == null) return;
        enemyTaskDuration = raceLineTracingController.enemyTaskDuration;
        currentTaskNumber = 0;
        SceneSetup();
    }

    /// <summary>Sets out the next heat: the same number for the child and the opponent.</summary>
    public void SceneSetup()
    {
        if (raceLineTracingController == null || tasks.Count == 0) return;
        var figure = tasks.GetRandomItemAndRemove();
        playerTask = raceLineTracingController.CreateCopy(figure, playerTaskPosition ?? Transform, isPlayer: true);
        enemyTask = raceLineTracingController.CreateCopy(figure, enemyTaskPosition ?? Transform, isPlayer: false);
        playerTask.InitializeTask(true, this, enemyTask);
        enemyTask.InitializeTask(false, this, playerTask);
    }

    /// <summary>Judges a finished heat; the winner's pet always takes its step, the last heat's included.</summary>
    public void CheckLastTask(bool isPlayer)
    {
        var audio = AudioManager.Instance;
        if (isPlayer) audio?.PlayMotivationalClipShort(1f);
        else audio?.PlayMistakeClip(1f);
        if (playerTask != null) GameObject.Destroy(playerTask.GameObject);
        if (enemyTask != null) GameObject.Destroy(enemyTask.GameObject);
        playerTask = null;
        enemyTask = null;
        currentTaskNumber++;
        var controller = raceLineTracingController;
        if (controller == null) return;
        if (currentTaskNumber >= controller.difficulty) controller.MoveZibby(isPlayer, () => controller.FinishPage(this));
        else controller.MoveZibby(isPlayer, SceneSetup);
    }

    /// <summary>A tap on the child's pen once its copy is out.</summary>
    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        while (playerTask is not { isCompleted: false })
        {
            try
            {
                await GameTasks.Delay(HintPollMilliseconds, token);
            }
            catch (OperationCanceledException)
            {
                return default;
            }
        }
        return new TutorialInstruction(playerTask.BrushObjectPosition, 1f);
    }
}
