/*
 * Drives the game from Update, one step per frame: it first applies a due freeze, then moves a
 * piece being carried, and only then, once the game is ready, picks the next move for the script.
 * StartCarry and Carry stand in for the finger and end in the piece's own CheckRelease, so drops
 * follow the game's normal rules. Freeze marks the script as done and sets the moment at which the
 * clock stops.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Minigames.WayBuilder;

/// <summary>
/// Plays the road game by itself for screenshots, carrying pieces as a finger would. Scripts: "drag" stops with a
/// piece on its way to its tile, "refused" drops a piece on a tile it does not fit, "hint" waits for the hint hand,
/// "run" fills the track and stops while the pet runs, "finish" plays every level. Shortly after the last move the
/// game's clock stops, so a screenshot taken later shows that moment.
/// </summary>
public sealed class WayBuilderShowcasePlayer : Component
{
    public const float CarrySeconds = 0.8f;

    public string script = "";
    private TransitionCurtain? curtain;
    /// <summary>
    /// In game time; the largest float means that no stop is planned.
    /// </summary>
    private float freezeAt = float.MaxValue;
    private float nextMove;
    private bool done;
    private bool listening;
    private WaybuilderDraggable? carried;
    private Vector3 carryFrom;
    private Vector3 carryTo;
    private float carryStart;

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        // Comes before every early return, so a planned stop still takes effect after the script
        // is done.
        if (clock.Time >= freezeAt) clock.TimeScale = 0f;
        var now = clock.Time;
        if (carried != null)
        {
            Carry(now);
            return;
        }
        if (done || now < nextMove || !GameReady(out var game, out var level)) return;
        if (level.trackDone)
        {
            // Freeze sets done, which keeps later frames from pushing the stop further ahead.
            if (script == "run") Freeze(now, 1.5f);
            // The last lap, nearly home.
            if (script == "finish" && game.levelIndex == game.gameLevels.Length - 1 && game.follower is { active: true } lap
                && lap.distanceTravelled > 0.85f * (level.pathCreator?.Length ?? 0f)) Freeze(now, 0f);
            // Nothing is left to place on this level, so "finish" waits here until the controller
            // moves on to the next one.
            return;
        }
        switch (script)
        {
            case "hint":
                if (listening) return;
                listening = true;
                // Added only once, thanks to listening. No piece is moved in this script, and the
                // stop is counted from the moment the event arrives.
                GameChannels.Instance.ShowTutorialEvent.AddListener(_ => freezeAt = GameObject.Runtime.Clock.Time + 1.2f);
                return;
            case "refused":
                var wrong = WrongTile(level);
                if (wrong != null) StartCarry(wrong.Value.Piece, wrong.Value.Tile.Transform.Position, now);
                return;
        }
        // "drag", "run" and "finish" share this path, and so does an unknown script. With no move
        // to make, the next frame asks again.
        var move = level.NextMove();
        if (move == null) return;
        StartCarry(move.Value.Piece, move.Value.Tile.Transform.Position, now);
    }

    /// <summary>
    /// Finds a waiting piece and a road tile of another type that is not open, a pair ChangeSprite
    /// turns down. Null if there is none.
    /// </summary>
    private static (WaybuilderDraggable Piece, WaybuilderElement Tile)? WrongTile(WaybuilderLevel level)
    {
        foreach (var piece in level.draggables)
        {
            if (!piece.IsWaiting) continue;
            foreach (var tile in level.allElements)
            {
                if (tile.correctElementType != ElementType.Empty && tile.correctElementType != piece.pieceType && !tile.IsOpen) return (piece, tile);
            }
        }
        return null;
    }

    private void StartCarry(WaybuilderDraggable piece, Vector3 to, float now)
    {
        carried = piece;
        carryFrom = piece.Transform.Position;
        // Keeps the piece's own depth, as ValidRelease does when it places a piece.
        carryTo = to with { Z = carryFrom.Z };
        carryStart = now;
        // Stops the piece from counting as waiting. OnPointerDown is passed by, so there is no
        // pick-up sound or enlarging.
        piece.isDragging = true;
    }

    private void Carry(float now)
    {
        var piece = carried!;
        // Share of the way covered: 0.4 seconds after the start it is 0.5. The clamp stops a long
        // frame from carrying the piece past its tile.
        var t = Math.Clamp((now - carryStart) / CarrySeconds, 0f, 1f);
        piece.Transform.Position = Vector3.Lerp(carryFrom, carryTo, t);
        // Reached after 0.48 seconds. isDragging stays true and CheckRelease is not called, so the
        // piece hangs in mid-air for the picture.
        if (script == "drag" && t >= 0.6f)
        {
            carried = null;
            Freeze(now, 0f);
            return;
        }
        if (t < 1f) return;
        carried = null;
        piece.isDragging = false;
        piece.CheckRelease();
        // Gives the tile's shake time to end, since only then does CheckVictory run, before the
        // next move is looked for.
        nextMove = now + 0.9f;
        // Shorter than the piece's ReturnSeconds of 0.3, so the picture catches it on its way
        // back.
        if (script == "refused") Freeze(now, 0.12f);
    }

    private void Freeze(float now, float seconds)
    {
        done = true;
        freezeAt = now + seconds;
    }

    /// <summary>
    /// True only when the road game is loaded, has a current level and is not covered by the
    /// curtain; the out values may be used only then.
    /// </summary>
    private bool GameReady(out WaybuilderController game, out WaybuilderLevel level)
    {
        game = null!;
        level = null!;
        if (LevelManager.Instance?.currentlyLoadedGame?.GameController is not WaybuilderController controller) return false;
        if (controller.levelIndex >= controller.gameLevels.Length || controller.CurrentLevel is not WaybuilderLevel current) return false;
        // Kept between frames and looked up again once destroyed. If there is no curtain at all,
        // the game counts as uncovered.
        if (curtain == null || curtain.IsDestroyed) curtain = GameObject.FindFirst<TransitionCurtain>();
        if (curtain is { Cover: > 0.01f }) return false;
        game = controller;
        level = current;
        return true;
    }
}
