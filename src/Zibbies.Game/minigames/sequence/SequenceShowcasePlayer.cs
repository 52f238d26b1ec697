/*
 * Drives the birds' game from Update, one step per frame, through the same pointer calls a finger
 * would cause. While a bird is carried, Carry moves it and nothing else is decided; otherwise
 * GameReady must find an open level before the script picks its next move from
 * SequenceLevel.HintNow. A script ends by setting freezeAt, and once the clock reaches that time
 * its scale is held at zero.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.Sequence;

/// <summary>
/// Plays the birds' game by itself for screenshots, carrying birds as a finger would. Scripts: "start" stops when
/// the trees are open, "mistake" carries a bird to an outline of another colour and stops as it flies back, "hint"
/// waits for the hint hand, "finish" completes every pattern and stops on the last one.
/// </summary>
public sealed class SequenceShowcasePlayer : Component
{
    public const float CarrySeconds = 0.7f;

    public string script = "";
    private TransitionCurtain? curtain;
    private float freezeAt = float.MaxValue;
    private float nextMove;
    private bool done;
    private BirdDraggable? carried;
    private Vector3 carryFrom;
    private Vector3 carryTo;
    private float carryStart;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        // Checked before the early returns below, so the freeze also takes effect after done is
        // set or during a carry.
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        var now = clock.Time;
        if (carried != null)
        {
            Carry(now);
            return;
        }
        if (done || now < nextMove || !GameReady(out var game, out var level)) return;
        switch (script)
        {
            case "start":
                Freeze(now, 0.3f);
                return;
            case "hint":
                // Done stops further moves and keeps the listener from being added again on the
                // next frame.
                done = true;
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 0.9f);
                return;
        }
        var hint = level.HintNow();
        if (!hint.IsValid) return;
        // Exact comparison works because HintNow has just copied this position from the bird in
        // the same frame.
        var bird = level.birdsDraggable.Find(b => b.Transform.Position == hint.StartPosition);
        if (bird == null) return;
        var to = hint.EndPosition;
        if (script == "mistake")
        {
            var wrong = level.outlines.Find(o => !o.IsFilled && o.BirdType != bird.birdType);
            if (wrong != null) to = wrong.Transform.Position;
        }
        // Stops 0.8 s after the planned drop, before PassDelaySeconds (1 s) lets LevelPassed send
        // the trees away.
        if (script == "finish" && game.levelIndex == game.gameLevels.Length - 1 && level.outlines.Count(o => !o.IsFilled) == 1) freezeAt = now + CarrySeconds + 0.8f;
        bird.OnPointerDown(new PointerEventData());
        carried = bird;
        carryFrom = bird.Transform.Position;
        // Keeps the bird's own depth, so it moves only in X and Y.
        carryTo = to with { Z = carryFrom.Z };
        carryStart = now;
    }

    private void Carry(float now)
    {
        var bird = carried!;
        var t = Math.Clamp((now - carryStart) / CarrySeconds, 0f, 1f);
        bird.Transform.Position = Vector3.Lerp(carryFrom, carryTo, t);
        if (t < 1f) return;
        carried = null;
        bird.OnPointerUp(new PointerEventData());
        nextMove = now + 0.5f;
        if (script == "mistake") Freeze(now, 0.4f);
    }

    private void Freeze(float now, float seconds)
    {
        done = true;
        freezeAt = now + seconds;
    }

    private bool GameReady(out SequenceController game, out SequenceLevel level)
    {
        game = null!;
        level = null!;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not SequenceController controller) return false;
        if (controller.IsLoadingLevel || controller.levelIndex >= controller.gameLevels.Length || controller.CurrentLevel is not SequenceLevel { canShowTutorial: true } current) return false;
        game = controller;
        level = current;
        if (curtain == null || curtain.IsDestroyed) curtain = GameObject.FindFirst<TransitionCurtain>();
        // A curtain that was not found counts as open.
        return curtain is not { Cover: > 0.01f };
    }
}
