/*
 * Drives the running game from Update, one step at a time, and stops the clock at a chosen moment
 * so a still picture can be taken. A step runs only when the game is loaded, the curtain is open
 * and sticks may be picked. The script then presses pieces and usually sets the freeze time.
 */
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.NumberSticks;

/// <summary>
/// Plays the number locks by itself for screenshots, pressing sticks and slots through their press handlers.
/// Scripts: "start" waits on the first lock, "pick" picks a stick, "mistake" tries a stick in a wrong slot and
/// stops as it flies back, "hint" waits for the hint hand, "finish" solves every lock and stops as the last opens.
/// </summary>
public sealed class NumberSticksShowcasePlayer : Component
{
    public string script = "";
    private TransitionCurtain? curtain;
    private float nextPress;
    /// <summary>
    /// The largest float means no freeze is planned yet.
    /// </summary>
    private float freezeAt = float.MaxValue;
    private bool done;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        // This comes before the done check because a script is often finished before its freeze
        // time arrives.
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        var now = clock.Time;
        if (done || now < nextPress || !GameReady() || Level() is not { } level) return;
        if (!StickObject.AreAllInteractible) return;
        // Set before the searches below, so a step that finds nothing is tried again 0.8 seconds
        // later.
        nextPress = now + 0.8f;
        var stick = level.sticks.FirstOrDefault(s => s.isInteractable);
        if (stick == null) return;
        switch (script)
        {
            case "start":
                FreezeAfter(now, 1.5f);
                break;
            case "pick":
                Press(stick);
                // Half a second outlasts the stick's default 0.3 second growth.
                FreezeAfter(now, 0.5f);
                break;
            case "hint":
                done = true;
                // The freeze time is unknown until the hint appears, so the listener sets it.
                // Setting done first keeps a second listener from being added.
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 0.9f);
                break;
            case "mistake":
                var wrong = level.slots.FirstOrDefault(s => s.isInteractible && !s.ValidateStick(stick));
                if (wrong == null) return;
                Press(stick);
                Press(wrong);
                FreezeAfter(now, 0.75f);
                break;
            case "finish":
                var right = level.slots.First(s => s.isInteractible && s.ValidateStick(stick));
                // Counted before the presses, since placing the stick makes it no longer
                // interactable and would change the count.
                var last = level.sticks.Count(s => s.isInteractable) == 1 && OnLastLevel();
                Press(stick);
                Press(right);
                if (last) FreezeAfter(now, 1.9f);
                break;
        }
    }

    private void FreezeAfter(float now, float seconds)
    {
        done = true;
        freezeAt = now + seconds;
    }

    /// <summary>
    /// The index is checked before CurrentLevel is read; no game, or an index past the end, gives
    /// null and Update waits.
    /// </summary>
    private static NumberSticksLevel? Level() =>
        LevelManager.Instance?.currentlyLoadedGame?.GameController is NumberSticksController game && game.levelIndex < game.gameLevels.Length
            ? game.CurrentLevel as NumberSticksLevel
            : null;

    private static bool OnLastLevel() =>
        LevelManager.Instance?.currentlyLoadedGame?.GameController is ProgressionGameController game && game.levelIndex >= game.gameLevels.Length - 1;

    private bool GameReady()
    {
        if (LevelManager.Instance?.currentlyLoadedGame == null) return false;
        if (curtain == null || curtain.IsDestroyed) curtain = GameObject.FindFirst<TransitionCurtain>();
        // A missing curtain counts as open, because the pattern fails on null.
        return curtain is not { Cover: > 0.01f };
    }

    /// <summary>
    /// A press on a stick toggles it, so pressing one that is already picked would put it back.
    /// </summary>
    private static void Press(IPointerDownHandler piece) => piece.OnPointerDown(new PointerEventData());
}
