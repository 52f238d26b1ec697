using Zibbies.Engine;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Tracing;

namespace Zibbies.Game.Minigames.AnimalCounting;

/// <summary>
/// Plays the counting game by itself for screenshots: "start" waits for the animals to settle, "half" fills half
/// the digit as a steady hand would, "hint" waits for the hint hand, "finish" fills every digit to the end. The
/// clock stops shortly after, so a later screenshot shows that moment.
/// </summary>
public sealed class AnimalCountingShowcasePlayer : Component
{
    public const float SettleSeconds = 3f;
    public const float FinishPaceSeconds = 1.5f;

    public string script = "";
    private float readyAt = -1f;
    private float freezeAt = float.MaxValue;
    private bool done;
    private AnimalCountingTask? filled;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        if (done || LevelManager.Instance?.currentlyLoadedGame?.GameController is not AnimalCountingController game) return;
        if (game.gameLevels.Length == 0 || game.levelIndex >= game.gameLevels.Length) return;
        if (game.CurrentLevel is not AnimalCountingLevel { playerTask: { } task }) return;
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
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 0.9f);
                break;
            case "finish" when task != filled:
                filled = task;
                Fill(task, 1f);
                // The last digit: stop while its animals shrink away and the game's cheer begins.
                if (game.levelIndex == game.gameLevels.Length - 1) Freeze(clock.Time, 0.3f);
                else readyAt = clock.Time + FinishPaceSeconds;
                break;
        }
    }

    private void Freeze(float now, float seconds)
    {
        done = true;
        freezeAt = now + seconds;
    }

    private static void Fill(AnimalCountingTask task, float share)
    {
        if (task.traceInput is not { } input) return;
        var filler = task.GameObject.GetComponent<TraceFiller>() ?? task.GameObject.AddComponent<TraceFiller>(f =>
        {
            f.TracePainter = input.TracePainter;
            f.GeometryContainer = input.GeometryContainer;
        });
        filler.UpdateProgress(share, out var geometry, out var point);
        if (share >= 1f) point = input.GeometryContainer!.SegmentsData[geometry].Points.Length - 1;
        input.SetProgress(geometry, point);
    }
}
