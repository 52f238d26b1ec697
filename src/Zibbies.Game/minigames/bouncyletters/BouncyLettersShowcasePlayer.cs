/*
 * Drives a running game from Update according to the script name and then stops the clock so that
 * the picture holds still. Each frame it waits until the game is loaded, the curtain is open, the
 * room has letters and the bubble can be steered, and then takes one step. Most scripts act once
 * and set done; "finish" repeats, spaced by nextMove, until the last letter of the last room.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.BouncyLetters;

/// <summary>
/// Plays bouncy letters by itself for screenshots. Scripts: "start" waits, "pop" bursts every bubble of the
/// room, "mistake" flies the pet over a letter still in its bubble (it stays), "hint" waits for the hint hand,
/// "finish" carries the pet from letter to letter through every room and stops on the last planet's card.
/// </summary>
public sealed class BouncyLettersShowcasePlayer : Component
{
    public string script = "";
    private float nextMove;
    private bool done;
    /// <summary>
    /// The game time at which the clock stops; the maximum value means no stop is planned.
    /// </summary>
    private float freezeAt = float.MaxValue;
    private TransitionCurtain? curtain;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        // Tested before the done check, because a script is already done while its freeze is still
        // pending.
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        var now = clock.Time;
        if (done || now < nextMove || !GameReady(out var game)) return;
        // The index is checked first, as it can lie past the last level. Every early return leaves
        // done unset, so the step is tried again next frame.
        if (game.levelIndex >= game.gameLevels.Length || game.CurrentLevel is not BouncyLettersLevel level || game.zibbyBubble is not { } bubble) return;
        if (level.letters.Count == 0 || !bubble.IsSteerable) return;
        switch (script)
        {
            case "start":
                Freeze(now, 0.5f);
                break;
            case "hint":
                // Set at once so that the listener is added a single time; the freeze time is only
                // known when the tutorial event arrives.
                done = true;
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 0.9f);
                break;
            case "pop":
                foreach (var letter in level.letters) letter.Pop();
                Freeze(now, 0.4f);
                break;
            case "mistake":
                var covered = level.letters.Find(l => l.IsCovered);
                if (covered == null) return;
                level.letters.Find(l => l != covered)?.Pop();
                var toward = covered.Transform.Position.XY() - bubble.Transform.Position.XY();
                if (bubble.rigidBody != null) bubble.rigidBody.LinearVelocity = Vector2.Normalize(toward) * bubble.speed;
                // Travel time at constant speed: a letter 6 units away at speed 4 gives a freeze
                // after 1.5 seconds.
                Freeze(now, toward.Length() / bubble.speed);
                break;
            case "finish":
                // The room is complete, so wait until the controller moves on to the next one.
                if (level.IsWon) return;
                var next = level.letters.Find(l => !l.IsCollected);
                if (next == null) return;
                next.Pop();
                // Puts the pet on the letter without flying there, keeping the bubble's own depth.
                // A letter still not collected after 0.6 seconds is found and visited again.
                bubble.Transform.Position = next.Transform.Position with { Z = bubble.Transform.Position.Z };
                nextMove = now + 0.6f;
                // One uncollected letter in the last room means this is the final step, so the
                // freeze waits for the reveal delay and 1.2 seconds more.
                if (game.levelIndex == game.gameLevels.Length - 1 && level.letters.Count(l => !l.IsCollected) == 1) Freeze(now, BouncyLettersLevel.RevealDelay + 1.2f);
                break;
        }
    }

    private void Freeze(float now, float after)
    {
        done = true;
        freezeAt = now + after;
    }

    private bool GameReady(out BouncyLettersController game)
    {
        game = null!;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not BouncyLettersController found) return false;
        game = found;
        // The curtain is cached and looked up again once destroyed. If there is none, the pattern
        // below does not match and the game counts as ready.
        if (curtain == null || curtain.IsDestroyed) curtain = GameObject.FindFirst<TransitionCurtain>();
        return curtain is not { Cover: > 0.01f };
    }
}
