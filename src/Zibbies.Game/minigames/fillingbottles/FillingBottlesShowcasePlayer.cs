/*
 * Drives the bottle game from Update, one press at a time, by way of the same Clickable a finger
 * would use. GameReady first finds the running game and level, then the script either waits for
 * the hint, seeks a refused pour, or follows the solver's first move from the bottles as they
 * stand. Freeze ends the pressing at once but lets the clock run on to freezeAt, so the last
 * movement is caught midway or settled.
 */
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Minigames.FillingBottles;

/// <summary>
/// Plays the bottle game by itself for screenshots, pressing bottles as a finger would. Scripts: "lift" lifts the
/// first bottle of the solution, "pour" starts its first pour, "refused" lifts a bottle and taps one that cannot
/// take its colour, "hint" waits for the hint hand, "finish" solves every shelf. Shortly after the last move the
/// game's clock stops, so a screenshot taken later shows that moment.
/// </summary>
public sealed class FillingBottlesShowcasePlayer : Component
{
    public string script = "";
    private TransitionCurtain? curtain;
    private float nextPress;
    /// <summary>
    /// The largest float means no stop has been set yet.
    /// </summary>
    private float freezeAt = float.MaxValue;
    private bool done;
    private bool listening;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        // Tested before the done check, because done is already set by the time most scripts reach
        // their freeze moment.
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        var now = clock.Time;
        if (done || now < nextPress || !GameReady(out var game, out var level)) return;
        if (!game.tweenFinished || level.passing)
        {
            // The 2.6 seconds stay under the level's pass delay of 3, so the clock stops on the
            // cheering shelf before LevelPassed runs.
            if (script == "finish" && level.passing && game.levelIndex == game.gameLevels.Length - 1) Freeze(now, 2.6f);
            return;
        }
        switch (script)
        {
            case "hint":
                // Update comes here every frame, so the flag keeps the listener from being added
                // again.
                if (listening) return;
                listening = true;
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 0.9f);
                return;
            case "refused":
                RefusedPour(game, level, now);
                return;
        }
        // "lift", "pour" and "finish" all arrive here. The solution is worked out afresh before
        // each press, so no plan has to be kept in step with the bottles; an empty or missing one
        // presses nothing.
        var solution = BottleSolver.Solve(level.Layers());
        if (solution is not { Count: > 0 }) return;
        var move = solution[0];
        if (game.selectedBottle == null)
        {
            Press(level.bottles[move.From]);
            nextPress = now + 0.7f;
            if (script == "lift") Freeze(now, 0.7f);
            return;
        }
        // Only the target is pressed now, which relies on the solver giving the same first move as
        // when its From bottle was lifted.
        Press(level.bottles[move.Into]);
        nextPress = now + 0.4f;
        if (script == "pour") Freeze(now, 0.72f);
    }

    private void RefusedPour(FillingBottlesController game, FillingBottlesLevel level, float now)
    {
        var bottles = level.bottles;
        for (var from = 0; from < bottles.Count; from++)
        {
            for (var into = 0; into < bottles.Count; into++)
            {
                // A bottle is not paired with itself, since a second tap would put it down, and an
                // empty one cannot be lifted to begin with.
                if (from == into || bottles[from].BottleEmpty() || BottleLayers.CanPour(bottles[from].orderOfColors, bottles[into].orderOfColors)) continue;
                if (game.selectedBottle == null)
                {
                    Press(bottles[from]);
                    nextPress = now + 0.7f;
                    return;
                }
                // On the second visit the search restarts, so pairs that do not begin with the
                // lifted bottle are passed over.
                if (game.selectedBottle != bottles[from]) continue;
                Press(bottles[into]);
                // A short 0.12 seconds stops the clock while the refused bottle is still shaking.
                Freeze(now, 0.12f);
                return;
            }
        }
    }

    private void Freeze(float now, float seconds)
    {
        done = true;
        freezeAt = now + seconds;
    }

    private bool GameReady(out FillingBottlesController game, out FillingBottlesLevel level)
    {
        // Both outputs stay null unless the method returns true, so callers must test the result
        // before using them.
        game = null!;
        level = null!;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not FillingBottlesController controller) return false;
        if (controller.levelIndex >= controller.gameLevels.Length || controller.CurrentLevel is not FillingBottlesLevel current) return false;
        // The curtain is kept between frames and looked up again only when missing or destroyed;
        // having none counts as open.
        if (curtain == null || curtain.IsDestroyed) curtain = GameObject.FindFirst<TransitionCurtain>();
        if (curtain is { Cover: > 0.01f }) return false;
        game = controller;
        level = current;
        return true;
    }

    private static void Press(FillingBottlesBottle bottle)
    {
        var clickable = bottle.GetComponent<Clickable>();
        if (clickable == null) return;
        var finger = new PointerEventData();
        // Press and release share one pointer event within the same frame, making a complete tap.
        clickable.OnPointerDown(finger);
        clickable.OnPointerUp(finger);
    }
}
