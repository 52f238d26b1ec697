using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.CountingFeeding;

/// <summary>
/// Plays the bird feeding game by itself for screenshots: it presses the bucket and carries the seed as a finger
/// would. Scripts: "start" stops on the first meadow, "feed" gives two seeds, "mistake" drops a seed in the grass,
/// "hint" waits for the hint hand, "finish" feeds every meadow and stops while the last birds fly off.
/// The clock stops shortly after the script's last move, so a screenshot taken later shows that moment.
/// </summary>
public sealed class CountingShowcasePlayer : Component
{
    public const float CarrySeconds = 0.7f;

    public string script = "";
    private TransitionCurtain? curtain;
    private float freezeAt = float.MaxValue;
    private float nextMove;
    private bool done;
    private int fed;
    private FoodDraggable? carried;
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
        if (done || now < nextMove || !GameReady(out var game)) return;
        var level = game.CurrentLevel as CountingLevel;
        if (level == null || level.foodBucket is not { interactable: true } || level.foodDraggable is not { } seed || seed.IsFading) return;
        switch (script)
        {
            case "start":
                Freeze(now, 1.2f);
                break;
            case "hint":
                done = true;
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 0.9f);
                break;
            case "mistake":
                PickUp(level, seed, now, level.tutorialEndDrag + new Vector3(4.4f, 0.2f, 0f));
                break;
            case "feed" when fed >= 2 || level.neededEatingObjects.Count <= 1:
                Freeze(now, 0.5f);
                break;
            case "feed":
            case "finish":
                PickUp(level, seed, now, level.tutorialEndDrag);
                break;
        }
    }

    private void PickUp(CountingLevel level, FoodDraggable seed, float now, Vector3 to)
    {
        var camera = seed.MainCamera;
        var press = camera == null ? Vector2.Zero : camera.WorldToScreenPoint(level.tutorialStartDrag);
        seed.followsTouches = false;
        level.foodBucket!.Press(press);
        carried = seed;
        carryFrom = seed.Transform.Position;
        carryTo = to with { Z = carryFrom.Z };
        carryStart = now;
    }

    private void Carry(float now)
    {
        var seed = carried!;
        var t = Math.Clamp((now - carryStart) / CarrySeconds, 0f, 1f);
        seed.Transform.Position = Vector3.Lerp(carryFrom, carryTo, t);
        if (t < 1f) return;
        carried = null;
        seed.EndDrag();
        seed.followsTouches = true;
        fed++;
        nextMove = now + 0.9f;
        if (script == "mistake") Freeze(now, 0.35f);
        if (script == "finish" && OnLastBird()) Freeze(now, 2.1f);
    }

    private static bool OnLastBird()
    {
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not CountingController game) return false;
        return game.levelIndex >= game.gameLevels.Length - 1 && game.CurrentLevel is CountingLevel { neededEatingObjects.Count: 0 };
    }

    private void Freeze(float now, float seconds)
    {
        done = true;
        freezeAt = now + seconds;
    }

    private bool GameReady(out CountingController game)
    {
        game = null!;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not CountingController controller) return false;
        if (controller.levelIndex >= controller.gameLevels.Length) return false;
        game = controller;
        if (curtain == null || curtain.IsDestroyed) curtain = GameObject.FindFirst<TransitionCurtain>();
        return curtain is not { Cover: > 0.01f };
    }
}
