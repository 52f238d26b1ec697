/*
 * Plays the race from Update according to the script's name, acting on the child's open number
 * once the settling time is over. Three fields carry the state between frames: readyAt is the
 * earliest time to act, done ends the acting, and freezeAt is when the clock is stopped.
 */
using Zibbies.Engine;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.RaceLineTracing;

/// <summary>
/// Plays the race by itself for screenshots: "start" waits until the opponent has begun, "half" fills half the
/// child's number as a steady hand would, "hint" waits for the hint hand, "finish" wins every heat. The clock
/// stops shortly after, so a later screenshot shows that moment.
/// </summary>
public sealed class RaceLineTracingShowcasePlayer : Component
{
    public const float SettleSeconds = 3.2f;

    public string script = "";
    private float readyAt = -1f;
    private float freezeAt = float.MaxValue;
    private bool done;
    private RaceLineTracingTask? filled;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        // Comes before the early returns, so the clock still stops once done is set or while no
        // heat is open.
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        if (done || LevelManager.Instance?.currentlyLoadedGame?.GameController is not RaceLineTracingController game) return;
        if (game.gameLevels.Length == 0 || game.levelIndex >= game.gameLevels.Length) return;
        if (game.CurrentLevel is not RaceLineTracingLevel { playerTask: { isCompleted: false } task } level) return;
        // Below zero means the wait has not begun. A number first seen at 5 seconds is acted on
        // from 8.2.
        if (readyAt < 0f) readyAt = clock.Time + SettleSeconds;
        if (clock.Time < readyAt) return;
        switch (script)
        {
            case "start":
                Freeze(clock.Time, 0f);
                break;
            case "half":
                Fill(task, 0.5f);
                Freeze(clock.Time, 0.1f);
                break;
            case "hint":
                done = true;
                // Setting done first means the listener is added once. Until the hint event fires,
                // freezeAt keeps its maximum and the clock runs on.
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 0.9f);
                break;
            // A copy already filled may still be open on later frames; remembering it keeps it
            // from being filled twice, and the next heat brings a new object.
            case "finish" when task != filled:
                filled = task;
                Fill(task, 1f);
                var lastHeat = level.currentTaskNumber == game.difficulty - 1;
                // With a 1.6 second sweep this freezes 1.8 seconds ahead: 1 for the pet's last
                // step and 0.8 to bring the banner halfway, at x = 0.
                if (lastHeat && game.levelIndex == game.gameLevels.Length - 1) Freeze(clock.Time, game.finishLineTransformDuration * 0.5f + RaceLineTracingController.StepSeconds);
                else readyAt = clock.Time + 0.4f;
                break;
        }
    }

    private void Freeze(float now, float seconds)
    {
        done = true;
        freezeAt = now + seconds;
    }

    private static void Fill(RaceLineTracingTask task, float share)
    {
        if (task.traceInput is not { } input || task.traceFiller is not { } filler) return;
        filler.UpdateProgress(share, out var geometry, out var point);
        // A full share goes to the segment's last index, whatever point the filler gave, so that
        // the stroke reaches its end.
        if (share >= 1f) point = input.GeometryContainer!.SegmentsData[geometry].Points.Length - 1;
        input.SetProgress(geometry, point);
    }
}
