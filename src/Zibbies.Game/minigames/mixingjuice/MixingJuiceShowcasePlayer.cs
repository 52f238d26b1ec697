/*
 * Plays the game from Update without any input. Each frame either moves the fruit being carried
 * or, once the pause is over and GameReady agrees, picks the next step for the script. PickUp
 * starts a carry, Carry moves the fruit in a straight line and ends the drag at the bottle, and
 * Freeze sets the moment at which the clock is stopped so the picture stands still.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.MixingJuice;

/// <summary>
/// Plays the juice factory by itself for screenshots, carrying fruits as a finger would. Scripts: "start" stops once
/// a few fruits ride the belt, "mistake" drops a fruit on a wrong bottle and stops as it jumps to the bowl, "hint"
/// waits for the hint hand, "finish" fills every bottle of every round and stops on the last picture card.
/// </summary>
public sealed class MixingJuiceShowcasePlayer : Component
{
    public const float CarrySeconds = 0.5f;

    public string script = "";
    private TransitionCurtain? curtain;
    /// <summary>
    /// The maximum value means no stop is planned.
    /// </summary>
    private float freezeAt = float.MaxValue;
    private float nextMove;
    private bool done;
    private MixingJuiceFruit? carried;
    private Vector3 carryFrom;
    private Vector3 carryTo;
    private float carryStart;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        // Stands before the early returns, so a planned stop still happens after done is set or
        // during a carry.
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        var now = clock.Time;
        if (carried != null)
        {
            Carry(now);
            return;
        }
        if (done || now < nextMove || !GameReady(out var game, out var level)) return;
        // Leaves out fruits left of -10.5; one that spawns at -11.6 must first travel 1.1 along
        // the belt.
        var fruits = level.Fruits.Where(f => f.isInteractable && f.Transform.Position.X > MixingJuiceScene.BeltLeft + 2f).ToList();
        switch (script)
        {
            case "start":
                if (fruits.Count >= 3) Freeze(now, 0.2f);
                return;
            case "hint":
                // Set first so that later frames do not add the listener again.
                done = true;
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 0.6f);
                return;
            case "mistake":
                var fruit = fruits.FirstOrDefault();
                // With no fruit ready this finds nothing, and the next frame tries again.
                var wrong = level.bottles.Find(b => fruit != null && b != fruit.Bottle);
                if (fruit == null || wrong == null) return;
                PickUp(fruit, now, wrong.Transform.Position);
                return;
        }
        // Any script not handled above plays on to here; a win in an earlier round does not stop
        // it.
        if (game.levelIndex == game.gameLevels.Length - 1 && level.IsWon)
        {
            Freeze(now, 0.1f);
            return;
        }
        var next = fruits.FirstOrDefault(f => f.Bottle is { IsFull: false });
        if (next != null) PickUp(next, now, next.Bottle!.Transform.Position);
    }

    private void PickUp(MixingJuiceFruit fruit, float now, Vector3 to)
    {
        // Stays off while Carry sets the position, and is turned on again before EndDrag.
        fruit.followsTouches = false;
        fruit.OnPointerDown(new Zibbies.Engine.Input.PointerEventData());
        carried = fruit;
        carryFrom = fruit.Transform.Position;
        carryTo = to with { Z = 0f };
        carryStart = now;
    }

    private void Carry(float now)
    {
        var fruit = carried!;
        // After 0.25 of 0.5 seconds t is 0.5, halfway. The clamp makes a late frame land exactly
        // on the target.
        var t = Math.Clamp((now - carryStart) / CarrySeconds, 0f, 1f);
        fruit.Transform.Position = Vector3.Lerp(carryFrom, carryTo, t);
        if (t < 1f) return;
        carried = null;
        fruit.followsTouches = true;
        fruit.EndDrag();
        nextMove = now + 0.2f;
        if (script == "mistake") Freeze(now, 0.5f);
    }

    private void Freeze(float now, float seconds)
    {
        done = true;
        freezeAt = now + seconds;
    }

    /// <summary>
    /// Use the out values only when this returns true. The curtain is looked up again once
    /// destroyed; having none counts as open.
    /// </summary>
    private bool GameReady(out MixingJuiceController game, out MixingJuiceLevel level)
    {
        game = null!;
        level = null!;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not MixingJuiceController controller) return false;
        if (controller.levelIndex >= controller.gameLevels.Length || controller.CurrentLevel is not MixingJuiceLevel current) return false;
        game = controller;
        level = current;
        if (curtain == null || curtain.IsDestroyed) curtain = GameObject.FindFirst<TransitionCurtain>();
        return curtain is not { Cover: > 0.01f };
    }
}
