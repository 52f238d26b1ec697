using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.VegetablesMemory;

/// <summary>
/// Plays the farmer's game by itself for screenshots, pressing the farmer and carrying vegetables as a finger
/// would. Scripts: "start" stops on the first field, "cloud" opens the cloud, "place" puts two vegetables in
/// their places, "mistake" drops one on a wrong place, "hint" waits for the hint hand, "finish" fills every
/// field and stops in the last one's confetti. The clock stops shortly after the last move.
/// </summary>
public sealed class VegetablesShowcasePlayer : Component
{
    public const float CarrySeconds = 0.6f;

    public string script = "";
    private TransitionCurtain? curtain;
    private float freezeAt = float.MaxValue;
    private float nextMove;
    private bool done;
    private int placed;
    private VegetableDraggable? carried;
    private Vector3 carryFrom;
    private Vector3 carryTo;
    private float carryStart;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        var now = clock.Time;
        if (carried != null)
        {
            Carry(now);
            return;
        }
        if (done || now < nextMove || !GameReady(out var level)) return;
        switch (script)
        {
            case "start":
                Freeze(now, 1f);
                return;
            case "hint":
                done = true;
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 0.9f);
                return;
        }
        if (!level.CloudShown && !level.IsComplete)
        {
            level.farmerController?.FarmerClicked();
            nextMove = now + (script == "finish" ? 0.8f : 1.6f);
            if (script == "cloud") Freeze(now, 0.6f);
            return;
        }
        var hint = level.HintNow();
        if (!hint.IsValid) return;
        var vegetable = level.vegetables.Find(v => v.Transform.Position == hint.StartPosition && v.isInteractable);
        if (vegetable == null) return;
        if (script == "place" && placed >= 2)
        {
            Freeze(now, 0.3f);
            return;
        }
        var to = hint.EndPosition;
        if (script == "mistake") to = level.tasks.Find(t => t.GameObject.ActiveInHierarchy && t.Transform.Position != hint.EndPosition)?.Transform.Position ?? to + new Vector3(3f, 0f, 0f);
        PickUp(vegetable, now, to);
    }

    private void PickUp(VegetableDraggable vegetable, float now, Vector3 to)
    {
        vegetable.OnPointerDown(new PointerEventData());
        // A script has no finger for the drag to follow: it carries the piece itself.
        vegetable.isDragging = false;
        carried = vegetable;
        carryFrom = vegetable.Transform.Position;
        carryTo = to with { Z = carryFrom.Z };
        carryStart = now;
    }

    private void Carry(float now)
    {
        var vegetable = carried!;
        var t = Math.Clamp((now - carryStart) / CarrySeconds, 0f, 1f);
        vegetable.Transform.Position = Vector3.Lerp(carryFrom, carryTo, t);
        if (t < 1f) return;
        carried = null;
        vegetable.isDragging = true;
        vegetable.OnPointerUp(new PointerEventData());
        placed++;
        nextMove = now + 0.5f;
        if (script == "mistake") Freeze(now, 0.25f);
        if (script == "finish" && OnLastField()) Freeze(now, 1.1f);
    }

    private static bool OnLastField() =>
        LevelManager.Instance?.currentlyLoadedGame?.GameController is VegetableMemoryController game
        && game.levelIndex >= game.gameLevels.Length - 1 && game.CurrentLevel is VegetablesMemoryLevel { IsComplete: true };

    private void Freeze(float now, float seconds)
    {
        done = true;
        freezeAt = now + seconds;
    }

    private bool GameReady(out VegetablesMemoryLevel level)
    {
        level = null!;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not VegetableMemoryController game) return false;
        if (game.levelIndex >= game.gameLevels.Length || game.CurrentLevel is not VegetablesMemoryLevel current || current.IsComplete) return false;
        level = current;
        if (curtain == null || curtain.IsDestroyed) curtain = GameObject.FindFirst<TransitionCurtain>();
        return curtain is not { Cover: > 0.01f };
    }
}
