/*
 * Runs one copy of a heat's number, linked to its rival through otherTask. InitializeTask sets the
 * roles: the child's copy speaks the number and waits for the finger, while the opponent's shuts
 * off touch input and lets a tween drive its filler. Whichever copy reaches TaskComplete first
 * closes both and reports its side to the level, which destroys the pair and sets out the next
 * heat or ends the page.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Audio;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Tracing;

namespace Zibbies.Game.Minigames.RaceLineTracing;

/// <summary>
/// One copy of a heat's number: the child's, traced by finger, or the opponent's, filling itself in yellow. The
/// first copy to complete wins the heat for its pet and completes its rival with it, so a heat is won once.
/// </summary>
public sealed class RaceLineTracingTask : Component, IRaceTraceTask
{
    /// <summary>The opponent waits this long before it starts, so the child hears the number first.</summary>
    public const float EnemyStartDelaySeconds = 2f;

    public static readonly Color EnemyColour = new(1f, 0.92156863f, 0.015686275f, 1f);

    public RaceLineTracingLevel? raceLineTracingLevel;
    public TraceInput? traceInput;
    public TraceFiller? traceFiller;
    public SpriteRenderer? enemyTraceObjectSpriteRenderer;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public int number;
    public Tween? tween;
    public bool isPlayer;
    public float fillAmount;
    public bool isCompleted;
    public RaceLineTracingTask? otherTask;

    public bool IsPlayer => isPlayer;

    /// <summary>
    /// The level's hint points here; without a brush it falls back to the copy's own position.
    /// </summary>
    public Vector3 BrushObjectPosition => traceInput?.TracePainter?.BrushObject?.Position ?? Transform.Position;

    public void InitializeTask(bool player, RaceLineTracingLevel level, RaceLineTracingTask other)
    {
        isPlayer = player;
        raceLineTracingLevel = level;
        otherTask = other;
        Transform.LocalPosition = Vector3.Zero;
        if (traceInput != null) traceInput.raceLineTracingTask = this;
        if (isPlayer)
        {
            AudioManager.Instance?.PlayNumberSound(number);
            return;
        }
        if (traceInput != null) traceInput.UserInput = false;
        if (enemyTraceObjectSpriteRenderer != null) enemyTraceObjectSpriteRenderer.Color = EnemyColour;
        StartFillingEnemyTask(level.enemyTaskDuration);
    }

    public void StartFillingEnemyTask(float duration)
    {
        fillAmount = 0f;
        // Empties the figure now, because the tween does not begin to fill it until the delay is
        // over.
        traceFiller?.UpdateProgress(0f);
        // At badge level 0 the fill lasts 7 seconds, so with the 2 second delay the opponent
        // finishes 9 seconds after the heat opens; at level 2 it takes 7.
        tween = Tween.Float(0f, 1f, duration, ShowFill).Ease(Ease.Linear).Delay(EnemyStartDelaySeconds).AttachTo(this).OnComplete(TaskComplete);
    }

    private void ShowFill(float amount)
    {
        fillAmount = amount;
        traceFiller?.UpdateProgress(amount);
    }

    public void TaskComplete()
    {
        if (isCompleted) return;
        isCompleted = true;
        // Closing the rival before the level is told makes a late finish return at the check
        // above. Otherwise one heat could be counted twice and move both pets.
        if (otherTask != null) otherTask.isCompleted = true;
        tween?.Kill();
        // When the child wins, the opponent's tween may still be running; it must not go on
        // filling a number that is about to be destroyed.
        otherTask?.tween?.Kill();
        // Stays last, since CheckLastTask destroys both copies.
        raceLineTracingLevel?.CheckLastTask(isPlayer);
    }

    protected override void OnEnable()
    {
        if (traceInput == null) return;
        traceInput.OnGeometryStart += StopTutorial;
        traceInput.OnGeometryCancel += StopTutorial;
    }

    /// <summary>
    /// Undoes OnEnable's subscriptions, so switching the copy off and on does not leave
    /// StopTutorial attached twice.
    /// </summary>
    protected override void OnDisable()
    {
        if (traceInput == null) return;
        traceInput.OnGeometryStart -= StopTutorial;
        traceInput.OnGeometryCancel -= StopTutorial;
    }

    public void StopTutorial(Geometry geometry)
    {
        _ = geometry;
        StopTutorialEvent.Invoke();
    }
}
