using System.Globalization;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Timing;
using Zibbies.Game.Data.Colours;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Touch;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.Shapes;

/// <summary>
/// The one level of the shapes game: a target solid filled to some height with some colour, a row of shape buttons,
/// colour buttons and a minus button. The child picks the same solid and fills it the same; each solved target brings
/// the next until the child's number of tasks is done.
/// </summary>
public sealed class TwoDThreeDLevel : GameLevel
{
    public const int HintPollMilliseconds = 500;

    public int amountOfTasks;
    public int currentTaskNumber;
    public TwoDThreeDController? twoDThreeDController;
    public Transform? taskParent;
    public List<TwoDThreeDTask> tasks = [];
    public Transform? interactiveTasksParent;
    public Color[] colors = [];
    public ColorName[] colorNames = [];
    public ParticleSystem? birthdayConfetti;
    public Transform? shapesButtonsParent;
    public Transform? colorsButtonsParent;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public TwoDThreeDTask? interactiveTask;
    public TwoDThreeDTask? currentTask;
    public Clickable[] spriteButtons = [];
    public bool canInteract = true;

    public ParticleSystem? BirthdayConfetti => birthdayConfetti;

    public TwoDThreeDTask? CurrentTask => currentTask;

    public TwoDThreeDController? Controller => twoDThreeDController;

    public override void ConfigureLevel()
    {
        twoDThreeDController = progressionGameController as TwoDThreeDController;
        spriteButtons = GetComponentsInChildren<Clickable>(includeInactive: true);
        twoDThreeDController?.PlayGameStartSound();
        amountOfTasks = twoDThreeDController?.maxLevelNumber ?? 3;
        currentTaskNumber = 0;
    }

    /// <summary>After the rise: the first target, and none of the child's solids yet.</summary>
    public void SceneSetup()
    {
        GetRandomTask();
        HideInteractiveTasks();
    }

    private void HideInteractiveTasks()
    {
        if (interactiveTasksParent == null) return;
        for (var i = 0; i < interactiveTasksParent.ChildCount; i++) interactiveTasksParent.GetChild(i).GameObject.SetActive(false);
    }

    /// <summary>A new target from the pool; the one on show goes back afterwards, so no target follows itself.</summary>
    public void GetRandomTask()
    {
        if (tasks.Count == 0) return;
        var previous = currentTask;
        var next = tasks[GameRandom.Shared.Range(0, tasks.Count)];
        tasks.Remove(next);
        if (previous != null) tasks.Add(previous);
        if (taskParent != null)
        {
            for (var i = 0; i < taskParent.ChildCount; i++) taskParent.GetChild(i).GameObject.SetActive(false);
        }
        next.GameObject.SetActive(true);
        currentTask = next;
        var colour = colors.Length == 0 ? Color.White : colors[GameRandom.Shared.Range(0, colors.Length)];
        next.InitializeStaticTask(colour);
        twoDThreeDController?.PlayNewTaskSound();
    }

    /// <summary>A shape button: its solid comes up empty and the colour buttons work again.</summary>
    public void SetNewInteractiveTask(TwoDThreeDTask task)
    {
        StopTutorialEvent.Invoke();
        HideInteractiveTasks();
        interactiveTask = task;
        task.GameObject.SetActive(true);
        task.ResetFillAmount();
        task.BounceIn();
        twoDThreeDController?.PlayNewTaskSound();
        canInteract = true;
    }

    /// <summary>A colour button: says the colour's name, then fills a quarter or recolours what is in the solid.</summary>
    public void IncreaseFillAmount(int siblingIndex)
    {
        StopTutorialEvent.Invoke();
        if (siblingIndex >= 0 && siblingIndex < colorNames.Length) twoDThreeDController?.AudioManager?.PlayColorSound(colorNames[siblingIndex].ToString());
        if (!canInteract) return;
        ToggleControl(false);
        if (siblingIndex >= 0 && siblingIndex < colors.Length) IncreaseFillAmountWithColor(colors[siblingIndex]);
    }

    public void IncreaseFillAmountWithColor(Color colour)
    {
        var task = interactiveTask;
        if (task == null) return;
        if (ShapeColours.Same(colour, task.currentColor) || task.fillAmount == 0) task.IncreaseFillAmount();
        task.ChangeColor(colour);
    }

    public void DecreaseFillAmount()
    {
        StopTutorialEvent.Invoke();
        if (!canInteract) return;
        ToggleControl(false);
        interactiveTask?.DecreaseFillAmount();
    }

    public void EnableControls() => ToggleControl(true);

    public void DisableControls() => ToggleControl(false);

    public void ToggleControl(bool onOff)
    {
        Log.Info("Setting controls on: " + onOff.ToString(CultureInfo.InvariantCulture));
        canInteract = onOff;
    }

    public void TaskComplete()
    {
        Log.Info("Task Complete");
        currentTaskNumber++;
        twoDThreeDController?.UpdateLevelProgression(currentTaskNumber);
        if (currentTaskNumber < amountOfTasks)
        {
            GetRandomTask();
            HideInteractiveTasks();
        }
        else
        {
            LevelPassed();
        }
        ToggleControl(currentTaskNumber < amountOfTasks);
    }

    private static int IndexAmongSiblings(Transform child)
    {
        var parent = child.Parent;
        if (parent == null) return 0;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i) == child) return i;
        }
        return 0;
    }

    /// <summary>
    /// Waits for a target; then points at the shape button of the target's solid until that solid is chosen, then at
    /// the colour button of the target's colour. With the right solid and colour the height is the child's to find.
    /// </summary>
    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        while (currentTask == null || !currentTask.GameObject.ActiveInHierarchy)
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
        if (token.IsCancellationRequested) return default;
        var target = currentTask;
        var chosen = interactiveTask;
        if (chosen == null || !chosen.GameObject.ActiveInHierarchy || chosen.currentShape != target.currentShape)
        {
            var index = IndexAmongSiblings(target.Transform);
            if (shapesButtonsParent != null && index < shapesButtonsParent.ChildCount) return new TutorialInstruction(shapesButtonsParent.GetChild(index).Position, 1f);
            return default;
        }
        if (!ShapeColours.Same(chosen.currentColor, target.currentColor) || chosen.fillAmount == 0)
        {
            var colour = Array.FindIndex(colors, c => ShapeColours.Same(c, target.currentColor));
            if (colour >= 0 && colorsButtonsParent != null && colour < colorsButtonsParent.ChildCount) return new TutorialInstruction(colorsButtonsParent.GetChild(colour).Position, 1f);
        }
        return default;
    }
}
