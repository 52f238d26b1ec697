/*
 * Runs one script as a small state machine in Update. A carry in progress comes first; otherwise,
 * once the level is ready and the pause is over, the script either ends or picks its next object.
 * PickUp presses the object, Carry moves it over the following frames and lets it go, and
 * carriedCount decides what comes next. To end, Freeze only sets a time, and a later Update stops
 * the clock there so the scene has moments to settle.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.Sort;

/// <summary>
/// Plays the sorting garden by itself for screenshots, carrying objects from the heap as a finger would. Scripts:
/// "start" stops when the baskets are in, "sort" puts two objects where the hint says, "mistake" puts a second kind
/// into a basket, "hint" waits for the hint hand, "finish" sorts every heap and stops as the last baskets leave.
/// </summary>
public sealed class SortShowcasePlayer : Component
{
    public const float CarrySeconds = 0.7f;

    public string script = "";
    private TransitionCurtain? curtain;
    private float freezeAt = float.MaxValue;
    private float nextMove;
    private bool done;
    private int carriedCount;
    private SortDraggable? carried;
    private Vector3 carryFrom;
    private Vector3 carryTo;
    private float carryStart;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        // freezeAt starts at float.MaxValue, so the clock runs on until a script sets a real time.
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        var now = clock.Time;
        if (carried != null)
        {
            Carry(now);
            return;
        }
        // This comes before GameReady, which turns down a level that is already sorted and would
        // keep the script from ending.
        if (script == "finish" && !done && LastHeapSorted())
        {
            Freeze(now, 0.5f);
            return;
        }
        if (done || now < nextMove || !GameReady(out _, out var level)) return;
        switch (script)
        {
            case "start":
                Freeze(now, 0.5f);
                return;
            case "hint":
                done = true;
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 0.9f);
                return;
        }
        // The second drop sets a 0.6 second pause, so this freeze falls at least 1.8 seconds after
        // it.
        if (script == "sort" && carriedCount >= 2)
        {
            Freeze(now, 1.2f);
            return;
        }
        var hint = level.HintNow();
        if (!hint.IsValid) return;
        // The hint gives positions, not an object, so the match must be exact. Without one nothing
        // has changed yet, and the next frame tries again.
        var item = level.middleStack!.itemsInside.Find(i => i.Transform.Position == hint.StartPosition);
        if (item == null) return;
        var to = hint.EndPosition;
        if (script == "mistake" && carriedCount == 1)
        {
            // One object has been placed by now, so the basket that is not empty holds it; an
            // object of the other kind goes there.
            var basket = level.leftStack!.IsEmpty() ? level.rightStack! : level.leftStack;
            var kind = basket.itemsInside.FirstOrDefault()?.sortType;
            var other = level.middleStack.itemsInside.Find(i => i.sortType != kind);
            if (other == null) return;
            item = other;
            to = basket.Transform.Position + SortScene.BasketHintOffset;
        }
        PickUp(item, now, to);
    }

    private void PickUp(SortDraggable item, float now, Vector3 to)
    {
        item.followsTouches = false;
        item.OnPointerDown(new PointerEventData());
        carried = item;
        carryFrom = item.Transform.Position;
        carryTo = to with { Z = carryFrom.Z };
        carryStart = now;
    }

    private void Carry(float now)
    {
        var item = carried!;
        var t = Math.Clamp((now - carryStart) / CarrySeconds, 0f, 1f);
        // Only X and Y reach the body; t is clamped, so the last step lands on carryTo however
        // long the frame was.
        item.Body?.MovePosition(Vector3.Lerp(carryFrom, carryTo, t).XY());
        if (t < 1f) return;
        carried = null;
        item.OnPointerUp(new PointerEventData());
        item.followsTouches = true;
        carriedCount++;
        nextMove = now + 0.6f;
        if (script == "mistake" && carriedCount == 2) Freeze(now, 0.6f);
    }

    private static bool LastHeapSorted() =>
        LevelManager.Instance?.currentlyLoadedGame?.GameController is SortController game
        && game.levelIndex == game.gameLevels.Length - 1 && game.CurrentLevel is SortLevel { IsSorted: true };

    private void Freeze(float now, float seconds)
    {
        done = true;
        freezeAt = now + seconds;
    }

    private bool GameReady(out SortController game, out SortLevel level)
    {
        game = null!;
        level = null!;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not SortController controller) return false;
        if (controller.levelIndex >= controller.gameLevels.Length || controller.CurrentLevel is not SortLevel current || !current.IsReady || current.IsSorted) return false;
        game = controller;
        level = current;
        if (curtain == null || curtain.IsDestroyed) curtain = GameObject.FindFirst<TransitionCurtain>();
        // A missing curtain counts as open; one that covers more than 0.01 holds the script back.
        return curtain is not { Cover: > 0.01f };
    }
}
