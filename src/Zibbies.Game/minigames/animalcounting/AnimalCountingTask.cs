/*
 * Links one traced digit to its level. InitializeTask ties level, task and trace input together;
 * while enabled, the task listens to the input to stop the tutorial and keep the fill.
 * TaskComplete then tells the level and switches the object off, which also ends the listening.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Tracing;

namespace Zibbies.Game.Minigames.AnimalCounting;

/// <summary>The digit a level asks to trace: the traced figure finishes the level once, however often it is traced on.</summary>
public sealed class AnimalCountingTask : Component, ITraceTask
{
    public int number;
    public AnimalCountingLevel? animalCountingLevel;
    public TraceInput? traceInput;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public float fillAmount;
    public bool isCompleted;

    /// <summary>Where the pen stands: the next right move starts there.</summary>
    public Vector3 BrushObjectPosition => traceInput?.TracePainter?.BrushObject?.Position ?? Transform.Position;

    public void InitializeTask(AnimalCountingLevel level)
    {
        animalCountingLevel = level;
        if (traceInput != null) traceInput.animalCountingTask = this;
    }

    /// <summary>
    /// The input must be set before the task is enabled: with none there is nothing to subscribe
    /// to, and setting it later does not make up for it.
    /// </summary>
    protected override void OnEnable()
    {
        if (traceInput == null) return;
        traceInput.OnGeometryStart += StopTutorial;
        traceInput.OnGeometryCancel += StopTutorial;
        traceInput.OnProgress += KeepFill;
    }

    protected override void OnDisable()
    {
        if (traceInput == null) return;
        traceInput.OnGeometryStart -= StopTutorial;
        traceInput.OnGeometryCancel -= StopTutorial;
        traceInput.OnProgress -= KeepFill;
    }

    public void TaskComplete()
    {
        if (isCompleted) return;
        // Set before the level is told, so a second call, even one made during TaskFinished,
        // returns at once and no second star is given.
        isCompleted = true;
        animalCountingLevel?.TaskFinished();
        GameObject.SetActive(false);
    }

    private void StopTutorial(Geometry _) => StopTutorialEvent.Invoke();

    private void KeepFill(float progress) => fillAmount = progress;
}
