using Zibbies.Engine.Timing;
using Zibbies.Game.Audio;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.AnimalCounting;

/// <summary>One number: its animals pop in, the number is spoken, and the traced digit sends them away with a star.</summary>
public sealed class AnimalCountingLevel : GameLevel
{
    /// <summary>The first number waits for the game's instruction to be heard.</summary>
    public const float FirstNumberDelaySeconds = 2f;
    public const float PassDelaySeconds = 0.75f;
    public const int HintPollMilliseconds = 200;

    public AnimalCountingController? animalCountingController;
    public AnimalCountingTask? playerTask;
    public List<AnimalCountingAnimalDisplay> animals = [];
    public int number;

    public override void ConfigureLevel()
    {
        animalCountingController = progressionGameController as AnimalCountingController;
        if (animalCountingController == null) return;
        var task = animalCountingController.TakeTask();
        playerTask = animalCountingController.PlaceTask(task, this);
        number = task.Number;
        if (Transform.SiblingIndex == 0) Schedule(nameof(SpeakNumber), FirstNumberDelaySeconds, SpeakNumber);
        else SpeakNumber();
        animals = animalCountingController.InitiateAnimals(number);
    }

    public void SpeakNumber() => AudioManager.Instance?.PlayNumberSound(number);

    public void TaskFinished()
    {
        animalCountingController?.GainStar();
        foreach (var animal in animals) animal.Deinitialize();
        Schedule(nameof(LevelPassed), PassDelaySeconds, LevelPassed);
    }

    public override void LevelPassed()
    {
        AudioManager.Instance?.PlayMotivationalClipShort(1f);
        base.LevelPassed();
    }

    /// <summary>A tap on the pen, once the level has its digit; none once the digit is traced.</summary>
    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        while (playerTask == null)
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
        if (token.IsCancellationRequested || playerTask.isCompleted) return default;
        return new TutorialInstruction(playerTask.BrushObjectPosition, 1f);
    }
}
